using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace QZ.Engine.Json;

/// <summary>Writes a value as JSON of plain ASCII, without white space.</summary>
internal sealed class ValueWriter
{
    /// <summary>The reader's own limit: what is deeper could not be read back, and is most likely a cycle.</summary>
    private const int DeepestNesting = 64;

    /// <summary>A buffer that grew past this many characters is not kept for the next text.</summary>
    private const int LongestKept = 1 << 16;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// The characters of the text being written, kept for the next one on the same thread: a move's save writes a level's
    /// progress of some ten thousand characters, and a buffer grown afresh each time would be garbage several times that.
    /// </summary>
    [ThreadStatic]
    private static char[]? _spare;

    private readonly MemberRules _rules;
    private char[] _json;
    private int _length;

    private ValueWriter(MemberRules rules, char[] buffer) => (_rules, _json) = (rules, buffer);

    public static string Write(object? value, MemberRules rules)
    {
        // A value that writes JSON of its own while this is written takes a buffer of its own.
        var writer = new ValueWriter(rules, _spare ?? new char[256]);
        _spare = null;
        writer.WriteValue(value, 0);
        if (writer._json.Length <= LongestKept)
        {
            _spare = writer._json;
        }

        return new string(writer._json, 0, writer._length);
    }

    private void WriteValue(object? value, int depth)
    {
        switch (value)
        {
            case null:
                Append("null");
                break;
            case string text:
                WriteText(text);
                break;
            case bool flag:
                Append(flag ? "true" : "false");
                break;
            case Enum member:
                Append(member.ToString("D"));
                break;
            case char or float.NaN or float.PositiveInfinity or float.NegativeInfinity:
            case double.NaN or double.PositiveInfinity or double.NegativeInfinity:
                WriteText(Convert.ToString(value, Invariant)!);
                break;
            case double number:
                var digits = number.ToString(Invariant);
                Append(digits);
                Append(digits.AsSpan().ContainsAny('.', 'E') ? "" : ".0");
                break;
            case int or long or float or short or byte or uint or ulong or ushort or sbyte or decimal:
                Append((ISpanFormattable)value, default);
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
        Append(shape.Kind == ShapeKind.List ? '[' : '{');
        var start = _length;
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

        Append(shape.Kind == ShapeKind.List ? ']' : '}');
    }

    /// <param name="start">Where the container's first entry begins.</param>
    private void WriteEntry(string? name, object? value, int start, int depth)
    {
        if (_length > start)
        {
            Append(',');
        }

        if (name is not null)
        {
            WriteText(name);
            Append(':');
        }

        WriteValue(value, depth);
    }

    private void WriteText(string text)
    {
        Append('"');
        foreach (var letter in text)
        {
            switch (letter)
            {
                case '"' or '\\':
                    Append('\\');
                    Append(letter);
                    break;
                case >= ' ' and <= '~':
                    Append(letter);
                    break;
                case '\b':
                    Append(@"\b");
                    break;
                case '\t':
                    Append(@"\t");
                    break;
                case '\n':
                    Append(@"\n");
                    break;
                case '\f':
                    Append(@"\f");
                    break;
                case '\r':
                    Append(@"\r");
                    break;
                default:
                    Append(@"\u");
                    Append((int)letter, "X4");
                    break;
            }
        }

        Append('"');
    }

    private void Append(char letter)
    {
        Reserve(1);
        _json[_length++] = letter;
    }

    private void Append(string text)
    {
        Reserve(text.Length);
        text.CopyTo(_json.AsSpan(_length));
        _length += text.Length;
    }

    /// <summary>A number in the invariant culture, written in place.</summary>
    private void Append<T>(T number, ReadOnlySpan<char> format)
        where T : ISpanFormattable
    {
        int written;
        while (!number.TryFormat(_json.AsSpan(_length), out written, format, Invariant))
        {
            Reserve(_json.Length - _length + 1);
        }

        _length += written;
    }

    private void Reserve(int more)
    {
        if (_length + more > _json.Length)
        {
            Array.Resize(ref _json, Math.Max(2 * _json.Length, _length + more));
        }
    }
}
