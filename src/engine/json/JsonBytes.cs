using System.Text;

namespace QZ.Engine.Json;

/// <summary>A JSON file as it lies on the disk.</summary>
public static class JsonBytes
{
    /// <summary>Decodes UTF-8, without the byte-order mark with which editors on Windows begin a file: it is no part of the JSON.</summary>
    public static string Decode(ReadOnlySpan<byte> utf8) =>
        Encoding.UTF8.GetString(utf8.StartsWith(Encoding.UTF8.Preamble) ? utf8[Encoding.UTF8.Preamble.Length..] : utf8);
}
