namespace QZ.Shell.Tables;

/// <summary>Passes another reader's columns on, and writes each down in the bytes form on the way.</summary>
internal sealed class TranscribedColumns(IColumnReader source, BinaryWriter writer) : IColumnReader
{
    public int Int() => Copy(source.Int(), writer.Write7BitEncodedInt);

    public long Long() => Copy(source.Long(), writer.Write7BitEncodedInt64);

    public float Float() => Copy(source.Float(), writer.Write);

    public bool Bool() => Copy(source.Bool(), writer.Write);

    public string Text() => Copy(source.Text(), writer.Write);

    private static T Copy<T>(T value, Action<T> write)
    {
        write(value);
        return value;
    }
}
