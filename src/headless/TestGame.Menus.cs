using QZ.Binoxxo;
using QZ.Board;
using QZ.Board.Menus;
using QZ.Engine.Scene;
using QZ.Meta;
using QZ.Shell;
using QZ.Sudoku;
using QZ.UI;

namespace QZ.Headless;

// The difficulty and level lists of Sudoku and Binoxxo.
public sealed partial class TestGame
{
    public static ILevelModeMgr MgrOf(GameMode game) => game == GameMode.Sudoku ? SudokuMgr.Instance : BinoxxoMgr.Instance;

    /// <summary>From the home screen to the puzzle's difficulty list.</summary>
    public TestGame OpenDifficulties(GameMode game) => Play(game).WaitFor(MgrOf(game).Screens.Difficulties);

    /// <summary>A difficulty's card in the open list.</summary>
    public Node CardOf(GameDifficulty difficulty) => Form<DifficultyForm>().Node[$"Center/ScrollView/Content/{(int)difficulty - 1}"];

    public TestGame Choose(GameDifficulty difficulty)
    {
        Tap(CardOf(difficulty)["BtnPlay"]);
        return this;
    }

    /// <summary>From the home screen to a level list, by the go button of the task that counts the difficulty's levels.</summary>
    public TestGame OpenLevels(GameMode game, GameDifficulty difficulty)
    {
        var task = TaskMgr.Instance.Tasks.Select(each => each.TaskInfo)
            .Single(row => row.GameMode == (int)game && row.GameDifficulty == (int)difficulty);
        Tap(OpenTab(UIFormId.TaskListForm).RowOfTask(task.Id)["BtnGo"]);
        return WaitFor(MgrOf(game).Screens.Levels);
    }

    /// <summary>A level's button in the open level list. It must be in view.</summary>
    public Node ButtonOfLevel(int level) => Form<LevelForm>().Node[$"Center/ScrollView/Content/{level - 1}/Image/BtnLevel"];

    public TestGame ChooseLevel(int level)
    {
        Tap(ButtonOfLevel(level));
        return this;
    }
}
