/*
 * Keeps all symbols in one flat array; rows and columns hold only indices into it, so a write
 * through the indexer shows in every later count or read.
 */
namespace QZ.Binoxxo;

/// <summary>A Binoxxo board's symbols by grid index, and its lines. A line is a list of grid indices.</summary>
public sealed class SymbolGrid
{
    private readonly int[] _symbols;

    public SymbolGrid(int width, IEnumerable<int> symbols)
    {
        _symbols = [.. symbols];
        Rows = [.. Enumerable.Range(0, _symbols.Length).Chunk(width)];
        // Needs a full last row, or row[x] throws; with width 4 and 16 cells, column 1 is 1, 5, 9,
        // 13.
        Columns = [.. Enumerable.Range(0, width).Select(x => Array.ConvertAll(Rows, row => row[x]))];
    }

    /// <summary>From the bottom up.</summary>
    public int[][] Rows { get; }

    public int[][] Columns { get; }

    public IEnumerable<int[]> Lines => Rows.Concat(Columns);

    /// <summary>
    /// With 4 columns, index 6 lies in row 1 and column 2.
    /// </summary>
    public int[] RowThrough(int gridIdx) => Rows[gridIdx / Columns.Length];

    public int[] ColumnThrough(int gridIdx) => Columns[gridIdx % Columns.Length];

    public bool IsFull => !_symbols.Contains(Symbol.Empty);

    public int this[int gridIdx]
    {
        get => _symbols[gridIdx];
        set => _symbols[gridIdx] = value;
    }

    /// <summary>
    /// Returns a new array, so later writes to the grid do not show in it.
    /// </summary>
    public int[] Read(int[] line) => Array.ConvertAll(line, gridIdx => _symbols[gridIdx]);

    public int Count(int[] line, int symbol) => line.Count(gridIdx => _symbols[gridIdx] == symbol);

    public bool IsComplete(int[] line) => Count(line, Symbol.Empty) == 0;
}
