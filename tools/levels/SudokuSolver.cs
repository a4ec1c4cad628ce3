using static QZ.Tools.Levels.SudokuGrid;

namespace QZ.Tools.Levels;

/// <summary>Solves a Sudoku as a person does, with pencil marks. Digits are counted from 0 everywhere but in the cells.</summary>
public sealed class SudokuSolver : Solver
{
    public static readonly Technique NakedSingle = new("naked single", 1);
    public static readonly Technique HiddenSingle = new("hidden single", 3);
    public static readonly Technique LockedCandidates = new("locked candidates", 8);
    public static readonly Technique Pair = new("pair", 10);
    public static readonly Technique Triple = new("triple", 20);
    public static readonly Technique XWing = new("X-wing", 24);
    public static readonly Technique XYWing = new("XY-wing", 30);
    public static readonly Technique Swordfish = new("swordfish", 40);

    private static readonly int[][] ChoicesOfSize = [.. Enumerable.Range(0, 4).Select(size => Bits.Choices(Side, size))];

    private static readonly (int[] Shared, int[] RestOfBox, int[] RestOfLine)[] Crossings =
    [
        .. from box in Boxes
           from line in Lines
           where box.Intersect(line).Any()
           select (box.Intersect(line).ToArray(), box.Except(line).ToArray(), line.Except(box).ToArray()),
    ];

    /// <summary>For each cell, the set of digits that it may still take; none once it is filled.</summary>
    private readonly int[] _candidates = new int[CellCount];

    public SudokuSolver(int[] givens)
        : base(givens)
    {
        Array.Fill(_candidates, Bits.All(Side));
        for (var cell = 0; cell < CellCount; cell++)
        {
            if (givens[cell] != 0)
            {
                Place(cell, givens[cell] - 1);
            }
        }
    }

    protected override IEnumerable<(Technique, Func<bool>)> Techniques =>
    [
        (NakedSingle, () => PlaceAll(NakedSingles())),
        (HiddenSingle, () => PlaceAll(HiddenSingles())),
        (LockedCandidates, () => Crossings.Any(StrikeByLockedCandidates)),
        (Pair, () => Units.Any(unit => StrikeBySubset(unit, 2))),
        (Triple, () => Units.Any(unit => StrikeBySubset(unit, 3))),
        (XWing, () => StrikeByFish(2)),
        (XYWing, () => Enumerable.Range(0, CellCount).Any(StrikeByXYWing)),
        (Swordfish, () => StrikeByFish(3)),
    ];

    /// <summary>A cell with one candidate takes it.</summary>
    private IEnumerable<(int Cell, int Digit)> NakedSingles() =>
        Enumerable.Range(0, CellCount).Where(cell => HasCandidates(cell, 1)).Select(cell => (cell, Bits.Lowest(_candidates[cell])));

    /// <summary>A digit with one place in a unit goes there.</summary>
    private IEnumerable<(int Cell, int Digit)> HiddenSingles()
    {
        foreach (var unit in Units)
        {
            var (seen, seenAgain) = (0, 0);
            foreach (var cell in unit)
            {
                seenAgain |= seen & _candidates[cell];
                seen |= _candidates[cell];
            }

            foreach (var cell in unit.Where(cell => (_candidates[cell] & ~seenAgain) != 0))
            {
                yield return (cell, Bits.Lowest(_candidates[cell] & ~seenAgain));
            }
        }
    }

    /// <summary>A digit that a box must put where it crosses a line leaves the rest of that line, and the other way round.</summary>
    private bool StrikeByLockedCandidates((int[] Shared, int[] RestOfBox, int[] RestOfLine) crossing)
    {
        var shared = CandidatesOf(crossing.Shared);
        return Strike(crossing.RestOfLine, shared & ~CandidatesOf(crossing.RestOfBox))
            || Strike(crossing.RestOfBox, shared & ~CandidatesOf(crossing.RestOfLine));
    }

    /// <summary>So many cells of a unit with as many digits between them (naked), or digits with as many cells (hidden).</summary>
    private bool StrikeBySubset(int[] unit, int size) =>
        StrikeByClaim(size, (place, digit) => (unit[place], digit)) || StrikeByClaim(size, (digit, place) => (unit[place], digit));

    /// <summary>So many rows that keep a digit within as many columns, or the other way round.</summary>
    private bool StrikeByFish(int size) => Enumerable.Range(0, Side).Any(digit =>
        StrikeByClaim(size, (row, column) => (Rows[row][column], digit))
        || StrikeByClaim(size, (column, row) => (Rows[row][column], digit)));

    /// <summary>A cell {x, y} that sees the cells {x, z} and {y, z}: one of those two is z, so no cell that sees both is.</summary>
    private bool StrikeByXYWing(int pivot)
    {
        var xy = _candidates[pivot];
        var wings = Peers[pivot].Where(cell => HasCandidates(cell, 2) && Bits.Count(_candidates[cell] & xy) == 1);
        return HasCandidates(pivot, 2) && wings.Any(one => wings.Any(other =>
            (_candidates[one] ^ _candidates[other]) == xy && Strike(Peers[one].Intersect(Peers[other]), _candidates[one] & ~xy)));
    }

    /// <summary>
    /// The one argument behind subsets and fish. Nine takers each get a different one of nine options. When some
    /// takers have only as many options between them as they are, no other taker gets any of those.
    /// </summary>
    /// <param name="candidateOf">The pencil mark that stands for a taker getting an option.</param>
    private bool StrikeByClaim(int size, Func<int, int, (int Cell, int Digit)> candidateOf)
    {
        var options = new int[Side];
        var settled = 0;
        for (var taker = 0; taker < Side; taker++)
        {
            for (var option = 0; option < Side; option++)
            {
                var (cell, digit) = candidateOf(taker, option);
                options[taker] |= Bits.Has(_candidates[cell], digit) ? 1 << option : 0;
            }

            settled |= options[taker] == 0 ? 1 << taker : 0;
        }

        foreach (var takers in ChoicesOfSize[size])
        {
            if ((takers & settled) == 0 && Bits.UnionOf(options, takers) is var claimed && Bits.Count(claimed) == size
                && (Bits.UnionOf(options, Bits.All(Side) & ~takers) & claimed) != 0)
            {
                var lost = Bits.Members(Bits.All(Side) & ~takers).SelectMany(_ => Bits.Members(claimed), candidateOf);
                lost.ToList().ForEach(candidate => Strike([candidate.Cell], 1 << candidate.Digit));
                return true;
            }
        }

        return false;
    }

    private bool HasCandidates(int cell, int count) => Bits.Count(_candidates[cell]) == count;

    private int CandidatesOf(int[] cells) => cells.Aggregate(0, (digits, cell) => digits | _candidates[cell]);

    /// <summary>Looks first and places afterwards, so that a pass finds only what could be seen at its start.</summary>
    private bool PlaceAll(IEnumerable<(int Cell, int Digit)> singles)
    {
        var found = singles.ToList();
        found.ForEach(single => Place(single.Cell, single.Digit));
        return found.Count > 0;
    }

    private void Place(int cell, int digit)
    {
        Cells[cell] = digit + 1;
        _candidates[cell] = 0;
        Strike(Peers[cell], 1 << digit);
    }

    /// <returns>Whether any of the cells still had any of the digits.</returns>
    private bool Strike(IEnumerable<int> cells, int digits)
    {
        var struck = 0;
        foreach (var cell in cells)
        {
            struck |= _candidates[cell] & digits;
            _candidates[cell] &= ~digits;
        }

        return struck != 0;
    }
}
