/*
 * Reads typed values by position out of loosely typed lists, the counterpart of DictionaryConvert
 * for maps. The readers fetch the raw object through objectValue, which turns a bad position into
 * null, and ObjectConvert then turns null into the type's default or throws on a value it cannot
 * convert. addList combines two lists of maps and relies on DictionaryConvert to merge each pair.
 */
using System.Numerics;
using QZ.Engine;
using static QZ.Foundation.ObjectConvert;

namespace QZ.Foundation;

/// <summary>Typed values at the positions of a loose list. A null list and a position outside it give the type's default.</summary>
public static class ListConvert
{
    /// <summary>
    /// A negative index gives null as well, so callers may probe without checking the length.
    /// </summary>
    public static object? objectValue(List<object?>? list, int index) => list?.ElementAtOrDefault(index);

    public static bool boolValue(List<object?>? list, int index) => toBool(objectValue(list, index));

    public static int intValue(List<object?>? list, int index) => toInt(objectValue(list, index));

    public static float floatValue(List<object?>? list, int index) => toFloat(objectValue(list, index));

    public static string? stringValue(List<object?>? list, int index) => toString(objectValue(list, index));

    public static Dictionary<string, object?>? dictionaryValue(List<object?>? list, int index) =>
        toDictionary(objectValue(list, index));

    public static List<object?>? listValue(List<object?>? list, int index) => toList(objectValue(list, index));

    public static Rect rectValue(List<object?>? list, int index) => toRect(objectValue(list, index));

    public static Vector2 vector2Value(List<object?>? list, int index) => toVector2(objectValue(list, index));

    public static Vector3 vector3Value(List<object?>? list, int index) => toVector3(objectValue(list, index));

    public static Vector4 vector4Value(List<object?>? list, int index) => toVector4(objectValue(list, index));

    public static List<T>? copy<T>(List<T>? thisList) => thisList?.ToList();

    public static bool isEmpty<T>(List<T>? thisList) => thisList is not { Count: > 0 };

    /// <summary>
    /// Items are converted until one matches, so "5" matches 5, null matches 0, and an
    /// unconvertible item before the match throws. No match gives -1.
    /// </summary>
    public static int indexOfInt(List<object?> thisList, int i) => thisList.FindIndex(item => toInt(item) == i);

    /// <summary>Merges two lists of maps position by position, into the maps of the first. What is no map is left out.</summary>
    public static List<object?>? addList(List<object?>? thisList, List<object?>? otherList)
    {
        // These shortcuts return an input list itself, uncopied and with any items that are no
        // maps still in it.
        if (thisList is not { Count: > 0 } || thisList == otherList)
        {
            return otherList;
        }

        if (otherList is not { Count: > 0 })
        {
            return thisList;
        }

        var merged = new List<object?>();
        for (var i = 0; i < Math.Max(thisList.Count, otherList.Count); i++)
        {
            // Both are null past the end of a list or where the item is no map.
            var (own, other) = (dictionaryValue(thisList, i), dictionaryValue(otherList, i));
            DictionaryConvert.addEntriesFromDictionary(own, other);
            // [{a:1}, 5] with [{a:2}, {c:4}, 7] gives [{a:2}, {c:4}]: the first map is updated in
            // place, the second is shared with the other list, and position 2 has no map. Skipped
            // positions shift later ones down.
            if ((own ?? other) is { } map)
            {
                merged.Add(map);
            }
        }

        return merged;
    }
}
