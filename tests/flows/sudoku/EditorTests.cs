/*
 * Tests the level editor, whose buttons sit under DebugNode and are shown by starting the game
 * with editors. A level is made in steps: clear the board, place and keep digits, let the solver
 * fill the rest, then empty 40 cells. The tests follow that order, or break it to see that the
 * board stays as it was.
 */
using QZ.Board;
using QZ.Headless;
using QZ.Sudoku;
using QZ.UI;

namespace QZ.Tests.Flows.Sudoku;

public sealed class EditorTests() : FirstLevel(TestGame.WithEditors)
{
    /// <summary>
    /// The loaded level as text, so that two moments can be compared by value.
    /// </summary>
    private static string LoadedLevel => GameMrg.Instance.LevelsData!.ApplyData();

    [Fact]
    public void A_designer_makes_a_level_around_a_digit_of_their_own_and_plays_it()
    {
        Press("Clear");
        // Easy level 1 has a 3 here, so a 7 later on can only come from the designer.
        Game.Tap(Board[1, 8]).TapKey(7);
        Press("Keep", "Solve");
        var solved = Board.ToList();
        Assert.All(solved, cell => Assert.True(
            cell.Shown > 0 && !solved.Exists(peer => peer.Sees(cell) && peer.Shown == cell.Shown)));

        // Going to the next level and back loads level 1 again, so the checks below read the level
        // that was made.
        Press("Make", "Next", "Previous");

        Assert.Equal(("Level 1", 7, 40), (Game.TextOf("TxtLevel"), Board[1, 8].Shown, Board.Unsolved.Count));
        Assert.Equal(solved.Select(cell => cell.Shown), Board.Select(cell => cell.Answer));
        // Each column and each row has at least one empty cell.
        Assert.Equal((9, 9), (Board.Unsolved.DistinctBy(cell => cell.X).Count(), Board.Unsolved.DistinctBy(cell => cell.Y).Count()));
        Game.SolveSudoku().WaitFor(UIFormId.SudokuSettlementDialog);
    }

    [Fact]
    public void The_cells_that_make_empties_take_digits_at_once_and_the_level_can_be_won()
    {
        Press("Clear", "Solve", "Make");
        var emptied = Board.Unsolved;
        Assert.Equal(40, emptied.Count);
        // All other cells are filled, so the keys must count just the answers of the 40 emptied
        // cells.
        var missing = Enumerable.Range(1, 9).Select(digit => emptied.Count(cell => cell.Answer == digit));
        Assert.Equal(string.Concat(missing.Select(count => count > 0 ? $"{count}" : ".")), Game.KeyCounts);

        Game.Tap(emptied[0]).TapKey(emptied[0].Answer);

        Assert.Equal((emptied[0].Answer, null), (Board[emptied[0]].Shown, Game.Tip));
        Assert.All(Board.Unsolved, cell => Assert.False(cell.IsGiven));
        Game.SolveSudoku().WaitFor(UIFormId.SudokuSettlementDialog);
    }

    [Fact]
    public void Digits_that_allow_no_solution_stay_alone_and_the_level_is_not_touched()
    {
        var level = LoadedLevel;
        // The 8 clashes with nothing, yet the answer is 2. Only the search can find out that the
        // board has no solution.
        Game.Tap(Open).TapKey(8);
        var board = Board.ToString();

        Press("Solve");

        Assert.Equal((board, level, true), (Board.ToString(), LoadedLevel, Game.HasLogged("found no solution")));
    }

    [Fact]
    public void The_search_gives_up_on_a_board_whose_last_cell_can_take_no_digit()
    {
        var digits = new int[81];
        // Cells 72 to 79 hold 1 to 8 and cell 8 holds 9. Cell 80 shares a line with each of them,
        // so no digit is left for it.
        Enumerable.Range(1, 8).ToArray().CopyTo(digits, 72);
        digits[8] = 9;

        Assert.Null(SolutionMaker.Complete(digits));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Emptying_stops_with_a_log_line_when_a_whole_row_is_kept_or_the_board_is_not_solved(bool solves)
    {
        Press("Clear");
        if (solves)
        {
            Press("Solve");
            // 40 cells could still be found in the other 72, but a fully kept row can not get its
            // empty cell.
            Board.Take(9).ToList().ForEach(cell => Game.Tap(cell).Tap("BtnKeep"));
        }

        var board = Board.ToString();
        Press("Make");

        Assert.Equal((board, true), (Board.ToString(), Game.HasLogged("can not leave 40 cells")));
    }

    [Fact]
    public void There_is_no_level_before_the_first()
    {
        // No cell is tapped first: the digit goes to the cell selected at the start, column 0 of
        // row 8.
        Game.TapKey(6);

        Press("Previous");

        Assert.Equal(("Level 1", 6), (Game.TextOf("TxtLevel"), Board[0, 8].Shown));
    }

    /// <summary>
    /// Taps the buttons in the order given, which matters because each works on the board the last
    /// one left.
    /// </summary>
    private void Press(params string[] buttons) => Array.ForEach(buttons, button => Game.Tap($"DebugNode/Btn{button}"));
}
