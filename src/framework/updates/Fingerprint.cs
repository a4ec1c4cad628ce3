using System.Buffers.Binary;
using System.Security.Cryptography;

namespace QZ.Framework.Updates;

/// <summary>The length and the SHA-256 hash by which a file's content is recognised.</summary>
public readonly record struct Fingerprint(int Length, string Hash)
{
    public static Fingerprint Of(byte[] bytes) => new(bytes.Length, Convert.ToHexStringLower(SHA256.HashData(bytes)));

    /// <summary>Of what is left to read, which must be no more than 2 GiB.</summary>
    public static Fingerprint Of(Stream stream)
    {
        var start = stream.Position;
        var hash = SHA256.HashData(stream);
        return new(checked((int)(stream.Position - start)), Convert.ToHexStringLower(hash));
    }

    /// <summary>The first four bytes of the hash, for documents that have room for a number only.</summary>
    public int ShortHash() => BinaryPrimitives.ReadInt32BigEndian(Convert.FromHexString(Hash));

    /// <summary>A file that cannot be read matches nothing, and so is fetched again.</summary>
    public bool MatchesFile(string path)
    {
        try
        {
            if (new FileInfo(path) is not { Exists: true } file || file.Length != Length)
            {
                return false;
            }

            using var stream = file.OpenRead();
            return Of(stream) == this;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
