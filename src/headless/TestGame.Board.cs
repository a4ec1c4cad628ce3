using QZ.Board;
using QZ.Engine.UI;
using QZ.Meta;
using QZ.Shell;

namespace QZ.Headless;

// The play screens of Sudoku and Binoxxo.
public sealed partial class TestGame
{
    /// <summary>A configuration that switches the level editors on.</summary>
    public static HeadlessOptions WithEditors { get; } = new() { Config = """{ "CustomDic": { "IsEditLevel": true } }""" };

    public BoardReader Board { get; } = new();

    /// <summary>The text of the bubble over the board, while it can be seen.</summary>
    public string? Tip =>
        Form<LevelBoardForm>().Node.Subtree().FirstOrDefault(node => node is { Name: "TipViewItem", IsLive: true }) is { } bubble
        && bubble.Get<CanvasGroup>().Alpha > 0
            ? bubble.Get<Label>("TipNode/Text").Text
            : null;

    /// <summary>A player who has passed the levels before this one, on its revealed board.</summary>
    public static TestGame AtLevel(GameMode game, GameDifficulty difficulty, int level, HeadlessOptions? options = null) =>
        AtHome(options).Reach(game, difficulty, level).OpenLevel(game, difficulty);

    /// <summary>A level's progress as the settings store has it.</summary>
    public static PlayerLevelsData StoredProgress(GameMode game, GameDifficulty difficulty, int level) =>
        PlayerLevelsData.Create(GameMrg.GetProgressKey(game, GameMrg.GetLevelId(difficulty, level)));

    /// <summary>Unlocks the difficulty and counts the levels before this one as passed.</summary>
    public TestGame Reach(GameMode game, GameDifficulty difficulty, int level)
    {
        GameLevelManager.Instance.UnlockLevelData((int)game, (int)difficulty);
        GameLevelManager.Instance.LevelPassed((int)game, (int)difficulty, level - 1);
        return this;
    }

    /// <summary>From the home screen to the first level of the difficulty that is not passed.</summary>
    public TestGame OpenLevel(GameMode game, GameDifficulty difficulty)
    {
        OpenDifficulties(game).Choose(difficulty);

        // With the editors on, the level list comes between.
        if (GameEntry.QZConfig.IsEditLevel)
        {
            var passed = GameLevelManager.Instance.GetLevelData((int)game, (int)difficulty).Level;
            WaitFor(MgrOf(game).Screens.Levels).ChooseLevel(passed + 1);
        }

        return WaitForBoard();
    }

    /// <summary>Steps until a level that is being opened or restarted is revealed and at rest.</summary>
    public TestGame WaitForBoard()
    {
        var board = GameMrg.Instance;
        Step(3);
        WaitUntil(() => board.LevelsData is not null
            && board.CellAt(board.XCount - 1, 0) is { View.Visible: true } or { IsGuidHiden: true });
        Settle();
        return this;
    }

    public TestGame Tap(Cell cell)
    {
        Tap(cell.Node);
        return this;
    }
}
