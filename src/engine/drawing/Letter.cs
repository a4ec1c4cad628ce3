using System.Globalization;
using System.Text;

namespace QZ.Engine.Drawing;

/// <summary>One character, ready to be set.</summary>
/// <param name="Advance">As a fraction of the font size.</param>
/// <param name="Color">From a colour tag, if it stands in one.</param>
/// <param name="Index">Where it stands in the text, tags counted.</param>
internal readonly record struct Letter(int Character, Fonts.Glyph Glyph, float Advance, Color? Color, int Index)
{
    private const string ColorStart = "<color=";
    private const string ColorEnd = "</color>";
    private const string GapStart = "<gap=";
    private const int Placeholder = 0xFFFC;

    /// <summary>Chinese and Japanese may break between any two characters. Korean breaks at spaces, like Latin.</summary>
    private bool IsIdeographic => Character is (>= 0x2E80 and < 0xA000) or (>= 0xF900 and <= 0xFFEF);

    private bool IsClosingMark => Character <= char.MaxValue && "，。！？、：；）」』,.!?:;)".Contains((char)Character);

    /// <summary>The text may hold &lt;color=#RRGGBB&gt; tags, and &lt;gap=1.5&gt; for a blank of so many font sizes.</summary>
    public static List<Letter> Read(ReadOnlySpan<char> text, FontWeight weight, bool evenDigits)
    {
        var letters = new List<Letter>(text.Length);
        Color? color = null;
        for (int index = 0, length; !text.IsEmpty; index += length)
        {
            if (text.StartsWith(ColorStart) && text.IndexOf('>') is > 0 and var end
                && Engine.Color.TryParse(text[ColorStart.Length..end], out var tagged))
            {
                (color, length) = (tagged, end + 1);
            }
            else if (text.StartsWith(ColorEnd))
            {
                (color, length) = (null, ColorEnd.Length);
            }
            else if (text.StartsWith(GapStart) && text.IndexOf('>') is > 0 and var close
                && float.TryParse(text[GapStart.Length..close], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var gap))
            {
                letters.Add(new Letter(Placeholder, Fonts.GlyphOf(' ', weight), gap, color, index));
                length = close + 1;
            }
            else
            {
                Rune.DecodeFromUtf16(text, out var rune, out length);
                var glyph = Fonts.GlyphOf(Rune.IsControl(rune) ? ' ' : rune.Value, weight);
                var advance = evenDigits && Rune.IsDigit(rune) ? Fonts.GlyphOf('0', weight).Advance : glyph.Advance;
                letters.Add(new Letter(rune.Value, glyph, advance, color, index));
            }

            text = text[length..];
        }

        return letters;
    }

    public bool MayStartLineAfter(Letter previous) =>
        Character != ' ' && !IsClosingMark && (previous.Character == ' ' || IsIdeographic || previous.IsIdeographic);

    /// <summary>Inside a word, after a slash: the last resort of a word that is wider than a line.</summary>
    public bool MayStartLineAfterSlash(Letter previous) => previous.Character is '/' or '\\' && Character != ' ';
}
