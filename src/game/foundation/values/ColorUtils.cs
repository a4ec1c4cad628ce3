using System.Globalization;
using QZ.Engine;

namespace QZ.Foundation;

/// <summary>Colours to and from packed integers (0xAARRGGBB), hexadecimal texts and HTML colour texts.</summary>
public static class ColorUtils
{
    public static readonly Color defaultColor = Color.White;

    /// <summary>Reads "AARRGGBB". Six digits leave alpha at 0.</summary>
    public static Color FromString(string color) => FromInt(Convert.ToUInt32(color, 16));

    public static Color FromInt(uint color) =>
        Color.FromBytes((byte)(color >> 16), (byte)(color >> 8), (byte)color, (byte)(color >> 24));

    public static uint ToInt(Color color) =>
        Truncate(color.A) << 24 | Truncate(color.R) << 16 | Truncate(color.G) << 8 | Truncate(color.B);

    public static string ToString(Color color) => ToInt(color).ToString("X8", CultureInfo.InvariantCulture);

    /// <summary>Reads "#RRGGBB", "#RRGGBBAA" or a colour's name; anything else is transparent black.</summary>
    public static Color TryParseHtmlString(string? colorStr)
    {
        if (Color.TryParse(colorStr, out var color))
        {
            return color;
        }

        var named = System.Drawing.Color.FromName(colorStr ?? "");
        return named.IsKnownColor ? FromInt((uint)named.ToArgb()) : Color.Clear;
    }

    public static Color RGBA(int r, int g, int b, int a) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    private static uint Truncate(float channel) => (byte)(int)(channel * 255);
}
