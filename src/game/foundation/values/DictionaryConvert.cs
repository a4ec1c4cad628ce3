/*
 * Reads typed values out of string-keyed maps such as parsed JSON gives, and offers small helpers
 * for copying, listing and merging maps. Each scalar reader fetches the raw object through
 * objectValue and hands it to the matching ObjectConvert method, which supplies the default for
 * null and throws on a value it cannot convert. The list and number-keyed readers go through
 * Elements, Rows and ByNumber, which build new collections and give an empty one when the key
 * holds nothing usable.
 */
using System.Numerics;
using QZ.Engine;
using static QZ.Foundation.ObjectConvert;
using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace QZ.Foundation;

/// <summary>Typed values under the keys of a loose map. A null map, a missing key and a null value give the default.</summary>
public static class DictionaryConvert
{
    /// <summary>
    /// A key that is present with a null value gives null here, not the default. The typed readers
    /// therefore pass no default to this method and leave it to the converter, which treats a
    /// missing key and a null value alike.
    /// </summary>
    public static object? objectValue(Map? dictionary, string key, object? defaultValue = null) =>
        dictionary is null ? defaultValue : dictionary.GetValueOrDefault(key, defaultValue);

    /// <summary>
    /// Numbers count as true unless zero. Of texts, only "true" and "false" in any case are
    /// accepted; "1" throws a FormatException.
    /// </summary>
    public static bool boolValue(Map? dictionary, string key, bool defaultValue = false) =>
        toBool(objectValue(dictionary, key), defaultValue);

    /// <summary>
    /// A fractional number is rounded, with halves going to the even neighbour: 2.5 gives 2 and 3.5
    /// gives 4. A number outside the int range throws, and so does the text "2.5".
    /// </summary>
    public static int intValue(Map? dictionary, string key, int defaultValue = 0) =>
        toInt(objectValue(dictionary, key), defaultValue);

    public static long longValue(Map? dictionary, string key, long defaultValue = 0) =>
        toLong(objectValue(dictionary, key), defaultValue);

    public static float floatValue(Map? dictionary, string key, float defaultValue = 0) =>
        toFloat(objectValue(dictionary, key), defaultValue);

    public static double doubleValue(Map? dictionary, string key, double defaultValue = 0) =>
        toDouble(objectValue(dictionary, key), defaultValue);

    public static string? stringValue(Map? dictionary, string key, string? defaultValue = null) =>
        toString(objectValue(dictionary, key), defaultValue);

    public static Rect rectValue(Map? dictionary, string key, Rect defaultValue = default) =>
        toRect(objectValue(dictionary, key), defaultValue);

    /// <summary>
    /// The value must be a boxed Vector2; a list of numbers throws an InvalidCastException.
    /// vector2ListValue reads that shape.
    /// </summary>
    public static Vector2 vector2Value(Map? dictionary, string key, Vector2 defaultValue = default) =>
        toVector2(objectValue(dictionary, key), defaultValue);

    public static Vector3 vector3Value(Map? dictionary, string key, Vector3 defaultValue = default) =>
        toVector3(objectValue(dictionary, key), defaultValue);

    public static Vector4 vector4Value(Map? dictionary, string key, Vector4 defaultValue = default) =>
        toVector4(objectValue(dictionary, key), defaultValue);

    /// <summary>
    /// Returns the stored map itself, so changes to it show in the parent. A value that is no map
    /// gives null even when a default was passed.
    /// </summary>
    public static Map? dictionaryValue(Map? dictionary, string key, Map? defaultValue = null) =>
        toDictionary(objectValue(dictionary, key), defaultValue);

    public static List<object?>? listValue(Map? dictionary, string key, List<object?>? defaultValue = null) =>
        toList(objectValue(dictionary, key), defaultValue);

    /// <summary>A vector of the first two elements of the key's list.</summary>
    public static Vector2 vector2ListValue(Map? dictionary, string key, Vector2 defaultValue = default) =>
        listValue(dictionary, key) is { } list ? new(ListConvert.floatValue(list, 0), ListConvert.floatValue(list, 1)) : defaultValue;

    /// <summary>
    /// A null element becomes 0. The lambda is needed because toInt has an optional parameter, so
    /// the bare method does not fit the converter delegate.
    /// </summary>
    public static List<int> intListValue(Map? dictionary, string key) => Elements(dictionary, key, item => toInt(item));

    public static List<float> floatListValue(Map? dictionary, string key) => Elements(dictionary, key, item => toFloat(item));

    public static List<double> doubleListValue(Map? dictionary, string key) => Elements(dictionary, key, item => toDouble(item));

    public static List<string?> stringListValue(Map? dictionary, string key) => Elements(dictionary, key, item => toString(item));

    public static List<List<int>> intListListValue(Map? dictionary, string key) => Rows(dictionary, key, item => toInt(item));

    public static List<List<float>> floatListListValue(Map? dictionary, string key) => Rows(dictionary, key, item => toFloat(item));

    public static List<List<double>> doubleListListValue(Map? dictionary, string key) =>
        Rows(dictionary, key, item => toDouble(item));

    public static List<List<string?>> stringListListValue(Map? dictionary, string key) =>
        Rows(dictionary, key, item => toString(item));

    /// <summary>
    /// Reads a map whose keys are numbers written as text: {"7": "3"} gives 7 → 3.
    /// </summary>
    public static Dictionary<int, int> intDictValue(Map? dictionary, string key) => ByNumber(dictionary, key, item => toInt(item));

    public static Dictionary<int, float> intFloatDictValue(Map? dictionary, string key) =>
        ByNumber(dictionary, key, item => toFloat(item));

    /// <summary>
    /// Returns the stored flag, not whether the key was found; a missing key and a stored false
    /// look the same.
    /// </summary>
    public static bool tryGetBoolValue(Map? dictionary, string key) => boolValue(dictionary, key);

    public static bool containsKey<TKey, TValue>(IDictionary<TKey, TValue>? dictionary, TKey key) =>
        dictionary?.ContainsKey(key) == true;

    public static bool isEmpty<TKey, TValue>(IDictionary<TKey, TValue>? dictionary) => dictionary is not { Count: > 0 };

    /// <summary>
    /// A shallow copy: nested maps and lists stay shared with the source. The copy compares keys by
    /// the default comparer, whatever the source used.
    /// </summary>
    public static Dictionary<TKey, TValue> copy<TKey, TValue>(IDictionary<TKey, TValue> dictionary)
        where TKey : notnull => new(dictionary);

    /// <summary>
    /// A snapshot, so the map may be changed while the caller loops over it.
    /// </summary>
    public static TKey[] getKeys<TKey, TValue>(IDictionary<TKey, TValue> dictionary) => [.. dictionary.Keys];

    public static List<TKey> getKeysList<TKey, TValue>(IDictionary<TKey, TValue> dictionary) => [.. dictionary.Keys];

    public static TValue[] getValues<TKey, TValue>(IDictionary<TKey, TValue> dictionary) => [.. dictionary.Values];

    public static List<TValue> getValuesList<TKey, TValue>(IDictionary<TKey, TValue> dictionary) => [.. dictionary.Values];

    public static void addEntriesFromDictionary(Map? dictionary, Map? entries)
    {
        // Laying a map over itself would change nothing, so that case leaves early along with the
        // nulls.
        if (dictionary is null || entries is null || dictionary == entries)
        {
            return;
        }

        foreach (var (key, value) in entries)
        {
            // Entries win over existing keys, even with a null value, and nested maps are replaced
            // whole rather than merged.
            dictionary[key] = value;
        }
    }

    /// <summary>Removes the filter's keys from the map, and returns the map.</summary>
    public static Map? filterBy(Map? dictionary, Map? filter)
    {
        // The keys are copied before the loop, so a map passed as its own filter is emptied
        // without being enumerated while it shrinks.
        foreach (var key in filter?.Keys.ToArray() ?? [])
        {
            dictionary?.Remove(key);
        }

        return dictionary;
    }

    /// <summary>
    /// A missing key, a null and a value that is no list all give a new empty list, so callers need
    /// no null check.
    /// </summary>
    private static List<T> Elements<T>(Map? dictionary, string key, Converter<object?, T> convert) =>
        listValue(dictionary, key)?.ConvertAll(convert) ?? [];

    /// <summary>
    /// Stricter than Elements about what is inside: a null row or one that is no list throws, while
    /// a missing outer list still gives an empty result.
    /// </summary>
    private static List<List<T>> Rows<T>(Map? dictionary, string key, Converter<object?, T> convert) =>
        Elements(dictionary, key, row => toList(row)?.ConvertAll(convert)
            ?? throw new InvalidCastException($"A row of '{key}' is no list."));

    private static Dictionary<int, T> ByNumber<T>(Map? dictionary, string key, Converter<object?, T> convert)
    {
        var numbered = new Dictionary<int, T>();
        foreach (var (name, value) in dictionaryValue(dictionary, key) ?? [])
        {
            // Different texts can name one number, such as "7" and "07". The indexer lets the
            // later one win, where Add would throw. A key that is no integer throws a
            // FormatException.
            numbered[toInt(name)] = convert(value);
        }

        return numbered;
    }
}
