using System.Globalization;

namespace QZ.Shell.Tables;

/// <summary>The columns of a line of a text table. Cell 1 is the id and the fields follow from cell 3; 0 and 2 are remarks.</summary>
internal sealed class TextColumns(string line) : IColumnReader
{
    private const int IdCell = 1;
    private const int FirstFieldCell = 3;

    private readonly string[] _cells = line.Split(DataTableExtension.DataSplitSeparators);
    private int _next = IdCell;

    public int Int() => Parse("a whole number", text => int.Parse(text, CultureInfo.InvariantCulture));

    public long Long() => Parse("a whole number", text => long.Parse(text, CultureInfo.InvariantCulture));

    // Without group separators, so that "0,5" is refused and not read as 5.
    public float Float() => Parse("a number", text => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture));

    public bool Bool() => Parse("True or False", bool.Parse);

    public string Text() => Parse("a text", text => text);

    private T Parse<T>(string expected, Func<string, T> parse)
    {
        var cell = _next;
        _next = cell == IdCell ? FirstFieldCell : cell + 1;
        if (cell >= _cells.Length)
        {
            throw new FormatException($"Cell {cell} is missing.");
        }

        try
        {
            return parse(_cells[cell].Trim(DataTableExtension.DataTrimSeparators));
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            throw new FormatException($"Cell {cell} holds '{_cells[cell]}', which is not {expected}.");
        }
    }
}
