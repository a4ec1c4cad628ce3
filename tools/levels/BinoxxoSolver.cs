using static QZ.Tools.Levels.BinoxxoGrid;

namespace QZ.Tools.Levels;

/// <summary>
/// Solves a Binoxxo as a person does. Each technique looks at one symbol in one line and names the places where
/// that symbol cannot go; they take the other symbol.
/// </summary>
public sealed class BinoxxoSolver(int[] givens) : Solver(givens)
{
    public static readonly Technique Pair = new("pair", 1);
    public static readonly Technique Gap = new("gap", 2);
    public static readonly Technique Counting = new("counting", 3);
    public static readonly Technique LastOfLine = new("last of a line", 8);
    public static readonly Technique Comparison = new("comparison of lines", 12);
    public static readonly Technique LastTwoOfLine = new("last two of a line", 20);

    private readonly int _side = (int)Math.Sqrt(givens.Length);

    protected override IEnumerable<(Technique, Func<bool>)> Techniques =>
    [
        (Pair, () => Sweep((line, _) => BesidePairs(line))),
        (Gap, () => Sweep((line, _) => InGaps(line))),
        (Counting, () => Sweep((line, _) => PastTheHalf(line))),
        (LastOfLine, () => Sweep((line, _) => InNoCompletion(line, missing: 1))),
        (Comparison, () => Sweep(CopyingAnotherLine)),
        (LastTwoOfLine, () => Sweep((line, _) => InNoCompletion(line, missing: 2))),
    ];

    /// <summary>Two alike allow no third on either side.</summary>
    private static int BesidePairs(Line line)
    {
        var pairs = line.Own & line.Own >> 1;
        return pairs >> 1 | pairs << 2;
    }

    /// <summary>Nor between them.</summary>
    private static int InGaps(Line line) => line.Own >> 1 & line.Own << 1;

    /// <summary>A symbol that has its half of the line gets no more.</summary>
    private int PastTheHalf(Line line) => Missing(line) == 0 ? ~0 : 0;

    /// <summary>With few of a symbol left to place, try them out: some places would leave three alike elsewhere in the line.</summary>
    private int InNoCompletion(Line line, int missing) =>
        Missing(line) == missing ? ~AllowedLines(_side).Where(line.CanBecome).Aggregate(0, (places, full) => places | full) : 0;

    /// <summary>The last of a symbol cannot go where it would make the line equal to a finished one.</summary>
    private int CopyingAnotherLine(Line line, Line[] parallels) => parallels
        .Where(other => Missing(line) == 1 && Missing(other) == 0 && line.CanBecome(other.Own))
        .Aggregate(0, (places, other) => places | other.Own);

    private int Missing(Line line) => _side / 2 - Bits.Count(line.Own);

    /// <summary>Applies a technique to both symbols in all rows and columns, as they stood at the start of the pass.</summary>
    private bool Sweep(Func<Line, Line[], int> barredPlaces)
    {
        int[] before = [.. Cells];
        foreach (var (across, along) in new[] { (_side, 1), (1, _side) })
        {
            foreach (var (symbol, opposite) in new[] { (X, O), (O, X) })
            {
                var lines = Enumerable.Range(0, _side).Select(i => ReadLine(before, i * across, along, symbol)).ToArray();
                for (var i = 0; i < _side; i++)
                {
                    var empty = Bits.All(_side) & ~(lines[i].Own | lines[i].Opposite);
                    foreach (var place in Bits.Members(barredPlaces(lines[i], lines) & empty))
                    {
                        Cells[i * across + place * along] = opposite;
                    }
                }
            }
        }

        return !Cells.SequenceEqual(before);
    }

    private Line ReadLine(int[] cells, int first, int step, int symbol)
    {
        var (own, filled) = (0, 0);
        for (var place = 0; place < _side; place++)
        {
            var value = cells[first + place * step];
            own |= value == symbol ? 1 << place : 0;
            filled |= value != 0 ? 1 << place : 0;
        }

        return new Line(own, filled & ~own);
    }

    /// <summary>A row or a column as one symbol sees it: its own places and those of the opposite symbol.</summary>
    private readonly record struct Line(int Own, int Opposite)
    {
        public bool CanBecome(int full) => (Own & ~full) == 0 && (Opposite & full) == 0;
    }
}
