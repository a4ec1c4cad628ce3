/*
 * Checks SudokuRules.Conflicts and Fits in two ways: on boards written out by hand, and on random
 * boards against a plain search over the whole grid. Cells are numbered row by row, and Parse,
 * CellOf and Write translate between those numbers and the text of the cases. Both tests also
 * require Fits to be true exactly when Conflicts finds nothing.
 */
using CsCheck;
using QZ.Sudoku;

namespace QZ.Tests.Game.Sudoku;

public sealed class RulesTests
{
    /// <summary>Cells are written "x,y"; a board lists its digits as "x,y=digit", and every other cell is empty.</summary>
    [Theory]
    [InlineData("0,4=5", "4,4", 5, "0,4")]
    [InlineData("4,0=5", "4,4", 5, "4,0")]
    [InlineData("3,3=5", "4,4", 5, "3,3")]
    [InlineData("0,0=5 8,8=5 4,4=6", "4,4", 5, "")]
    [InlineData("0,4=6 4,8=6 5,5=6", "4,4", 5, "")]
    [InlineData("4,4=5", "4,4", 5, "")]
    [InlineData("0,4=5 4,0=5", "4,4", 0, "")]
    [InlineData("3,4=5", "4,4", 5, "3,4")]
    [InlineData("8,0=5 0,8=5 2,2=5 3,3=5", "0,0", 5, "8,0 0,8 2,2")]
    [InlineData("0,8=9 8,0=9 6,6=9 7,7=9", "8,8", 9, "0,8 8,0 6,6 7,7")]
    [InlineData("0,4=5 8,4=5", "4,4", 5, "0,4 8,4")]
    [InlineData("4,1=5 4,7=5", "4,4", 5, "4,1 4,7")]
    [InlineData("3,3=5 3,5=5 5,3=5", "4,4", 5, "3,3 3,5 5,3")]
    public void A_digit_clashes_with_every_cell_of_its_row_column_and_box_that_shows_it(
        string board, string cell, int digit, string conflicts)
    {
        var digits = Parse(board);

        // The texts are compared as written, so the order counts too: row, then column, then the
        // rest of the box.
        Assert.Equal(conflicts, Write(SudokuRules.Conflicts(digits, CellOf(cell), digit)));
        Assert.Equal(conflicts == "", SudokuRules.Fits(digits, CellOf(cell), digit));
    }

    [Fact]
    public void The_conflicts_on_any_board_are_the_cells_that_share_a_unit_and_the_digit() =>
        Gen.Select(Gen.Int[0, 9].Array[SudokuRules.CellCount], Gen.Int[0, SudokuRules.CellCount - 1], Gen.Int[0, 9])
            .Sample((digits, cell, digit) =>
            {
                // A digit of 0 means empty and clashes with nothing, and a cell never clashes with
                // itself.
                var expected = Enumerable.Range(0, SudokuRules.CellCount)
                    .Where(other => other != cell && digit != 0 && digits[other] == digit && SharesAUnit(cell, other));
                var conflicts = SudokuRules.Conflicts(digits, cell, digit);

                // Sorting drops the order but not duplicates, so a cell reported for both its row
                // and its box would fail.
                Assert.Equal(expected, conflicts.Order());
                Assert.Equal(conflicts.Count == 0, SudokuRules.Fits(digits, cell, digit));
            });

    private static bool SharesAUnit(int a, int b)
    {
        // DivRem gives quotient then remainder, so cell 13 becomes y = 1, x = 4, in box (1, 0).
        var ((ya, xa), (yb, xb)) = (Math.DivRem(a, 9), Math.DivRem(b, 9));
        return xa == xb || ya == yb || (xa / 3, ya / 3) == (xb / 3, yb / 3);
    }

    private static int[] Parse(string board)
    {
        var digits = new int[SudokuRules.CellCount];
        foreach (var entry in board.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (cell, digit) = (entry.Split('=')[0], entry.Split('=')[1]);
            digits[CellOf(cell)] = int.Parse(digit);
        }

        return digits;
    }

    private static int CellOf(string xy) => int.Parse(xy.Split(',')[0]) + 9 * int.Parse(xy.Split(',')[1]);

    private static string Write(IEnumerable<int> cells) => string.Join(' ', cells.Select(cell => $"{cell % 9},{cell / 9}"));
}
