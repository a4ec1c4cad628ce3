using QZ.Framework.Data;

namespace QZ.Shell.Tables;

/// <summary>The columns of a row in the bytes form.</summary>
internal sealed class BytesColumns(BinaryReader reader) : IColumnReader
{
    public int Int() => reader.ReadPackedInt();

    public long Long() => reader.ReadPackedLong();

    public float Float() => reader.ReadSingle();

    public bool Bool() => reader.ReadBoolean();

    public string Text() => reader.ReadString();
}
