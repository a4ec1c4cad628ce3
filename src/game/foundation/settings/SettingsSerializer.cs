using System.Text;
using QZ.Framework;
using QZ.Framework.Data;

namespace QZ.Foundation;

/// <summary>
/// The settings file's format: the magic, a version byte, the count of entries, then each name and value. Counts and the
/// byte lengths of the UTF-8 texts are stored seven bits a byte.
/// </summary>
internal sealed class SettingsSerializer(SortedDictionary<string, string> settings)
{
    private const byte Version = 0;

    private static ReadOnlySpan<byte> Magic => "TGS"u8;

    public void Write(Stream stream) => Write(stream, settings);

    /// <summary>Writes these entries, which may be a copy taken earlier on another thread, in the order given.</summary>
    public static void Write(Stream stream, IReadOnlyCollection<KeyValuePair<string, string>> entries)
    {
        using var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        writer.Write(Magic);
        writer.Write(Version);
        writer.Write7BitEncodedInt(entries.Count);
        foreach (var (name, value) in entries)
        {
            writer.Write(name);
            writer.Write(value);
        }
    }

    /// <summary>The game writes only UTF-8, so other bytes in a text are damage, to be told of and not read past unnoticed.</summary>
    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Where the last entry that could be read ends, in bytes from the start of the file.</summary>
    public int ReadUpTo { get; private set; }

    /// <summary>The bytes of the entries that the last read left out, since their texts were no UTF-8.</summary>
    public int LostBytes { get; private set; }

    /// <summary>Replaces the entries with the file's. Those read before a failure stay.</summary>
    public void Read(byte[] file)
    {
        (ReadUpTo, LostBytes) = (0, 0);
        using var reader = new BinaryReader(new MemoryStream(file));
        var magic = reader.ReadBytes(Magic.Length);
        if (!Magic.SequenceEqual(magic))
        {
            throw new FrameworkException($"Header is invalid, need '{Show(Magic)}', current '{Show(magic)}'.");
        }

        if (reader.ReadByte() is not Version and var version)
        {
            throw new FrameworkException($"Deserialize callback '{version}' is not exist.");
        }

        settings.Clear();
        for (var left = reader.ReadPackedInt(); left != 0; left--)
        {
            var (name, value) = (ReadText(reader, file), ReadText(reader, file));
            if (name is not null && value is not null)
            {
                settings[name] = value;
            }
            else
            {
                LostBytes += (int)reader.BaseStream.Position - ReadUpTo;
            }

            ReadUpTo = (int)reader.BaseStream.Position;
        }

        // Otherwise a damaged count would drop the last entries unnoticed.
        if (reader.BaseStream.Position < file.Length)
        {
            throw new InvalidDataException("Bytes are left after the last entry.");
        }
    }

    private static string Show(ReadOnlySpan<byte> bytes) => Encoding.Latin1.GetString(bytes);

    /// <returns>Null when the bytes are no UTF-8 text; the entry is lost, but those after it are not.</returns>
    private static string? ReadText(BinaryReader reader, byte[] file)
    {
        var length = reader.ReadPackedInt();
        var start = (int)reader.BaseStream.Position;
        if (length < 0 || length > file.Length - start)
        {
            throw new EndOfStreamException("The file ends inside an entry.");
        }

        reader.BaseStream.Position += length;
        try
        {
            return Strict.GetString(file, start, length);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }
}
