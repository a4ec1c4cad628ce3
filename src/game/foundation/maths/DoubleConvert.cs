using System.Globalization;

namespace QZ.Foundation;

/// <summary>Large numbers rounded to a whole count of their unit: "12K", "3M".</summary>
public static class DoubleConvert
{
    private const string mShowUnit = MathUtils.m_showUnit;

    /// <summary>From this power of ten on, units are pairs of capitals.</summary>
    private const int FirstPairedPower = 28;

    public static string ToMString(double value) => ToFormat(value, 4, false, 0, true);

    /// <param name="curLength">A text shorter than this stays as it is.</param>
    /// <param name="cutLength">How many more digits to keep before the unit.</param>
    /// <param name="isN0">Whether a text that stays has group separators and no decimals.</param>
    public static string ToFormat(double value, int curLength, bool isFloor, int cutLength, bool isN0)
    {
        var text = value.ToString(isN0 ? "N0" : "G", CultureInfo.InvariantCulture);
        if (text.Length < curLength || value < 1000 || !double.IsFinite(value))
        {
            return text;
        }

        var power = (int)Math.Log10(value) / 3 * 3 - cutLength;
        var unit = power < FirstPairedPower
            ? mShowUnit[power / 3 - 1].ToString()
            : MathUtils.LetterPair((power - FirstPairedPower) / 3).ToUpperInvariant();
        var count = value / Math.Pow(10, power);
        return QZString.Format("{0:N0}{1}", isFloor ? Math.Floor(count) : count, unit);
    }
}
