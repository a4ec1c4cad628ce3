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

    /// <exception cref="InvalidDataException">The list is malformed, or a name in it could lead outside the resources.</exception>
    public static VersionList Parse(byte[] bytes)
    {
        var rows = TextRows.Of(Encoding.UTF8.GetString(bytes)).ToList();
        return rows is [var first, ..]
            ? new VersionList(ToNumber(first.Text), [.. rows.Skip(1).Select(row => ParseEntry(row.Line, row.Text))])
            : throw new InvalidDataException("The version list is empty.");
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

        return ResourceEntry.IsSafeName(name)
            ? new ResourceEntry(name, group, new(ToNumber(length), hash), new(ToNumber(zipLength), zipHash))
            : throw new InvalidDataException($"The resource name '{name}' leads outside its folder.");
    }

    private static int ToNumber(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number)
        ? number
        : throw new InvalidDataException($"'{text}' in the version list is not a number.");
}
