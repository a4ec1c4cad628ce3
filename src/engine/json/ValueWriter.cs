using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace QZ.Engine.Json;

/// <summary>Writes a value as JSON of plain ASCII, without white space.</summary>
internal sealed class ValueWriter
{
    /// <summary>The reader's own limit: what is deeper could not be read back, and is most likely a cycle.</summary>
    private const int DeepestNesting = 64;

    /// <summary>A builder that grew past this many characters is not kept for the next text.</summary>
    private const int LongestKept = 1 << 16;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// The builder of the last text, kept for the next one on the same thread: a move's save writes a level's progress of
    /// some ten thousand characters, and a builder grown afresh each time would be garbage several times that.
    /// </summary>
    [ThreadStatic]
    private static StringBuilder? _spare;

    private readonly StringBuilder _json;
    private readonly MemberRules _rules;

    private ValueWriter(MemberRules rules, StringBuilder json) => (_rules, _json) = (rules, json);

    public static string Write(object? value, MemberRules rules)
    {
        // A value that writes JSON of its own while this is written takes a builder of its own.
        var writer = new ValueWriter(rules, _spare ?? new StringBuilder());
        _spare = null;
        writer.WriteValue(value, 0);
        var json = writer._json.ToString();

        // Cleared, a builder gathers its pieces into one, which the next text then fills without growing.
        _spare = writer._json.Capacity <= LongestKept ? writer._json.Clear() : null;
        return json;
    }

    private void WriteValue(object? value, int depth)
    {
        switch (value)
        {
            case null:
                _json.Append("null");
                break;
            case string text:
                WriteText(text);
                break;
            case bool flag:
                _json.Append(flag ? "true" : "false");
                break;
            case Enum member:
                _json.Append(member.ToString("D"));
                break;
            case char or float.NaN or float.PositiveInfinity or float.NegativeInfinity:
            case double.NaN or double.PositiveInfinity or double.NegativeInfinity:
                WriteText(Convert.ToString(value, Invariant)!);
                break;
            case double number:
                var digits = number.ToString(Invariant);
                _json.Append(digits).Append(digits.AsSpan().ContainsAny('.', 'E') ? "" : ".0");
                break;
            case int or long or float or short or byte or uint or ulong or ushort or sbyte or decimal:
                _json.Append(Invariant, $"{value}");
                break;
            default:
                WriteContainer(value, depth + 1);
                break;
        }
    }

    private void WriteContainer(object value, int depth)
    {
        if (depth > DeepestNesting)
        {
            throw new JsonException($"A {value.GetType().Name} is nested too deeply; does it refer to itself?");
        }

        var shape = _rules.ShapeOf(value.GetType());
        _json.Append(shape.Kind == ShapeKind.List ? '[' : '{');
        var start = _json.Length;
        switch (shape.Kind)
        {
            case ShapeKind.List:
                foreach (var element in (IList)value)
                {
                    WriteEntry(null, element, start, depth);
                }

                break;
            case ShapeKind.Map:
                foreach (DictionaryEntry entry in (IDictionary)value)
                {
                    WriteEntry(Convert.ToString(entry.Key, Invariant), entry.Value, start, depth);
                }

                break;
            default:
                foreach (var member in shape.Members)
                {
                    WriteEntry(member.Name, member.Get(value), start, depth);
                }

                break;
        }

        _json.Append(shape.Kind == ShapeKind.List ? ']' : '}');
    }

    /// <param name="start">Where the container's first entry begins.</param>
    private void WriteEntry(string? name, object? value, int start, int depth)
    {
        if (_json.Length > start)
        {
            _json.Append(',');
        }

        if (name is not null)
        {
            WriteText(name);
            _json.Append(':');
        }

        WriteValue(value, depth);
    }

    private void WriteText(string text)
    {
        _json.Append('"');
        foreach (var letter in text)
        {
            _ = letter switch
            {
                '"' or '\\' => _json.Append('\\').Append(letter),
                >= ' ' and <= '~' => _json.Append(letter),
                '\b' => _json.Append(@"\b"),
                '\t' => _json.Append(@"\t"),
                '\n' => _json.Append(@"\n"),
                '\f' => _json.Append(@"\f"),
                '\r' => _json.Append(@"\r"),
                _ => _json.Append(Invariant, $@"\u{(int)letter:X4}"),
            };
        }

        _json.Append('"');
    }
}
