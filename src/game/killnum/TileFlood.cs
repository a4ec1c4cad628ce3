using QZ.Board;

namespace QZ.KillNum;

/// <summary>
/// Finds groups of equal numbers. It leaves on each cell the way back to where it began, along which the group then flows.
/// </summary>
/// <param name="cells">By grid index; a slot may be empty.</param>
public readonly struct TileFlood(IReadOnlyDictionary<int, GridEntityData> cells, int columns, int rows)
{
    public const int SmallestGroup = 3;

    // The order decides by which way a tile flows when it has two.
    private static readonly (int X, int Y)[] Neighbours = [(0, 1), (-1, 0), (1, 0), (0, -1)];

    /// <summary>Adds, depth first, the unchecked cells of that number that hang together with (x, y), but not that one.</summary>
    /// <param name="depth">What the direct neighbours get as their <see cref="GridEntityData.Deep"/>.</param>
    public void Spread(int x, int y, int number, int depth, List<GridEntityData> found)
    {
        foreach (var step in Neighbours)
        {
            var (column, row) = (x + step.X, y + step.Y);
            if (CellAt(column, row) is { IsChecked: false } cell && NumberOf(cell) == number)
            {
                (cell.IsChecked, cell.LinkIdx, cell.Deep) = (true, x + y * columns, depth);
                found.Add(cell);
                Spread(column, row, number, depth + 1, found);
            }
        }
    }

    /// <summary>A cell whose view is still on its way has its number only as a pending one.</summary>
    private static int NumberOf(GridEntityData cell) => cell.CurDigital == 0 ? cell.TempDigital : cell.CurDigital;

    private GridEntityData? CellAt(int x, int y) =>
        x >= 0 && x < columns && y >= 0 && y < rows ? cells.GetValueOrDefault(x + y * columns) : null;
}
