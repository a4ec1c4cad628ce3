namespace QZ.Framework.Data;

/// <summary>Reads files of keys and values.</summary>
internal static class TextPairs
{
    /// <summary>Rows of tab-separated cells laid out like a table's: nothing, the key, a remark, the value.</summary>
    public static IEnumerable<(string Key, string Value)> FromText(string text) =>
        TextRows.Of(text).Select(row => row.Text.Split('\t') is [_, var key, _, var value, ..]
            ? (key, value)
            : throw new FormatException($"Line {row.Line} has fewer than four cells."));

    /// <summary>Key and value in turn, each as UTF-8 after its packed length.</summary>
    public static IEnumerable<(string Key, string Value)> FromBytes(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        while (reader.BaseStream.Position < bytes.Length)
        {
            yield return (reader.ReadString(), reader.ReadString());
        }
    }
}
