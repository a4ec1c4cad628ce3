namespace QZ.Sudoku;

/// <summary>
/// Where a digit may stand on a board of nine by nine: once in each row, each column and each box of three by three. A board
/// is its digits by grid index, x + 9 × y, with 0 for an empty cell.
/// </summary>
public static class SudokuRules
{
    /// <summary>Cells in a row, a column or a box, and so the number of digits.</summary>
    public const int Side = 9;

    public const int BoxSide = 3;

    public const int CellCount = Side * Side;

    /// <summary>1 to 9.</summary>
    public static IReadOnlyList<int> Digits { get; } = [.. Enumerable.Range(1, Side)];

    private static readonly int[][] PeersOfCell = [.. Enumerable.Range(0, CellCount).Select(FindPeers)];

    /// <summary>The first column or row of the box that this column or row runs through.</summary>
    public static int BoxStart(int line) => line - line % BoxSide;

    /// <summary>
    /// The other cells of the cell's row, column and box, each once: the row from the left, the column from the bottom, then
    /// the rest of the box column by column.
    /// </summary>
    public static IReadOnlyList<int> Peers(int cell) => PeersOfCell[cell];

    /// <summary>No other cell of the cell's row, column or box shows the digit. An empty cell fits anywhere.</summary>
    public static bool Fits(ReadOnlySpan<int> digits, int cell, int digit)
    {
        if (digit == 0)
        {
            return true;
        }

        foreach (var peer in PeersOfCell[cell])
        {
            if (digits[peer] == digit)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The cells that clash with the digit at the cell: those of its row, column and box that show it, in peer order.</summary>
    public static List<int> Conflicts(ReadOnlySpan<int> digits, int cell, int digit)
    {
        var conflicts = new List<int>();
        if (digit == 0)
        {
            return conflicts;
        }

        foreach (var peer in PeersOfCell[cell])
        {
            if (digits[peer] == digit)
            {
                conflicts.Add(peer);
            }
        }

        return conflicts;
    }

    private static int[] FindPeers(int cell)
    {
        var (y, x) = Math.DivRem(cell, Side);
        var row = Enumerable.Range(0, Side).Select(column => column + y * Side);
        var column = Enumerable.Range(0, Side).Select(line => x + line * Side);
        var box = Enumerable.Range(0, Side).Select(i => BoxStart(x) + i / BoxSide + (BoxStart(y) + i % BoxSide) * Side);
        return [.. row.Concat(column).Concat(box).Distinct().Where(other => other != cell)];
    }
}
