/*
 * Turns the XML of a content file into a tree of elements and converts their attribute text to
 * numbers, lists and enum members. Parse builds the whole tree first, and callers then query its
 * elements. The static converters throw a FormatException that knows no place; the generic Read
 * catches it and throws an InvalidDataException that starts with the file and line.
 */
using System.Globalization;
using System.Xml;

namespace QZ.Engine;

/// <summary>An element of a content file that knows where it was written, so that a mistake can be pointed at.</summary>
internal sealed record Markup(string Tag, string Source, Dictionary<string, string> Attributes, List<Markup> Children)
{
    public string? this[string attribute] => Attributes.GetValueOrDefault(attribute);

    public static Markup Parse(string path, byte[] bytes)
    {
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(bytes));
            reader.MoveToContent();
            return Read(reader, path);
        }
        catch (XmlException error)
        {
            throw new InvalidDataException($"{path}({error.LineNumber}): {error.Message}");
        }
    }

    public static float ToNumber(string text) => float.TryParse(text, CultureInfo.InvariantCulture, out var number)
        ? number
        : throw new FormatException($"'{text}' is not a number.");

    public static string[] ToList(string text, char separator = ',') =>
        text.Split(separator, StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    public static object ToEnum(Type type, string text) =>
        Enum.TryParse(type, text, ignoreCase: true, out var member)
            ? member
            : throw new FormatException($"'{text}' is not one of {string.Join(", ", Enum.GetNames(type))}.");

    public InvalidDataException Mistake(string cause) => new($"{Source}: {cause}");

    public string Require(string attribute) => this[attribute] ?? throw Mistake($"<{Tag}> needs the attribute '{attribute}'.");

    /// <summary>Converts an attribute, or gives the fallback when it is not there.</summary>
    public T Read<T>(string attribute, Func<string, T> convert, T fallback)
    {
        // Exceptions of other types pass through without a place, so a converter has to report bad
        // text with one of the three caught here.
        try
        {
            return this[attribute] is { } text ? convert(text) : fallback;
        }
        catch (Exception error) when (error is FormatException or OverflowException or KeyNotFoundException)
        {
            throw Mistake($"{attribute}: {error.Message}");
        }
    }

    /// <summary>
    /// With float? as the type, a missing attribute gives null, which a caller can tell from a
    /// written 0.
    /// </summary>
    public float? Number(string attribute) => Read<float?>(attribute, text => ToNumber(text), null);

    public T Choice<T>(string attribute, T fallback)
        where T : struct, Enum => Read(attribute, text => (T)ToEnum(typeof(T), text), fallback);

    private static Markup Read(XmlReader reader, string path)
    {
        var element = new Markup(reader.Name, $"{path}({((IXmlLineInfo)reader).LineNumber})", [], []);
        // Asked before the attributes are walked, because a reader that stands on an attribute no
        // longer reports an empty element. Asked later, an empty element with attributes would
        // take its following siblings as children.
        var hasContent = !reader.IsEmptyElement;
        while (reader.MoveToNextAttribute())
        {
            element.Attributes[reader.Name] = reader.Value;
        }

        // A nested call leaves the reader on the child's end tag, or on an empty child, so the
        // next Read steps past it. Text between elements is dropped.
        while (hasContent && reader.Read() && reader.NodeType != XmlNodeType.EndElement)
        {
            if (reader.NodeType == XmlNodeType.Element)
            {
                element.Children.Add(Read(reader, path));
            }
        }

        return element;
    }
}
