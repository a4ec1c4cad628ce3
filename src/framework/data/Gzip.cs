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

    /// <param name="mostBytes">What the bytes may unpack to at most; a few can unpack to gigabytes.</param>
    /// <exception cref="InvalidDataException">The bytes are not gzip, or unpack to more.</exception>
    public static byte[] Decompress(byte[] bytes, int mostBytes)
    {
        using var output = new MemoryStream();
        Decompress(new MemoryStream(bytes), output, mostBytes);
        return output.ToArray();
    }

    /// <inheritdoc cref="Decompress(byte[], int)"/>
    public static void Decompress(Stream packed, Stream output, long mostBytes)
    {
        using var gzip = new GZipStream(packed, CompressionMode.Decompress);
        var buffer = new byte[64 * 1024];
        for (var left = mostBytes; gzip.Read(buffer, 0, (int)Math.Min(buffer.Length, left + 1)) is > 0 and var count; left -= count)
        {
            output.Write(buffer, 0, count <= left ? count : throw new InvalidDataException($"It unpacks to more than {mostBytes} bytes."));
        }
    }
}
