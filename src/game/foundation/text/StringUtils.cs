using System.Globalization;
using System.Text;
using QZ.Framework.Data;

namespace QZ.Foundation;

/// <summary>Compression of server bodies, ciphers, and texts for sizes and countdowns.</summary>
public static partial class StringUtils
{
    /// <summary>The text as UTF-8, compressed with gzip, in Base64.</summary>
    public static string CompressString(string str) => Convert.ToBase64String(Gzip.Compress(Encoding.UTF8.GetBytes(str)));

    /// <summary>What a text may unpack to, by default: a server's reply could unpack to gigabytes.</summary>
    public const int MostDecompressedBytes = 1 << 20;

    /// <exception cref="InvalidDataException">It is no gzip, or unpacks to more than the bytes given.</exception>
    public static string DecompressString(string str, int mostBytes = MostDecompressedBytes) =>
        Encoding.UTF8.GetString(Gzip.Decompress(Convert.FromBase64String(str), mostBytes));

    /// <param name="numbers">How the player's language writes a decimal number; a point when none is given.</param>
    public static string GetLengthString(long length, IFormatProvider? numbers = null)
    {
        numbers ??= CultureInfo.InvariantCulture;
        return length switch
        {
            < 1L << 10 => string.Format(numbers, "{0} B", length),
            < 1L << 20 => string.Format(numbers, "{0:F2} KB", length / 1024f),
            < 1L << 30 => string.Format(numbers, "{0:F2} MB", length / 1024f / 1024f),
            _ => string.Format(numbers, "{0:F2} GB", length / 1024f / 1024f / 1024f),
        };
    }

    /// <summary>The countdown to the midnight that ends the week (type 2), the month (3) or else the day.</summary>
    public static string GetSurplusTime(int type, bool showDay)
    {
        var now = QZTimeUtils.CurrentNetTime;
        var days = type switch
        {
            2 => 6 - QZTimeUtils.DaysSinceMonday(now),
            3 => DateTime.DaysInMonth(now.Year, now.Month) - now.Day,
            _ => 0,
        };
        return Countdown((int)Math.Ceiling((now.Date.AddDays(days + 1) - now).TotalSeconds), showDay && days > 0);
    }

    /// <summary>The countdown to those Unix milliseconds; empty once less than a second is left.</summary>
    public static string GetSurplusTime(long endMillis, bool showDay)
    {
        var seconds = int.CreateSaturating((endMillis - QZTimeUtils.CurrentTimeMillis()) / 1000);
        return seconds > 0 ? Countdown(seconds, showDay) : "";
    }

    public static string GetHourAndMinAndSec(int second) => QZString.GetHourAndMinAndSec(second);

    public static string GetMinAndSec(int second) => QZString.GetMinAndSec(second);

    public static string GetDayAndHourAndMinAndSec(int second) => QZString.GetDayAndHourAndMinAndSec(second);

    /// <summary>Whether the first is not below the second. They are compared as texts, so "1.10" is below "1.9".</summary>
    public static bool CompareVersion(string softVersion1, string softVersion2) =>
        string.CompareOrdinal(softVersion1, softVersion2) >= 0;

    /// <summary>Not empty, and nothing but CJK ideographs and ASCII letters and digits.</summary>
    public static bool IsLegalName(string input) =>
        input.Length > 0 && input.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is >= '\u4E00' and <= '\u9FA5');

    /// <summary>The digits and minus signs of a name as one integer: 12 for "Level_12".</summary>
    public static int GetNumbers(string eName) =>
        int.Parse([.. eName.Where(letter => char.IsNumber(letter) || letter == '-')], CultureInfo.InvariantCulture);

    public static string Wrap(string str) => str.ToWrap();

    public static string SpecialCharacters(string str) => str.ToWrap().ToBlank();

    public static string Base64Encode(string input) => Base64Encode(Encoding.UTF8, input);

    /// <returns>The input itself when the encoding cannot hold it.</returns>
    public static string Base64Encode(Encoding encodeType, string input)
    {
        try
        {
            return Convert.ToBase64String(encodeType.GetBytes(input));
        }
        catch (EncoderFallbackException)
        {
            return input;
        }
    }

    public static string Base64Decode(string input) => Base64Decode(Encoding.UTF8, input);

    /// <returns>The input itself when its bytes are no text of that encoding.</returns>
    public static string Base64Decode(Encoding encodeType, string input)
    {
        try
        {
            return encodeType.GetString(Convert.FromBase64String(input));
        }
        catch (DecoderFallbackException)
        {
            return input;
        }
    }

    public static T[]? GetArray<T>(string? str, char separator) => QZString.ToArray<T>(str, separator);

    public static Dictionary<T, int> GetDictionary<T>(string? str, char separator)
        where T : notnull => QZString.ToDictionary<T>(str, separator);

    public static KeyValuePair<T1, T2>[] GetKeyValArray<T1, T2>(string str) => QZString.ToKeyValArray<T1, T2>(str);

    public static bool TryGetKeyVal<T1, T2>(string str, out KeyValuePair<T1, T2> keyValue) =>
        QZString.TryGetKeyVal(str, out keyValue, "StringUtils.GetArray.keyValue.count is error");

    private static string Countdown(int seconds, bool showDay) =>
        showDay ? GetDayAndHourAndMinAndSec(seconds) : GetHourAndMinAndSec(seconds);
}
