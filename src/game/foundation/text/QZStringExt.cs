using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace QZ.Foundation;

/// <summary>Splitting without a guard against empty text, and small text edits.</summary>
public static class QZStringExt
{
    public static T[] ToArray<T>(this string target, char separator) => Array.ConvertAll(target.Split(separator), Parse<T>);

    /// <summary>Each piece with its position, counted from 1. A repeated piece is an error.</summary>
    public static Dictionary<T, int> ToDictionary<T>(this string target, char separator)
        where T : notnull => target.ToArray<T>(separator).Index().ToDictionary(piece => piece.Item, piece => piece.Index + 1);

    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? target) => string.IsNullOrEmpty(target);

    /// <summary>Turns each written "\n" into a line feed.</summary>
    public static string ToWrap(this string target) => target.Replace(@"\n", "\n");

    /// <summary>Turns each written "\u3000" into an ideographic space.</summary>
    public static string ToBlank(this string target) => target.Replace(@"\u3000", "\u3000");

    public static string RemoveWhitespace(this string target) => string.Concat(target.Where(letter => !char.IsWhiteSpace(letter)));

    public static int[] AllIndexOf(this string target, char value) =>
        [.. Enumerable.Range(0, target.Length).Where(index => target[index] == value)];

    internal static T Parse<T>(string piece) => (T)Convert.ChangeType(piece, typeof(T), CultureInfo.InvariantCulture);
}
