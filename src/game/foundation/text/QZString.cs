using System.Globalization;
using QZ.Engine;
using QZ.Framework.Data;

namespace QZ.Foundation;

/// <summary>
/// Splits table cells, formats texts and durations, and takes log entries apart. Numbers read alike in every culture.
/// </summary>
public static partial class QZString
{
    private const string DayUnit = "天";
    private const int Minute = 60;
    private const int Hour = 60 * Minute;
    private const int Day = 24 * Hour;

    /// <summary>The pieces of a list cell, untrimmed and with the empty ones; null for an empty cell.</summary>
    public static T[]? ToArray<T>(string? str, char separator) => str.IsNullOrEmpty() ? null : str.ToArray<T>(separator);

    /// <summary>Each piece of a list cell with its position, counted from 1.</summary>
    public static Dictionary<T, int> ToDictionary<T>(string? str, char separator)
        where T : notnull => str.IsNullOrEmpty() ? [] : str.ToDictionary<T>(separator);

    /// <summary>Reads "3|100&amp;5|200". A malformed pair is logged and skipped.</summary>
    public static KeyValuePair<T1, T2>[] ToKeyValArray<T1, T2>(string str)
    {
        var pairs = new List<KeyValuePair<T1, T2>>();
        foreach (var piece in str.Split('&'))
        {
            if (TryGetKeyVal<T1, T2>(piece, out var pair))
            {
                pairs.Add(pair);
            }
        }

        return [.. pairs];
    }

    public static bool TryGetKeyVal<T1, T2>(string str, out KeyValuePair<T1, T2> keyValue) =>
        TryGetKeyVal(str, out keyValue, "QZString.TryGetKeyVal.keyValue.count is error");

    public static string Format(string format, params object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    /// <summary>Keeps a lone null from being taken for the array of arguments.</summary>
    public static string Format(string format, object? arg0) => string.Format(CultureInfo.InvariantCulture, format, arg0);

    public static string ToJson(object? obj) => JsonText.ToJson(obj);

    public static T ToObject<T>(string json) => JsonText.ToObject<T>(json)!;

    /// <summary>"25:01:01": hours do not wrap.</summary>
    public static string GetHourAndMinAndSec(int second) => $"{Math.Max(second, 0) / Hour:D2}:{GetMinAndSec(second)}";

    /// <summary>"02:05": whole hours are dropped.</summary>
    public static string GetMinAndSec(int second)
    {
        var (minutes, seconds) = Math.DivRem(Math.Max(second, 0) % Hour, Minute);
        return $"{minutes:D2}:{seconds:D2}";
    }

    public static string GetDayAndHourAndMinAndSec(int second, string dayUnit = DayUnit) =>
        GetDay(second, dayUnit) + GetHourAndMinAndSec(second % Day);

    /// <summary>Whole days, the unit and a blank.</summary>
    public static string GetDay(int second, string dayUnit) => $"{Math.Max(second, 0) / Day}{dayUnit} ";

    internal static bool TryGetKeyVal<T1, T2>(string str, out KeyValuePair<T1, T2> keyValue, string complaint)
    {
        if (str.Split('|') is [var key, var value])
        {
            keyValue = new(QZStringExt.Parse<T1>(key), QZStringExt.Parse<T2>(value));
            return true;
        }

        keyValue = new(QZStringExt.Parse<T1>("0"), QZStringExt.Parse<T2>("0"));
        Log.Error(complaint);
        return false;
    }
}
