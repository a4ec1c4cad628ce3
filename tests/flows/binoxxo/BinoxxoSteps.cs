/*
 * Adds the steps and checks that Binoxxo tests share as extension methods on TestGame. Leaving and
 * restarting both go through FromPause and then wait for what they lead to, and the size check
 * ends with the counter check.
 */
using QZ.Binoxxo;
using QZ.Board;
using QZ.Engine.UI;
using QZ.Headless;
using QZ.UI;

namespace QZ.Tests.Flows.Binoxxo;

internal static class BinoxxoSteps
{
    /// <summary>Through the pause dialog to the difficulty list.</summary>
    public static TestGame LeaveBinoxxo(this TestGame game) => game.FromPause("BtnLevel").WaitFor(UIFormId.BinoxxoDifficultyForm);

    public static TestGame RestartBinoxxo(this TestGame game) => game.FromPause("BtnRestart").WaitForBoard();

    /// <summary>
    /// Returns as soon as the button is tapped, so the caller must wait for the screen or board
    /// that it opens.
    /// </summary>
    public static TestGame FromPause(this TestGame game, string button)
    {
        game.Tap("BtnPause");
        game.WaitFor(UIFormId.BinoxxoPauseDialog).Tap(button);
        return game;
    }

    public static void AssertCountersEqualBoard(this TestGame game)
    {
        var cells = game.Board.ToList();
        // Both sides become text with the Xs first, such as "3 2" for the row XXOOX. before its
        // last cell is filled.
        Assert.All(cells.GroupBy(cell => cell.Y), row => Assert.Equal(Counts(row), Texts(game.RowCounter(row.Key))));
        Assert.All(cells.GroupBy(cell => cell.X), column => Assert.Equal(Counts(column), Texts(game.ColumnCounter(column.Key))));

        static string Counts(IEnumerable<Cell> line) =>
            $"{line.Count(cell => cell.Shown == Symbol.X)} {line.Count(cell => cell.Shown == Symbol.O)}";

        static string Texts((Label X, Label O) counter) => $"{counter.X.Text} {counter.O.Text}";
    }

    /// <summary>The screen holds the cells, counters and lines of a board of that size, all within reach, and no others.</summary>
    public static void AssertBoardOfSize(this TestGame game, int columns, int rows)
    {
        var area = game.Find("CentralNode");
        Assert.Equal((columns, rows), (GameMrg.Instance.XCount, GameMrg.Instance.YCount));
        Assert.Equal(columns * rows, game.Board.Count(cell => game.CanTap(cell.Node)));
        // Live children only, so leftovers of a larger board would raise the count. On a 6 by 6
        // board this expects 36 + 6 + 6 + 1 = 49, and 18 lines below.
        Assert.Equal(columns * rows + columns + rows + 1, area["GrodNode"].Children.Skip(3).Count(child => child.IsLive));
        Assert.Equal(columns + 1 + rows + 1 + 4, area["LineNode"].Children.Count(child => child.IsLive));
        Assert.Equal(($"{columns / 2}", $"{rows / 2}"), (game.TextOf("TotalNumText0"), game.TextOf("TotalNumText1")));
        game.AssertCountersEqualBoard();
    }
}
