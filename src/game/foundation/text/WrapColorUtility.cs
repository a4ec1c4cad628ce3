namespace QZ.Foundation;

/// <summary>Colour tags for rich text.</summary>
public static class WrapColorUtility
{
    /// <param name="color">Hexadecimal digits, without the "#".</param>
    public static string WrapColor(this string str, string color) => $"<color=#{color}>{str}</color>";
}
