using System.Collections.Concurrent;
using QZ.Engine;

namespace QZ.Tools.Levels;

/// <summary>The lines that the rules allow, and full boards to make puzzles from. A line is the set of places of one symbol.</summary>
internal static class BinoxxoGrid
{
    public const int X = 1;
    public const int O = 2;

    private static readonly ConcurrentDictionary<int, int[]> LinesBySide = new();

    /// <summary>Every full line with half of each symbol and no three alike.</summary>
    public static int[] AllowedLines(int side) => LinesBySide.GetOrAdd(side, static side =>
        [.. Bits.Choices(side, side / 2).Where(line => !HasThreeInARow(line) && !HasThreeInARow(Bits.All(side) & ~line))]);

    public static int[] RandomSolution(int side, Dice dice)
    {
        while (true)
        {
            // Starting afresh from a dead end is quicker than backing out of it.
            if (TryStackRows(side, dice) is { } rows)
            {
                return [.. rows.SelectMany(row => Enumerable.Range(0, side).Select(x => Bits.Has(row, x) ? X : O))];
            }
        }
    }

    private static List<int>? TryStackRows(int side, Dice dice)
    {
        var rows = new List<int>();
        var columns = new int[side];
        for (var y = 0; y < side; y++)
        {
            var beginnings = AllowedLines(side).Select(line => line & Bits.All(y + 1)).ToHashSet();
            var fitting = AllowedLines(side).Except(rows).Where(row => ColumnsWith(row, y).All(beginnings.Contains)).ToList();
            if (fitting.Count == 0)
            {
                return null;
            }

            rows.Add(dice.Pick(fitting));
            columns = [.. ColumnsWith(rows[y], y)];
        }

        return columns.Distinct().Count() == side ? rows : null;

        IEnumerable<int> ColumnsWith(int row, int y) => columns.Select((column, x) => Bits.Has(row, x) ? column | 1 << y : column);
    }

    private static bool HasThreeInARow(int line) => (line & line >> 1 & line >> 2) != 0;
}
