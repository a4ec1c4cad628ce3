using System.Text;

namespace QZ.Framework.Resources;

/// <summary>An asset that its user parses: UTF-8 text, or plain bytes.</summary>
public sealed class TextFile(string path, byte[] bytes)
{
    public string Path => path;

    public byte[] Bytes => bytes;

    /// <summary>Without the byte order mark that some editors write.</summary>
    public string Text => field ??= Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');

    public bool IsBinary => path.EndsWith(".bytes", StringComparison.Ordinal);
}
