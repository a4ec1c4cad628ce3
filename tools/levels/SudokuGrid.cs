/*
 * Lists the cells of each row, column and box, numbering cells 0 to 80 row by row, and fills
 * random boards by backtracking. The static fields build on one another from top to bottom, so
 * their order must stay.
 */
using QZ.Engine;

namespace QZ.Tools.Levels;

/// <summary>The shape of the 9 × 9 board, and full boards to make puzzles from.</summary>
internal static class SudokuGrid
{
    public const int Side = 9;
    public const int CellCount = Side * Side;

    public static readonly int[][] Rows = GroupCells(cell => cell / Side);
    public static readonly int[][] Columns = GroupCells(cell => cell % Side);
    /// <summary>
    /// Cell 40 gives 40 / 27 * 3 + 4 / 3 = 4, the middle box.
    /// </summary>
    public static readonly int[][] Boxes = GroupCells(cell => cell / 27 * 3 + cell % Side / 3);
    public static readonly int[][] Lines = [.. Rows, .. Columns];
    public static readonly int[][] Units = [.. Lines, .. Boxes];

    /// <summary>For each cell, the twenty others that share a unit with it.</summary>
    public static readonly int[][] Peers =
    [
        .. Enumerable.Range(0, CellCount)
            .Select(cell => Units.Where(unit => unit.Contains(cell)).SelectMany(unit => unit).Except([cell]).ToArray()),
    ];

    public static int[] RandomSolution(Dice dice)
    {
        var cells = new int[CellCount];
        FillFrom(0, cells, dice);
        return cells;
    }

    private static bool FillFrom(int cell, int[] cells, Dice dice)
    {
        if (cell == CellCount)
        {
            return true;
        }

        // Peers not yet filled hold 0, which excludes no digit.
        var digits = Enumerable.Range(1, Side).Except(Peers[cell].Select(peer => cells[peer])).ToArray();
        dice.Shuffle(digits);
        foreach (var digit in digits)
        {
            cells[cell] = digit;
            if (FillFrom(cell + 1, cells, dice))
            {
                return true;
            }
        }

        // Cleared before backing out, or the stale digit would bar choices when an earlier cell
        // tries its next one.
        cells[cell] = 0;
        return false;
    }

    private static int[][] GroupCells(Func<int, int> unitOf) =>
        [.. Enumerable.Range(0, CellCount).GroupBy(unitOf).Select(unit => unit.ToArray())];
}
