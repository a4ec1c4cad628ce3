using QZ.Board;

namespace QZ.KillNum;

/// <summary>
/// Finds groups of equal numbers. It notes for each tile the way back to where it began, along which the group then flows.
/// </summary>
/// <param name="cells">By grid index; a slot may be empty.</param>
public readonly struct TileFlood(IReadOnlyDictionary<int, GridEntityData> cells, int columns, int rows)
{
    public const int SmallestGroup = 3;

    // The order decides by which way a tile flows when it has two.
    private static readonly (int X, int Y)[] Neighbours = [(0, 1), (-1, 0), (1, 0), (0, -1)];

    /// <summary>
    /// Adds, depth first, the unchecked cells of that number that hang together with (x, y), but not that one, and checks them.
    /// </summary>
    /// <param name="depth">What the direct neighbours get as their <see cref="GridEntityData.Deep"/>.</param>
    public void Spread(int x, int y, int number, int depth, List<GridEntityData> found)
    {
        var (numbers, reached) = (new int[columns * rows], new bool[columns * rows]);
        for (var index = 0; index < numbers.Length; index++)
        {
            // An empty slot counts as reached, so that nothing is found there.
            (numbers[index], reached[index]) = cells.GetValueOrDefault(index) is { } cell ? (NumberOf(cell), cell.IsChecked) : (0, true);
        }

        foreach (var flow in Find(numbers, columns, reached, x, y, number, depth))
        {
            var cell = cells[flow.Tile];
            (cell.IsChecked, cell.LinkIdx, cell.Deep) = (true, flow.Into, flow.Depth);
            found.Add(cell);
        }
    }

    /// <summary>
    /// The tiles of that number that hang together with (x, y) and are not reached yet, in the order that they are found, depth
    /// first. They are marked reached; (x, y) itself is found only when it is not marked and a neighbour leads back to it.
    /// </summary>
    /// <param name="numbers">By grid index, x + y × columns.</param>
    /// <param name="depth">What the direct neighbours get.</param>
    public static List<TileFlow> Find(int[] numbers, int columns, bool[] reached, int x, int y, int number, int depth)
    {
        var found = new List<TileFlow>();
        Reach(new Grid(numbers, columns, reached), x, y, number, depth, found);
        return found;
    }

    /// <summary>A tile whose view is still on its way has its number only as a pending one.</summary>
    public static int NumberOf(GridEntityData cell) => cell.CurDigital == 0 ? cell.TempDigital : cell.CurDigital;

    private static void Reach(Grid grid, int x, int y, int number, int depth, List<TileFlow> found)
    {
        foreach (var step in Neighbours)
        {
            var (column, row) = (x + step.X, y + step.Y);
            if (grid.IndexOf(column, row) is { } index && !grid.Reached[index] && grid.Numbers[index] == number)
            {
                grid.Reached[index] = true;
                found.Add(new TileFlow(index, x + y * grid.Columns, depth));
                Reach(grid, column, row, number, depth + 1, found);
            }
        }
    }

    private readonly record struct Grid(int[] Numbers, int Columns, bool[] Reached)
    {
        public int? IndexOf(int x, int y) =>
            x >= 0 && x < Columns && y >= 0 && y < Numbers.Length / Columns ? x + y * Columns : null;
    }
}
