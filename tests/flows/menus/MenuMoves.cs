using QZ.Board;
using QZ.Engine.UI;
using QZ.Headless;
using QZ.Meta;
using QZ.Shell;
using QZ.UI;

namespace QZ.Tests.Flows.Menus;

/// <summary>Moves and readings that are the same in Sudoku and Binoxxo.</summary>
internal static class MenuMoves
{
    public static TheoryData<GameMode> Puzzles => [GameMode.Sudoku, GameMode.Binoxxo];

    public static LevelScreens Screens(this GameMode puzzle) => TestGame.MgrOf(puzzle).Screens;

    public static bool IsLocked(this GameMode puzzle, GameDifficulty difficulty) =>
        GameLevelManager.Instance.IsLock((int)puzzle, (int)difficulty);

    public static string TextOn(this TestGame game, GameDifficulty card, string path) => game.CardOf(card).Get<Label>(path).Text;

    /// <summary>Solves the open board and waits for its result.</summary>
    public static TestGame Win(this TestGame game, GameMode puzzle) =>
        (puzzle == GameMode.Sudoku ? game.SolveSudoku() : game.SolveBinoxxo()).WaitFor(puzzle.Screens().Settlement);

    /// <summary>Taps one button after the other.</summary>
    public static TestGame Press(this TestGame game, params string[] buttons)
    {
        Array.ForEach(buttons, game.Tap);
        return game;
    }

    public static void AssertOnBoard(this TestGame game, GameMode puzzle, GameDifficulty difficulty, int level)
    {
        game.WaitForBoard().AssertOnly(puzzle.Screens().Board);
        Assert.Equal((puzzle, GameMrg.GetLevelId(difficulty, level)), (GameMrg.Instance.GameMode, GameMrg.Instance.Level));
    }

    /// <summary>The screen opens, and none of the others stays behind it.</summary>
    public static void AssertOnly(this TestGame game, UIFormId screen)
    {
        game.WaitFor(screen);
        Assert.Equal([screen], Enum.GetValues<UIFormId>().Where(game.IsOpen));
    }

    /// <summary>The analytics events that a move sends.</summary>
    public static List<string> EventsOf(this TestGame game, Action move)
    {
        game.Platform.Events.Clear();
        move();
        return [.. game.Platform.EventNames];
    }
}
