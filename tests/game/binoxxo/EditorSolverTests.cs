/*
 * Checks the editor's solver in two ways: on small boards made to call for one rule, and on the
 * shipped levels, whose answers are known. Boards are written as text, with a dot for an empty
 * cell. Solve fills the grid it was given and also returns the cells it found; the small tests
 * compare the grid, the level test mainly the returned cells.
 */
using QZ.Binoxxo;
using QZ.Board;
using QZ.Engine;
using QZ.Headless;
using QZ.Shell;

namespace QZ.Tests.Game.Binoxxo;

public sealed class EditorSolverTests
{
    /// <summary>
    /// An example of the trial: XO...X lacks one X and two O. An X in the fifth cell would leave O
    /// in the third and fourth, three in a row with the second, so the fifth cell must be O. The
    /// pair at the edge needs the same step: after ...XOO, an O in the first cell would force XXX
    /// behind it.
    /// </summary>
    [Theory]
    [InlineData("a pair", ".XX...", "OXXO..")]
    [InlineData("a pair at the edge", "....OO", "X..XOO")]
    [InlineData("a gap", ".X.X....", ".XOX....")]
    [InlineData("half of the line", "X..X..XX", "XOOXOOXX")]
    [InlineData("no rule", "X..O..", "X..O..")]
    [InlineData("two gaps against a complete line", "XOXOXO XOX..O", "XOXOXO XOXXOO")]
    [InlineData("three gaps against a complete line", "XXOXOXOO ..OXOX.O", "XXOXOXOO ..OXOXXO")]
    [InlineData("the trial of a last symbol", "XO...X", "XO..OX")]
    public void A_rule_fills_what_it_forces_in_rows_and_in_columns(string rule, string rows, string solved)
    {
        // The rule's name is compared with itself so that a failure shows which case it was.
        Assert.Equal((rule, Square(solved)), (rule, Solve(Square(rows))));
        Assert.Equal((rule, Grids.Turn(Square(solved))), (rule, Solve(Grids.Turn(Square(rows)))));
    }

    [Theory]
    [InlineData(GameDifficulty.Easy, true)]
    [InlineData(GameDifficulty.Intermediate, false)]
    [InlineData(GameDifficulty.Hard, false)]
    [InlineData(GameDifficulty.Expert, false)]
    public void On_the_shipped_levels_it_finds_nothing_but_answers(GameDifficulty difficulty, bool findsAll)
    {
        using var app = new TestApp();
        var folder = Path.Combine(App.Host.Folders.Package, "Assets/GameMain/QZResources/Modules/Binoxxo/Data");
        for (var number = 1; number <= 100; number++)
        {
            var level = LevelsData.Parse(File.ReadAllText($"{folder}/Binoxxo{GameMrg.GetLevelId(difficulty, number)}.asset"));
            var grid = new SymbolGrid(level.X, Enumerable.Range(0, level.X * level.Y).Select(level.IntValue));

            var found = new EditorSolver(grid).Solve();

            // A level may stay unfinished above Easy, but a cell that the solver does fill has to
            // match the level's answer at every difficulty.
            Assert.All(found, cell => Assert.Equal(level.Answer(cell.GridIdx), cell.Symbol));
            Assert.True(grid.IsFull || !findsAll, $"Level {number} was left unfinished.");
        }
    }

    /// <summary>Sets the rows on an empty square board, too far apart to bear on each other's columns.</summary>
    private static string Square(string rows)
    {
        var lines = rows.Split(' ');
        var side = lines[0].Length;
        var empty = new string('.', side);
        // The given rows land on rows 0, 3, 6 and so on, and the rest stays empty. A board of side
        // 6 has room for two; a third would be dropped without a word.
        return string.Join(' ', Enumerable.Range(0, side).Select(y => y % 3 == 0 && y / 3 < lines.Length ? lines[y / 3] : empty));
    }

    private static string Solve(string rows)
    {
        var grid = Grids.Parse(rows);
        new EditorSolver(grid).Solve();
        return Grids.Write(grid);
    }
}
