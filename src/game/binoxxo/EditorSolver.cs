namespace QZ.Binoxxo;

/// <summary>The level editor's solver. It fills the cells that the rules force, and never guesses.</summary>
public sealed class EditorSolver(SymbolGrid grid)
{
    private readonly List<Deduction> _found = [];

    /// <param name="IsByBalance">Its line already had its half of the other symbol.</param>
    public readonly record struct Deduction(int GridIdx, int Symbol, bool IsByBalance);

    /// <summary>Fills the grid as far as it can.</summary>
    /// <returns>The cells that it filled, in that order.</returns>
    public IReadOnlyList<Deduction> Solve()
    {
        int known;
        do
        {
            known = _found.Count;
            FillPairsAndGaps();
            FillBalancedLines();
            if (_found.Count == known)
            {
                RandIfDigitalSame(grid.Rows);
                RandIfDigitalSame(grid.Columns);
                RandIfDigitalFull();
            }
        }
        while (_found.Count > known && !grid.IsFull);
        return _found;
    }

    private void FillPairsAndGaps()
    {
        for (var y = 0; y < grid.Rows.Length; y++)
        {
            for (var x = 0; x < grid.Columns.Length; x++)
            {
                FillAround(grid.Rows[y], x, distance: 1, [x + 2, x - 1]);
                FillAround(grid.Columns[x], y, distance: 1, [y + 2, y - 1]);
                FillAround(grid.Rows[y], x, distance: 2, [x + 1]);
                FillAround(grid.Columns[x], y, distance: 2, [y + 1]);
            }
        }
    }

    /// <summary>If the symbol at a place stands again at that distance, the places that would make three get the other one.</summary>
    private void FillAround(int[] line, int at, int distance, int[] places)
    {
        var symbol = grid[line[at]];
        if (symbol == Symbol.Empty || at + distance >= line.Length || grid[line[at + distance]] != symbol)
        {
            return;
        }

        foreach (var place in places.Where(place => place >= 0 && place < line.Length))
        {
            Fill(line[place], Symbol.Opposite(symbol));
        }
    }

    private void FillBalancedLines()
    {
        foreach (var line in grid.Lines)
        {
            foreach (var symbol in (int[])[Symbol.X, Symbol.O])
            {
                if (grid.Count(line, symbol) >= line.Length / 2)
                {
                    Array.ForEach(line, gridIdx => Fill(gridIdx, Symbol.Opposite(symbol), isByBalance: true));
                }
            }
        }
    }

    /// <summary>A line that lacks two or three symbols must not end up equal to a complete line that it matches so far.</summary>
    private void RandIfDigitalSame(int[][] lines)
    {
        foreach (var line in lines)
        {
            var symbols = grid.Read(line);
            var gaps = GapsOf(symbols);
            var surplusOfX = grid.Count(line, Symbol.X) - grid.Count(line, Symbol.O);
            if (gaps.Length != 2 && (gaps.Length != 3 || surplusOfX == 0))
            {
                continue;
            }

            var neededOnce = NeededOnce(line);
            var matches = lines.Where(grid.IsComplete).Select(grid.Read)
                .Where(other => symbols.Zip(other).All(pair => pair.First == Symbol.Empty || pair.First == pair.Second));
            foreach (var other in matches)
            {
                foreach (var gap in gaps.Where(gap => gaps.Length == 2 || other[gap] == neededOnce))
                {
                    Fill(line[gap], Symbol.Opposite(other[gap]));
                }
            }
        }
    }

    /// <summary>A line with three gaps needs one symbol once. It can not go where the line would then hold three alike.</summary>
    private void RandIfDigitalFull()
    {
        foreach (var line in grid.Lines.Where(line => grid.Count(line, Symbol.Empty) == 3))
        {
            var symbols = grid.Read(line);
            var once = NeededOnce(line);
            var twice = Symbol.Opposite(once);
            foreach (var gap in GapsOf(symbols))
            {
                var trial = Array.ConvertAll(symbols, symbol => symbol == Symbol.Empty ? twice : symbol);
                trial[gap] = once;
                if (BinoxxoRules.TripleStarts(trial).Any())
                {
                    Fill(line[gap], twice);
                }
            }
        }
    }

    private static int[] GapsOf(int[] symbols) => [.. Enumerable.Range(0, symbols.Length).Where(at => symbols[at] == Symbol.Empty)];

    private int NeededOnce(int[] line) => grid.Count(line, Symbol.O) < grid.Count(line, Symbol.X) ? Symbol.X : Symbol.O;

    private void Fill(int gridIdx, int symbol, bool isByBalance = false)
    {
        if (grid[gridIdx] == Symbol.Empty)
        {
            grid[gridIdx] = symbol;
            _found.Add(new Deduction(gridIdx, symbol, isByBalance));
        }
    }
}
