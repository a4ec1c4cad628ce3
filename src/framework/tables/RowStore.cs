/*
 * Turns a table file into row objects keyed by id. Read picks the text or binary path; both create
 * an empty row by reflection, let it parse its own slice, and only then add it under its id.
 * Either path keeps a shared place marker current, which Read puts into the error it throws.
 */
using QZ.Framework.Data;
using QZ.Framework.Resources;

namespace QZ.Framework.Tables;

/// <summary>The rows of one table, of a class that is known only at run time.</summary>
internal sealed class RowStore(Type rowType)
{
    /// <summary>
    /// Keeps file order. Reading does not clear it, so a second file adds to the first and may not
    /// repeat its ids.
    /// </summary>
    public OrderedDictionary<int, TableRow> Rows { get; } = [];

    /// <summary>The <see cref="DataTable{T}"/> over these rows, made when it is first asked for.</summary>
    public object? View { get; set; }

    /// <summary>Stops at the first bad row, naming it; the rows before it stay.</summary>
    public void Read(TextFile file, object? userData)
    {
        // Passed by reference so that the catch block sees how far the reading got.
        var place = "";
        try
        {
            if (file.IsBinary)
            {
                ReadBytes(file.Bytes, userData, ref place);
            }
            else
            {
                ReadText(file.Text, userData, ref place);
            }
        }
        catch (Exception error)
        {
            throw new FrameworkException($"{file.Path}, {place}: {error.Message}", error);
        }
    }

    private void ReadText(string text, object? userData, ref string place)
    {
        foreach (var (number, line) in TextRows.Of(text))
        {
            place = $"line {number}";
            var row = NewRow();
            Add(row.ParseDataRow(line, userData) ? row : throw new FormatException($"Can not parse data row string '{line}'."));
        }
    }

    private void ReadBytes(byte[] bytes, object? userData, ref string place)
    {
        using var stream = new MemoryStream(bytes);
        using var reader = new BinaryReader(stream);
        for (var number = 1; stream.Position < bytes.Length; number++)
        {
            place = $"row {number}";
            var length = reader.ReadPackedInt();
            var start = (int)stream.Position;
            // Subtracting avoids the overflow that start + length could cause. With 10 bytes and
            // start 4, length 6 passes and 7 fails.
            if (length < 0 || length > bytes.Length - start)
            {
                throw new FormatException("The row runs past the end of the file.");
            }

            var row = NewRow();
            Add(row.ParseDataRow(bytes, start, length, userData) ? row : throw new FormatException("Can not parse data row bytes."));
            // The row parsed from the array, not the stream, so the stream must be moved past it
            // here.
            stream.Position += length;
        }
    }

    private TableRow NewRow() => (TableRow)Activator.CreateInstance(rowType, nonPublic: true)!;

    private void Add(TableRow row)
    {
        if (!Rows.TryAdd(row.Id, row))
        {
            throw new FormatException($"Already exist '{row.Id}' in data table '{rowType.FullName}'.");
        }
    }
}
