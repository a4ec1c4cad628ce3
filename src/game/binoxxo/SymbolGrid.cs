namespace QZ.Binoxxo;

/// <summary>A Binoxxo board's symbols by grid index, and the rules that they break. A line is a list of grid indices.</summary>
public sealed class SymbolGrid
{
    private readonly int[] _symbols;

    public SymbolGrid(int width, IEnumerable<int> symbols)
    {
        _symbols = [.. symbols];
        Rows = [.. Enumerable.Range(0, _symbols.Length).Chunk(width)];
        Columns = [.. Enumerable.Range(0, width).Select(x => Array.ConvertAll(Rows, row => row[x]))];
    }

    /// <summary>From the bottom up.</summary>
    public int[][] Rows { get; }

    public int[][] Columns { get; }

    public IEnumerable<int[]> Lines => Rows.Concat(Columns);

    public bool IsFull => !_symbols.Contains(Symbol.Empty);

    public int this[int gridIdx]
    {
        get => _symbols[gridIdx];
        set => _symbols[gridIdx] = value;
    }

    /// <summary>The places in a line at which three equal symbols side by side begin.</summary>
    public static IEnumerable<int> TripleStarts(int[] symbols) => Enumerable.Range(0, Math.Max(0, symbols.Length - 2))
        .Where(at => symbols[at] != Symbol.Empty && symbols[at] == symbols[at + 1] && symbols[at] == symbols[at + 2]);

    public int[] Read(int[] line) => Array.ConvertAll(line, gridIdx => _symbols[gridIdx]);

    public int Count(int[] line, int symbol) => line.Count(gridIdx => _symbols[gridIdx] == symbol);

    public bool IsComplete(int[] line) => Count(line, Symbol.Empty) == 0;

    /// <summary>The cells that stand in a run of three or more equal symbols, across or down.</summary>
    public IEnumerable<int> CellsInTriples() =>
        Lines.SelectMany(line => TripleStarts(Read(line)).SelectMany(at => line[at..(at + 3)])).Distinct();

    /// <summary>The cells of those lines that are complete and equal to another of them.</summary>
    public IEnumerable<int> CellsInEqualLines(IEnumerable<int[]> lines) => lines
        .Where(IsComplete)
        .GroupBy(line => string.Concat(Read(line)))
        .Where(equal => equal.Count() > 1)
        .SelectMany(equal => equal.SelectMany(line => line));
}
