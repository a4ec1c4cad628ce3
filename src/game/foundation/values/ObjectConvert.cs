using System.Globalization;
using System.Numerics;
using QZ.Engine;
using QZ.Engine.Scene;

namespace QZ.Foundation;

/// <summary>
/// Typed values out of the loose trees of maps, lists and boxed scalars that parsed JSON is. Null gives the caller's default;
/// a value of the wrong shape is an error.
/// </summary>
public static partial class ObjectConvert
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static bool toBool(object? obj, bool defaultValue = false) =>
        obj is null ? defaultValue : Convert.ToBoolean(obj, Invariant);

    public static int toInt(object? obj, int defaultValue = 0) => obj is null ? defaultValue : Convert.ToInt32(obj, Invariant);

    public static long toLong(object? obj, long defaultValue = 0) => obj is null ? defaultValue : Convert.ToInt64(obj, Invariant);

    public static double toDouble(object? obj, double defaultValue = 0) =>
        obj is null ? defaultValue : Convert.ToDouble(obj, Invariant);

    public static float toFloat(object? obj, float defaultValue = 0) => (float)toDouble(obj, defaultValue);

    public static string? toString(object? obj, string? defaultValue = null) =>
        obj is null ? defaultValue : Convert.ToString(obj, Invariant);

    public static string? toString(IConvertible? obj, string? defaultValue = null) => obj?.ToString(Invariant) ?? defaultValue;

    /// <returns>Null, not the default, for a value that is no map.</returns>
    public static Dictionary<string, T>? toDictionary<T>(object? obj, Dictionary<string, T>? defaultValue = null) =>
        obj is null ? defaultValue : obj as Dictionary<string, T>;

    public static Dictionary<string, object?>? toDictionary(object? obj, Dictionary<string, object?>? defaultValue = null) =>
        toDictionary<object?>(obj, defaultValue);

    /// <returns>Null, not the default, for a value that is no list.</returns>
    public static List<T>? toList<T>(object? obj, List<T>? defaultValue = null) => obj is null ? defaultValue : obj as List<T>;

    public static List<object?>? toList(object? obj, List<object?>? defaultValue = null) => toList<object?>(obj, defaultValue);

    /// <summary>The list itself, or a new list of the one value.</summary>
    public static List<object?>? toObjectList(object? obj, List<object?>? defaultValue = null) =>
        obj is null ? defaultValue : obj as List<object?> ?? [obj];

    public static Vector2 toVector2(object? obj, Vector2 defaultValue = default) => (Vector2?)obj ?? defaultValue;

    public static Vector3 toVector3(object? obj, Vector3 defaultValue = default) => (Vector3?)obj ?? defaultValue;

    public static Vector4 toVector4(object? obj, Vector4 defaultValue = default) => (Vector4?)obj ?? defaultValue;

    public static Rect toRect(object? obj, Rect defaultValue = default) => (Rect?)obj ?? defaultValue;

    /// <summary>True for a destroyed node or component too.</summary>
    public static bool isNull(object? o) =>
        o is null or Node { IsDestroyed: true } or Component { IsDestroyed: true } || o.Equals(null);

    public static void Swap<T>(ref T a, ref T b) => (a, b) = (b, a);

    /// <summary>
    /// Lays the tree <paramref name="b"/> over the tree <paramref name="a"/>, whose maps and lists are changed in place.
    /// </summary>
    public static void replaceValue<T>(ref T a, ref T b) => a = (T)Merge(a, b)!;

    private static object? Merge(object? below, object? above)
    {
        switch (below)
        {
            case Dictionary<string, object?> map:
                foreach (var (key, value) in toDictionary(above)?.ToArray() ?? [])
                {
                    map[key] = Merge(map.GetValueOrDefault(key), value);
                }

                return map;
            case List<object?> list:
                MergeLists(list, toList(above) ?? []);
                return list;
            default:
                return above;
        }
    }

    private static void MergeLists(List<object?> below, List<object?> above)
    {
        for (var i = 0; i < above.Count; i++)
        {
            if (above[i] is null)
            {
                continue;
            }

            if (i < below.Count)
            {
                below[i] = Merge(below[i], above[i]);
            }
            else
            {
                below.Add(above[i]);
            }
        }
    }
}
