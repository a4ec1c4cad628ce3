using QZ.Engine;

namespace QZ.Framework.Tables;

/// <summary>A row of a data table, which reads itself from a line of text or from bytes.</summary>
public abstract class TableRow
{
    public abstract int Id { get; }

    public virtual bool ParseDataRow(string dataRowString, object? userData)
    {
        Log.Warning("Not implemented ParseDataRow(string dataRowString, object userData).");
        return false;
    }

    public virtual bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData)
    {
        Log.Warning("Not implemented ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object userData).");
        return false;
    }
}
