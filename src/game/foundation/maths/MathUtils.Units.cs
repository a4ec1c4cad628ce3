namespace QZ.Foundation;

public static partial class MathUtils
{
    /// <summary>One letter for each power of a thousand, from 10³ to 10²⁷.</summary>
    internal const string m_showUnit = "KMBTPEZYS";

    private const string m_showUnit1 = "abcdefghijklmnopqrstuvwxyz";

    /// <summary>The leading one or two groups of three digits and a unit: "1M" or "1,234K" for 1234567.</summary>
    /// <param name="digit">How many groups to show.</param>
    public static string GetFormattedData(string value, int digit, char mark)
    {
        if (value.Length < 4)
        {
            return value;
        }

        if (value.Contains("e+", StringComparison.OrdinalIgnoreCase))
        {
            value = ScientificNotation(double.Parse(value, Invariant));
        }

        var digits = value.TrimStart('-', '+');
        var groups = (digits.Length + 2) / 3;
        var firstEnd = value.Length - 3 * (groups - 1);
        var second = digit == 1 || groups == 1 ? "" : mark + value.Substring(firstEnd, 3);
        return value[..firstEnd] + second + UnitName(groups - digit - 1);
    }

    public static string GetFormattedData(double value, int digit, char mark) =>
        GetFormattedData(ScientificNotation(value), digit, mark);

    /// <summary>The number's whole part in plain digits.</summary>
    public static string ScientificNotation(double value) => ScientificNotationByString(value.ToString(Invariant));

    /// <summary>The whole part of a number text in plain digits, with any exponent written out.</summary>
    public static string ScientificNotationByString(string value)
    {
        var parts = value.Split('E', 'e');
        var (whole, fraction) = parts[0].Split('.') is [var before, var after] ? (before, after) : (parts[0], "");
        if (parts.Length == 1)
        {
            return whole.Length > 0 ? whole : fraction;
        }

        var exponent = int.Parse(parts[1], Invariant);
        if (exponent >= 0)
        {
            return whole + fraction.PadRight(exponent, '0')[..exponent];
        }

        return whole.TrimStart('-', '+').Length > -exponent ? whole[..^-exponent] : "0";
    }

    /// <summary>Reads "7" or "2.5K"; NaN for anything else.</summary>
    public static double ScientificNotation(string value)
    {
        var (digits, factor) = SplitUnit(value);
        return double.TryParse(digits, Invariant, out var number) ? number * factor : double.NaN;
    }

    /// <summary>Reads "7" or "2.5K"; anything else is an error.</summary>
    public static double UnitToDouble(string valueStr)
    {
        var (digits, factor) = SplitUnit(valueStr);
        return double.Parse(digits, Invariant) * factor;
    }

    /// <summary>A whole, non-negative value with a unit: "12.5K".</summary>
    /// <param name="digit">Decimals, 1 to 3; with any other count a value that needs decimals stays as it is.</param>
    public static string DoubleToUnit(float value, int digit)
    {
        var text = value.ToString(Invariant);
        var exponent = text.Contains('E') ? int.Parse(text[^2..], Invariant) : text.Length - 1;
        var thousands = exponent / 3;
        var scaled = value / PowerOfThousand(thousands);
        if (float.IsInteger(scaled))
        {
            return scaled.ToString(Invariant) + UnitName(thousands - 1);
        }

        return digit is >= 1 and <= 3 ? scaled.ToString($"F{digit}", Invariant) + UnitName(thousands - 1) : text;
    }

    public static string StringToUnit(string value, int digit) => DoubleToUnit(float.Parse(value, Invariant), digit);

    /// <summary>"aa", "ab", … "az", "ba", …</summary>
    internal static string LetterPair(int index) =>
        $"{m_showUnit1[index / m_showUnit1.Length]}{m_showUnit1[index % m_showUnit1.Length]}";

    private static string UnitName(int index) =>
        index < 0 ? "" : index < m_showUnit.Length ? m_showUnit[index].ToString() : LetterPair(index - m_showUnit.Length);

    private static float PowerOfThousand(int power) => (float)Math.Pow(1000, power);

    private static (string Digits, float Factor) SplitUnit(string text) =>
        text is [.. var digits, var last] && m_showUnit.IndexOf(last) is >= 0 and var index
            ? (digits, PowerOfThousand(index + 1))
            : (text, 1);
}
