/*
 * Converts attribute text by the type of the member that will receive it. Read picks the path:
 * references wait until a node is at hand, arrays and maps read their items through Read again,
 * and the remaining types are parsed at once. Bad constants therefore fail while the layout loads,
 * whereas references are resolved anew in each build.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using QZ.Engine.Animation;
using QZ.Engine.Drawing;
using QZ.Engine.Drawing.Effects;
using QZ.Engine.Scene;

namespace QZ.Engine.Layouts;

/// <summary>Turns the text of an attribute into a value. The result takes the component's node, since paths start there.</summary>
internal sealed class Values(Definitions definitions, string source)
{
    /// <summary>"x y", or one number for both.</summary>
    public static Vector2 ToVector(string text) => Markup.ToList(text, ' ') switch
    {
        [var both] => new Vector2(Markup.ToNumber(both)),
        [var x, var y] => new Vector2(Markup.ToNumber(x), Markup.ToNumber(y)),
        _ => throw new FormatException($"'{text}' is neither one number nor two."),
    };

    public Func<Node, object?> Read(Type type, string text)
    {
        if (IsReference(type))
        {
            return node => Refer(type, node[text]);
        }

        if (type.IsArray)
        {
            return ReadArray(type, text);
        }

        if (MapValueType(type) is { } valueType)
        {
            return ReadMap(type, valueType, text);
        }

        // Parsed once, outside the function, so that builds share this one value.
        var value = ReadConstant(type, text);
        return _ => value;
    }

    private static bool IsReference(Type type) => type == typeof(Node) || type.IsAssignableTo(typeof(Component));

    /// <summary>
    /// The first component that is of the type, or derives from it, is taken.
    /// </summary>
    private static object Refer(Type type, Node node) => type == typeof(Node)
        ? node
        : node.Components.FirstOrDefault(type.IsInstanceOfType) ?? throw new KeyNotFoundException($"'{node.Path}' has no {type.Name}.");

    /// <summary>
    /// Climbs the base classes, so a class derived from Dictionary counts as a map as well; null
    /// means that the type is no map.
    /// </summary>
    private static Type? MapValueType(Type? type) => type switch
    {
        null => null,
        { IsGenericType: true } when type.GetGenericTypeDefinition() == typeof(Dictionary<,>) => type.GenericTypeArguments[1],
        _ => MapValueType(type.BaseType),
    };

    private static Array ToArray(Type type, object?[] items)
    {
        // The member needs an array of its own type, and CopyTo unboxes or casts each item into
        // it.
        var array = Array.CreateInstanceFromArrayType(type, items.Length);
        items.CopyTo(array, 0);
        return array;
    }

    /// <summary>"a, b, c". For references, "Keys/*/Text" stands for that path through every child of "Keys".</summary>
    private Func<Node, object?> ReadArray(Type type, string text)
    {
        var itemType = type.GetElementType()!;
        if (IsReference(itemType) && text.Split('*') is [var parent, var rest])
        {
            return node => ToArray(type, [.. node[parent + "."].Children.Select(child => Refer(itemType, child["." + rest]))]);
        }

        var items = Array.ConvertAll(Markup.ToList(text), item => Read(itemType, item));
        return node => ToArray(type, Array.ConvertAll(items, item => item(node)));
    }

    /// <summary>"Key=value, Key=value". Where a value is a list, its items are set apart by ";".</summary>
    private Func<Node, object?> ReadMap(Type type, Type valueType, string text)
    {
        // Commas already part the entries, hence the ";": with int arrays, "a=1;2, b=3" gives a
        // the text "1,2". Only the first "=" splits, so a value may contain more.
        var entries = Array.ConvertAll(Markup.ToList(text), entry => entry.Split('=', 2) is [var key, var value]
            ? (Key: key, Value: Read(valueType, valueType.IsArray ? value.Replace(';', ',') : value))
            : throw new FormatException($"'{entry}' does not have the form Key=value."));
        return node =>
        {
            // Each component gets a new map; a repeated key keeps its last value, and keys go in
            // as strings.
            var map = (IDictionary)Activator.CreateInstance(type)!;
            Array.ForEach(entries, entry => map[entry.Key] = entry.Value(node));
            return map;
        };
    }

    private object ReadConstant(Type type, string text) => type switch
    {
        { IsEnum: true } => Markup.ToEnum(type, text),
        _ when type == typeof(Color) => definitions.ToColor(text),
        _ when type == typeof(Vector2) => ToVector(text),
        _ when type == typeof(Sprite) => NamedSprite.Parse(text, source),
        _ when type == typeof(Material) => definitions.ToMaterial(text, source),
        _ when type == typeof(Mesh) => Mesh.Parse(text),
        _ when type == typeof(Curve) => Curve.Parse(text),
        _ when type == typeof(Call) => new Call(text, source),
        _ when type.IsPrimitive || type == typeof(string) => Convert.ChangeType(text, type, CultureInfo.InvariantCulture),
        _ => throw new FormatException($"A layout can not give a {type.Name}."),
    };
}
