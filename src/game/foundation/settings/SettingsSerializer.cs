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

    /// <summary>Where the last entry that could be read ends, in bytes from the start of the file.</summary>
    public int ReadUpTo { get; private set; }

    /// <summary>Replaces the entries with the file's. Those read before a failure stay.</summary>
    public void Read(byte[] file)
    {
        ReadUpTo = 0;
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
            settings[ReadText(reader, file)] = ReadText(reader, file);
            ReadUpTo = (int)reader.BaseStream.Position;
        }

        // Otherwise a damaged count would drop the last entries unnoticed.
        if (reader.BaseStream.Position < file.Length)
        {
            throw new InvalidDataException("Bytes are left after the last entry.");
        }
    }

    private static string Show(ReadOnlySpan<byte> bytes) => Encoding.Latin1.GetString(bytes);

    private static string ReadText(BinaryReader reader, byte[] file)
    {
        var length = reader.ReadPackedInt();
        var start = (int)reader.BaseStream.Position;
        if (length < 0 || length > file.Length - start)
        {
            throw new EndOfStreamException("The file ends inside an entry.");
        }

        reader.BaseStream.Position += length;
        return Encoding.UTF8.GetString(file, start, length);
    }
}
