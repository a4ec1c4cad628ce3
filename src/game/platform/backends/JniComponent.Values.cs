/*
 * Wraps numbers, bools and strings in java.lang objects, copies maps and lists into java.util
 * collections, and carries JSON across as text. New objects are made through JavaClass, which
 * derives the constructor signature from the arguments. Calls on existing objects go straight to
 * the bridge with their signatures written out.
 */
using System.Text.Json.Nodes;
using QZ.Foundation;

namespace QZ.Platform.Backends;

// Values of the game as Java objects, and back.
public sealed partial class JniComponent
{
    public object AndroidJavaJsonObject(JsonObject json) => NewJava("org.json.JSONObject", json.ToJsonString());

    /// <summary>
    /// Null when the text parses to something other than an object, such as an array; text that is
    /// not JSON throws.
    /// </summary>
    public JsonObject? jsonObjectFromJava(object javaObject) =>
        _bridge.Call(javaObject, "toString", "()Ljava/lang/String;") is string text ? JsonNode.Parse(text) as JsonObject : null;

    /// <summary>Null for a type that has no Java form. A bool becomes the integer 0 or 1.</summary>
    public object? ToJavaObject(object value)
    {
        var className = value switch
        {
            int or bool => "java.lang.Integer",
            long => "java.lang.Long",
            float => "java.lang.Float",
            double => "java.lang.Double",
            string => "java.lang.String",
            _ => null,
        };
        if (className is null)
        {
            QZDebug.Log($"不支持加入{value.GetType().Name}类型,此kv对被丢弃");
            return null;
        }

        // A bool must become an int first: JavaClass would sign it as (Z)V, and java.lang.Integer
        // has no such constructor.
        return NewJava(className, value is bool flag ? Convert.ToInt32(flag) : value);
    }

    public object ToJavaHashMap(IReadOnlyDictionary<string, object> map) => ToJavaHashMap(map, ToJavaObject);

    public object ToJavaHashMap(IReadOnlyDictionary<string, string> map) => ToJavaHashMap(map, text => text);

    public object ToJavaList(string[] texts)
    {
        var list = NewJava("java.util.ArrayList");
        foreach (var text in texts)
        {
            _bridge.Call(list, "add", "(Ljava/lang/Object;)Z", text);
        }

        return list;
    }

    private object ToJavaHashMap<T>(IReadOnlyDictionary<string, T> map, Func<T, object?> convert)
    {
        var javaMap = NewJava("java.util.HashMap");
        foreach (var (key, value) in map)
        {
            // A value without a Java form is left out, so the Java map can hold fewer entries than
            // the source.
            if (convert(value) is { } converted)
            {
                _bridge.Call(javaMap, "put", "(Ljava/lang/Object;Ljava/lang/Object;)Ljava/lang/Object;", key, converted);
            }
        }

        return javaMap;
    }

    private object NewJava(string className, params object?[] arguments) => new JavaClass(_bridge, className).New(arguments);
}
