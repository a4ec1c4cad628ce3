/*
 * Stores an array as one text preference by joining its elements with a separator, and splits it
 * again through QZString.ToArray. The setters return whether the array had elements, but only the
 * int setter stores an empty one. The getters with defaults test whether the key exists, so a
 * default never replaces or pads a stored array.
 */
using System.Globalization;
using QZ.Engine.Storage;

namespace QZ.Foundation;

/// <summary>Arrays packed into single text preferences.</summary>
public static class DevicePrefsExtension
{
    /// <summary>
    /// Part of the stored format: another character would leave existing preferences unreadable.
    /// Integers in invariant format hold only digits and a minus sign, so they can't contain it.
    /// </summary>
    private const char NumberSeparator = '|';
    private const char TextSeparator = '\n';

    /// <returns>False for an empty array, which is stored all the same.</returns>
    public static bool SetIntArray(string key, int[] intArray)
    {
        // The invariant culture keeps the text the same on every device: 3, -1 and 20 become
        // "3|-1|20".
        var numbers = intArray.Select(number => number.ToString(CultureInfo.InvariantCulture));
        Preferences.SetText(key, string.Join(NumberSeparator, numbers));
        return intArray.Length > 0;
    }

    public static int[] GetIntArray(string key) => QZString.ToArray<int>(Preferences.GetText(key), NumberSeparator) ?? [];

    /// <summary>
    /// With a missing key, value 7 and size 3 give 7, 7, 7. Enumerable.Repeat throws on a negative
    /// size.
    /// </summary>
    public static int[] GetIntArray(string key, int defaultValue, int defaultSize) =>
        Preferences.Has(key) ? GetIntArray(key) : [.. Enumerable.Repeat(defaultValue, defaultSize)];

    /// <returns>When the key is missing, <paramref name="defaultSize"/> numbers: the first of the default, then zeros.</returns>
    public static int[] GetIntArrayDefaultInts(string key, int[] defaultValue, int defaultSize)
    {
        if (Preferences.Has(key))
        {
            return GetIntArray(key);
        }

        // A negative size counts as zero and gives an empty array.
        var numbers = new int[Math.Max(0, defaultSize)];
        // The smaller length keeps both sides in range: defaults 5, 6 give 5, 6, 0, 0 for size 4,
        // and 5 for size 1. The result is a new array, so callers may change it without touching
        // the default.
        defaultValue.AsSpan(0, Math.Min(numbers.Length, defaultValue.Length)).CopyTo(numbers);
        return numbers;
    }

    /// <returns>False for an empty array, which leaves the preference as it was.</returns>
    public static bool SetStringArray(string key, char separator, string[] stringArray)
    {
        if (stringArray.Length == 0)
        {
            return false;
        }

        // No text may contain the separator, or it comes back as several. Read with the same
        // separator.
        Preferences.SetText(key, string.Join(separator, stringArray));
        return true;
    }

    public static bool SetStringArray(string key, string[] stringArray) => SetStringArray(key, TextSeparator, stringArray);

    public static string[] GetStringArray(string key, char separator = TextSeparator) =>
        QZString.ToArray<string>(Preferences.GetText(key), separator) ?? [];

    public static string[] GetStringArray(string key, char separator, string defaultValue, int defaultSize) =>
        Preferences.Has(key) ? GetStringArray(key, separator) : [.. Enumerable.Repeat(defaultValue, defaultSize)];

    public static string[] GetStringArray(string key, string defaultValue, int defaultSize) =>
        GetStringArray(key, TextSeparator, defaultValue, defaultSize);
}
