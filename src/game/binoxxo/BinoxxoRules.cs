namespace QZ.Binoxxo;

/// <summary>
/// What a Binoxxo board breaks, read from its symbols alone: three alike side by side, more than half of one symbol in a
/// line, and two equal lines. The board only shows the result.
/// </summary>
public sealed class BinoxxoRules
{
    private readonly SymbolGrid _symbols;

    /// <param name="givens">The grid indices of the level's own cells, which are never blamed for three alike.</param>
    public BinoxxoRules(SymbolGrid symbols, IEnumerable<int> givens)
    {
        _symbols = symbols;
        var isGiven = givens.ToHashSet();
        BrokenCells = CellsInTriples(symbols).Where(gridIdx => !isGiven.Contains(gridIdx))
            .Concat(CellsInEqualLines(symbols, symbols.Rows))
            .Concat(CellsInEqualLines(symbols, symbols.Columns))
            .ToHashSet();
    }

    /// <summary>The cells shown as breaking a rule: the player's cells among three alike, and every cell of equal lines.</summary>
    public IReadOnlySet<int> BrokenCells { get; }

    /// <summary>The most that a line of that length may hold of one symbol, and what a full line holds of each.</summary>
    public static int MostOfOne(int length) => length / 2;

    /// <summary>The places in a line at which three equal symbols side by side begin.</summary>
    public static IEnumerable<int> TripleStarts(int[] symbols) => Enumerable.Range(0, Math.Max(0, symbols.Length - 2))
        .Where(at => symbols[at] != Symbol.Empty && symbols[at] == symbols[at + 1] && symbols[at] == symbols[at + 2]);

    /// <summary>The cells that stand in a run of three or more equal symbols, across or down.</summary>
    public static IEnumerable<int> CellsInTriples(SymbolGrid symbols) => symbols.Lines
        .SelectMany(line => TripleStarts(symbols.Read(line)).SelectMany(at => line[at..(at + 3)]))
        .Distinct();

    /// <summary>The cells of those lines that are complete and equal to another of them.</summary>
    public static IEnumerable<int> CellsInEqualLines(SymbolGrid symbols, IEnumerable<int[]> lines) => lines
        .Where(symbols.IsComplete)
        .GroupBy(line => string.Concat(symbols.Read(line)))
        .Where(equal => equal.Count() > 1)
        .SelectMany(equal => equal.SelectMany(line => line));

    /// <summary>The line is full, holds no more of either symbol than it may, and none of its cells breaks a rule.</summary>
    /// <remarks>A cell counts as broken for the rule of a line that crosses it too.</remarks>
    public bool IsDone(int[] line)
    {
        var most = MostOfOne(line.Length);
        return _symbols.IsComplete(line)
            && _symbols.Count(line, Symbol.X) <= most
            && _symbols.Count(line, Symbol.O) <= most
            && !line.Any(BrokenCells.Contains);
    }
}
