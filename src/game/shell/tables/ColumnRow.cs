using QZ.Foundation;

namespace QZ.Shell.Tables;

/// <summary>
/// The base of every table row. A row class states its columns once, in <see cref="ReadColumns"/>, and so can be read from
/// the text form, read from the bytes form, and turned from the one into the other.
/// </summary>
public abstract class ColumnRow : QZModelBase
{
    protected const char ListSeparator = '#';

    public override int Id => m_Id;

    public override bool ParseDataRow(string dataRowString, object? userData) => Read(new TextColumns(dataRowString));

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData)
    {
        using var reader = new BinaryReader(new MemoryStream(dataRowBytes, startIndex, length, writable: false));
        return Read(new BytesColumns(reader));
    }

    /// <summary>Reads a line of the text form and gives the same row in the bytes form.</summary>
    public byte[] Transcribe(string line)
    {
        var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        Read(new TranscribedColumns(new TextColumns(line), writer));
        return bytes.ToArray();
    }

    /// <summary>The values of a list cell such as "5#10#20"; none for an empty cell.</summary>
    protected static int[] Numbers(string cell) => QZString.ToArray<int>(cell, ListSeparator) ?? [];

    /// <summary>Reads the columns that follow the id, in their order.</summary>
    protected abstract void ReadColumns(IColumnReader columns);

    private bool Read(IColumnReader columns)
    {
        m_Id = columns.Int();
        ReadColumns(columns);
        return true;
    }
}
