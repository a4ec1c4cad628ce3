/*
 * Builds .NET values from JSON by recursive descent over a single Utf8JsonReader. ReadValue picks
 * a method by the type's Shape and the current token, and the list, map and object methods call it
 * again for their contents. Each of these methods starts with the reader on the first token of its
 * value and must leave it on the last one, or the caller's next Read goes astray. Values that do
 * not fit surface from Read as a JsonException.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace QZ.Engine.Json;

/// <summary>Builds a value of a wanted type from JSON, in one pass over the text.</summary>
internal ref struct ValueReader
{
    private readonly MemberRules _rules;
    private Utf8JsonReader _reader;

    private ValueReader(byte[] json, MemberRules rules)
    {
        _reader = new Utf8JsonReader(json);
        _rules = rules;
    }

    public static object? Read(string json, Type type, MemberRules rules)
    {
        var bytes = Encoding.UTF8.GetBytes(json.TrimStart('\uFEFF'));
        var reader = new ValueReader(bytes, rules);
        try
        {
            return reader.ReadDocument(type);
        }
        catch (Exception error) when (error is FormatException or OverflowException or InvalidOperationException)
        {
            var line = bytes.AsSpan(0, (int)reader._reader.TokenStartIndex).Count((byte)'\n');
            throw new JsonException($"Line {line + 1}: {error.Message}", null, line, null, error);
        }
    }

    private static object Parse(string text, Type type)
    {
        if (!type.IsEnum)
        {
            return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        }

        // Takes a member's name or its number as text; ValueWriter writes the number.
        return Enum.TryParse(type, text, out var member) ? member : throw new FormatException($"'{text}' is no {type.Name}.");
    }

    private object? ReadDocument(Type type)
    {
        _reader.Read();
        var value = ReadValue(type);

        // Fails on anything but white space after the value.
        _reader.Read();
        return value;
    }

    private object? ReadValue(Type type)
    {
        // For a nullable type, shape.Type is the inner type, so int? is parsed as int; a null for
        // a plain int matches no arm but the last and throws.
        var shape = _rules.ShapeOf(type);
        return (shape.Kind, _reader.TokenType) switch
        {
            (_, JsonTokenType.Null) when shape.AllowsNull => null,
            (ShapeKind.Any, _) => ReadAny(),
            (ShapeKind.Scalar, JsonTokenType.String) => Parse(_reader.GetString()!, shape.Type),
            (ShapeKind.Scalar, JsonTokenType.Number) => ReadNumber(shape.Type),
            (ShapeKind.Scalar, JsonTokenType.True or JsonTokenType.False) when shape.Type == typeof(bool) => _reader.GetBoolean(),
            (ShapeKind.Scalar, JsonTokenType.True or JsonTokenType.False) => Parse(RawText(), shape.Type),
            (ShapeKind.List, JsonTokenType.StartArray) => ReadList(shape),
            (ShapeKind.Map, JsonTokenType.StartObject) => ReadMap(shape),
            (ShapeKind.Object, JsonTokenType.StartObject) => ReadObject(shape),
            _ => throw new FormatException($"Found {_reader.TokenType} in place of a {type.Name}."),
        };
    }

    /// <summary>
    /// ReadValue has already dealt with null, so only true and false reach the last arm. 5 becomes
    /// an int, 3000000000 a long and 1.0 a double.
    /// </summary>
    private object? ReadAny() => _reader.TokenType switch
    {
        JsonTokenType.StartObject => ReadValue(typeof(Dictionary<string, object?>)),
        JsonTokenType.StartArray => ReadValue(typeof(List<object?>)),
        JsonTokenType.String => _reader.GetString(),
        JsonTokenType.Number when _reader.TryGetInt32(out var small) => small,
        JsonTokenType.Number when _reader.TryGetInt64(out var large) => large,
        JsonTokenType.Number => _reader.GetDouble(),
        _ => _reader.GetBoolean(),
    };

    /// <summary>
    /// Enums and the other number types go through their text. So does an int that does not fit:
    /// 3000000000 overflows in Parse and is reported with its line.
    /// </summary>
    private object ReadNumber(Type type) =>
        type == typeof(int) && _reader.TryGetInt32(out var number) ? number : Parse(RawText(), type);

    private string RawText() => Encoding.UTF8.GetString(_reader.ValueSpan);

    private IList ReadList(Shape shape)
    {
        // An array's length is unknown until its end, so the elements are gathered in a list and
        // copied.
        var list = shape.Type.IsArray ? new List<object?>() : (IList)shape.Create();
        while (_reader.Read() && _reader.TokenType != JsonTokenType.EndArray)
        {
            list.Add(ReadValue(shape.Element!));
        }

        if (!shape.Type.IsArray)
        {
            return list;
        }

        var array = Array.CreateInstanceFromArrayType(shape.Type, list.Count);
        for (var i = 0; i < list.Count; i++)
        {
            array.SetValue(list[i], i);
        }

        return array;
    }

    private IDictionary ReadMap(Shape shape)
    {
        var map = (IDictionary)shape.Create();
        while (NextName())
        {
            var key = Parse(_reader.GetString()!, shape.Key!);
            _reader.Read();
            // A repeated key overwrites, so the last value wins.
            map[key] = ReadValue(shape.Element!);
        }

        return map;
    }

    private object ReadObject(Shape shape)
    {
        var target = shape.Create();
        while (NextName())
        {
            // The name must be matched before the next Read, which moves on to the value.
            var member = FindMember(shape);
            _reader.Read();
            if (member?.Set is { } set)
            {
                set(target, ReadValue(member.Type));
            }
            else
            {
                // Passes over a whole nested object or array, for unknown names and for properties
                // without a setter.
                _reader.Skip();
            }
        }

        (target as IAfterRead)?.AfterRead();
        return target;
    }

    /// <summary>
    /// False at the closing brace, where the reader then stays; text that breaks off makes Read
    /// throw instead.
    /// </summary>
    private bool NextName() => _reader.Read() && _reader.TokenType == JsonTokenType.PropertyName;

    private Member? FindMember(Shape shape)
    {
        foreach (var member in shape.Members)
        {
            // Compares with the UTF-8 name directly, case and all, without making a string for
            // each name.
            if (_reader.ValueTextEquals(member.Utf8Name))
            {
                return member;
            }
        }

        return null;
    }
}
