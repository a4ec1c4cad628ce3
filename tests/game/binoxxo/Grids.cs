using QZ.Binoxxo;

namespace QZ.Tests.Game.Binoxxo;

/// <summary>Boards as text: rows in the order of their grid indices, with a blank between them. A given cell is in lower case.</summary>
internal static class Grids
{
    private const string Symbols = ".XO";

    public static SymbolGrid Parse(string rows) =>
        new(rows.Split(' ')[0].Length, rows.Replace(" ", "").Select(symbol => Symbols.IndexOf(char.ToUpperInvariant(symbol))));

    public static IEnumerable<int> Givens(string rows) =>
        rows.Replace(" ", "").Index().Where(cell => char.IsLower(cell.Item)).Select(cell => cell.Index);

    public static string Write(SymbolGrid grid) => Write(grid, gridIdx => Symbols[grid[gridIdx]]);

    public static string Write(SymbolGrid grid, Func<int, char> cell) =>
        string.Join(' ', grid.Rows.Select(row => string.Concat(row.Select(cell))));

    /// <summary>The same board with rows and columns exchanged.</summary>
    public static string Turn(string rows)
    {
        var lines = rows.Split(' ');
        return string.Join(' ', lines[0].Select((_, x) => string.Concat(lines.Select(line => line[x]))));
    }
}
