using System.IO.Compression;

namespace QZ.Framework.Data;

/// <summary>Compression in the gzip format (RFC 1952).</summary>
public static class Gzip
{
    private const int TimeOffset = 4;
    private const string EmptyFile = "1F8B08000000000000FF03000000000000000000";

    /// <summary>The header's modification time, which the command server expects to be just this.</summary>
    private static ReadOnlySpan<byte> FixedTime => [0x19, 0x86, 0x02, 0x20];

    public static byte[] Compress(ReadOnlySpan<byte> bytes)
    {
        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionLevel.Optimal, leaveOpen: true))
        {
            gzip.Write(bytes);
        }

        // For no input the library writes nothing at all, which is not gzip.
        var packed = output.Length > 0 ? output.ToArray() : Convert.FromHexString(EmptyFile);
        FixedTime.CopyTo(packed.AsSpan(TimeOffset));
        return packed;
    }

    /// <exception cref="InvalidDataException">The bytes are not gzip.</exception>
    public static byte[] Decompress(byte[] bytes)
    {
        using var gzip = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
        using var output = new MemoryStream();
        gzip.CopyTo(output);
        return output.ToArray();
    }
}
