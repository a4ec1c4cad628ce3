using System.Globalization;
using System.Text;
using QZ.Framework.Data;

namespace QZ.Framework.Updates;

/// <summary>
/// Every file of one version of the resources. As text it is the version on the first line, then a line of
/// tab-separated cells for each file.
/// </summary>
public sealed record VersionList(int Version, IReadOnlyList<ResourceEntry> Entries)
{
    /// <summary>Files on the server are compressed, under an extension that no web server treats specially.</summary>
    public const string RemoteExtension = ".dat";

    public const string RemoteName = "VersionList" + RemoteExtension;

    /// <summary>The most bytes that a list may have, packed or not: some thousands of files.</summary>
    public const int MostLength = 1 << 20;

    /// <exception cref="InvalidDataException">
    /// The list is malformed; a name in it could lead outside the resources or comes twice; a length is impossible.
    /// </exception>
    public static VersionList Parse(byte[] bytes)
    {
        var rows = TextRows.Of(Encoding.UTF8.GetString(bytes)).ToList();
        if (rows is not [var first, ..])
        {
            throw new InvalidDataException("The version list is empty.");
        }

        var list = new VersionList(ToNumber(first.Text), [.. rows.Skip(1).Select(row => ParseEntry(row.Line, row.Text))]);

        // Two files at one path could never both be there, and an update would be fetched for ever.
        var twice = list.Entries.CountBy(entry => entry.Name, StringComparer.OrdinalIgnoreCase).FirstOrDefault(name => name.Value > 1);
        return twice.Key is null ? list : throw new InvalidDataException($"The version list names '{twice.Key}' twice.");
    }

    public byte[] ToBytes()
    {
        var text = new StringBuilder().Append(CultureInfo.InvariantCulture, $"{Version}\n");
        foreach (var (name, group, content, zip) in Entries)
        {
            text.Append(CultureInfo.InvariantCulture, $"{name}\t{group}\t{content.Length}\t{content.Hash}\t{zip.Length}\t{zip.Hash}\n");
        }

        return Encoding.UTF8.GetBytes(text.ToString());
    }

    private static ResourceEntry ParseEntry(int line, string text)
    {
        if (text.Split('\t') is not [var name, var group, var length, var hash, var zipLength, var zipHash])
        {
            throw new InvalidDataException($"Line {line} of the version list does not have six cells.");
        }

        if (!ResourceEntry.IsSafeName(name))
        {
            throw new InvalidDataException($"The resource name '{name}' leads outside its folder.");
        }

        return new ResourceEntry(name, group, ToPrint(line, length, hash), ToPrint(line, zipLength, zipHash));
    }

    private static Fingerprint ToPrint(int line, string length, string hash)
    {
        var number = ToNumber(length);
        if (number is < 0 or > ResourceEntry.MostLength)
        {
            throw new InvalidDataException($"Line {line} of the version list gives a file the impossible length {number}.");
        }

        return hash is { Length: 64 } && hash.All(char.IsAsciiHexDigitLower)
            ? new(number, hash)
            : throw new InvalidDataException($"Line {line} of the version list has '{hash}' for a hash.");
    }

    private static int ToNumber(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number)
        ? number
        : throw new InvalidDataException($"'{text}' in the version list is not a number.");
}
