/*
 * Overlays JSON text on a QZConfigComponent. Apply parses the text and passes each top-level
 * member to Set, which finds the property by reflection and either merges into the map it holds or
 * assigns a value converted to the type of the current one. The conversions signal bad input by
 * throwing, and the nearest Try turns that into a log entry, so whatever was applied earlier
 * stays. References to nodes, fonts and sprites are resolved during the read, so the stage and the
 * ResourceComponent have to exist by then.
 */
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using QZ.Engine;
using QZ.Engine.Drawing;
using QZ.Engine.Scene;
using QZ.Framework;
using QZ.Framework.Resources;
using QZ.UI;

namespace QZ.Shell;

/// <summary>
/// Lays a JSON document over the configuration. A member sets the property of its name, and a map is merged key by key.
/// A member that does not fit is reported and skipped.
/// </summary>
public static class ConfigFile
{
    private static readonly JsonDocumentOptions Lenient =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <param name="source">What to call the document in an error.</param>
    public static void Apply(QZConfigComponent config, string source, string json) => Try(source, () =>
    {
        // The elements read memory that belongs to the document, so every conversion must finish,
        // and keep no JsonElement, before it is disposed.
        using var document = JsonDocument.Parse(json, Lenient);
        foreach (var member in document.RootElement.EnumerateObject())
        {
            // This inner guard keeps one bad member from ending the loop. The outer one catches
            // text that does not parse and a root that is no object.
            Try($"{source}, '{member.Name}'", () => Set(config, member));
        }
    });

    private static void Try(string place, Action read)
    {
        try
        {
            read();
        }
        catch (Exception error)
        {
            Log.Error($"{place}: {error.Message}");
        }
    }

    /// <summary>Whether a member of that name sets one of the configuration's own properties.</summary>
    public static bool IsSetting(string name) => Setting(name) is { } property && (property.CanWrite || IsMap(property.PropertyType));

    /// <summary>
    /// The name must match in case. The check of the declaring type keeps a document from reaching
    /// properties inherited from the component's base classes.
    /// </summary>
    private static PropertyInfo? Setting(string name) =>
        typeof(QZConfigComponent).GetProperty(name) is { } property && property.DeclaringType == typeof(QZConfigComponent) ? property : null;

    /// <summary>
    /// A map counts as a setting even without a setter, because Set fills the existing instance and
    /// does not replace it.
    /// </summary>
    private static bool IsMap(Type type) => type == typeof(QZStringDictionary) || type == typeof(QZGroupDictionary);

    private static void Set(QZConfigComponent config, JsonProperty member)
    {
        var property = Setting(member.Name);
        // The current value picks the branch, so a property that holds null is reported like an
        // unknown name.
        switch (property?.GetValue(config))
        {
            case QZStringDictionary texts:
                Merge(texts, member.Value, entry => entry.Value.GetString() ?? "");
                break;
            case QZGroupDictionary values:
                Merge(values, member.Value, ToGroup);
                break;
            case { } current when property!.CanWrite:
                property.SetValue(config, ToValueLike(current, member.Value));
                break;
            default:
                throw new FormatException("There is no such setting.");
        }
    }

    /// <summary>
    /// Keys the document leaves out keep their values, and a repeated key takes its last one. An
    /// entry that throws ends this map's merge, but the entries before it remain.
    /// </summary>
    private static void Merge<T>(Dictionary<string, T> map, JsonElement entries, Func<JsonProperty, T> read)
    {
        foreach (var entry in entries.EnumerateObject())
        {
            map[entry.Name] = read(entry);
        }
    }

    /// <summary>
    /// Text for an enum must match a member's case; Enum.TryParse also takes a number written as
    /// text, such as "2".
    /// </summary>
    private static object ToValueLike(object current, JsonElement value) => current switch
    {
        bool => value.GetBoolean(),
        int => value.GetInt32(),
        Enum when Enum.TryParse(current.GetType(), value.GetString(), out var choice) => choice,
        Enum => throw new FormatException($"'{value}' is not one of {string.Join(", ", Enum.GetNames(current.GetType()))}."),
        _ => value.GetString() ?? "",
    };

    /// <summary>The type is read off the JSON: true, "text", 1, 1.5, [x, y, z], or an object that names a node or a file.</summary>
    private static QZGroup ToGroup(JsonProperty entry)
    {
        // The order of the number cases matters: 3 fits an int and becomes Int, while 1.5, or a
        // whole number beyond the int range, falls through to Float. An array with fewer than
        // three elements throws, and further ones are ignored. An object must have exactly one
        // member, or Single throws. A JSON null becomes a String without data.
        var value = entry.Value;
        (DataType Type, object? Data) typed = value.ValueKind switch
        {
            JsonValueKind.True or JsonValueKind.False => (DataType.Bool, value.GetBoolean()),
            JsonValueKind.Number when value.TryGetInt32(out var whole) => (DataType.Int, whole),
            JsonValueKind.Number => (DataType.Float, value.GetSingle()),
            JsonValueKind.Array => (DataType.Vector3, new Vector3(value[0].GetSingle(), value[1].GetSingle(), value[2].GetSingle())),
            JsonValueKind.Object => ToReference(value.EnumerateObject().Single()),
            _ => (DataType.String, value.GetString()),
        };
        return new QZGroup(typed.Type, entry.Name, typed.Data);
    }

    /// <summary>
    /// For example, { "Sprite": "a.png" } loads the texture a.png at once and wraps it in a
    /// TextureSprite.
    /// </summary>
    private static (DataType, object?) ToReference(JsonProperty reference)
    {
        var path = reference.Value.GetString() ?? "";
        var resources = Services.Get<ResourceComponent>();
        return reference.Name switch
        {
            "Node" => (DataType.GamObject, Stage.Root[path]),
            "Font" => (DataType.Font, resources.LoadNow<FontFile>(path)),
            "Sprite" => (DataType.Sprite, new TextureSprite(resources.LoadNow<Texture>(path))),
            _ => throw new FormatException($"'{reference.Name}' is not one of Node, Font, Sprite."),
        };
    }
}
