using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace QZ.Engine.Drawing;

public enum FontWeight
{
    Regular = 400,
    Medium = 500,
    SemiBold = 600,
    Bold = 700,
}

/// <summary>The system's fonts: Inter or the platform's own, and for each character that they lack, one that has it.</summary>
public static class Fonts
{
    /// <summary>The height of capitals and digits, as a fraction of the font size. Text is centred by it.</summary>
    internal const float CapHeight = 0.72f;

    private const float MeasuringSize = 256;
    private const int MostSizesKept = 64;

    private static readonly string[] Families = ["Inter", "Segoe UI", "SF Pro Text", "Helvetica Neue", "Noto Sans"];
    private static readonly ConcurrentDictionary<FontWeight, SKTypeface> Faces = new();
    private static readonly ConcurrentDictionary<(int Character, FontWeight Weight, string Locale), Glyph> Glyphs = new();
    private static readonly ConcurrentDictionary<(FontWeight Weight, string Locale), SKTypeface> LastFallback = new();
    private static readonly Global<string> CurrentLocale = new(() => "en");

    // Text that is being scaled has a new size in every frame, and each size that is kept holds far more than its glyphs.
    static Fonts() => SKGraphics.SetFontCacheCountLimit(MostSizesKept);

    /// <summary>A tag such as "zh-TW". It decides between the regional forms of Chinese characters.</summary>
    public static string Locale
    {
        get => CurrentLocale.Value;
        set => CurrentLocale.Value = value;
    }

    /// <summary>Finds the fonts ahead of their first use. Any thread may call it.</summary>
    public static void WarmUp()
    {
        foreach (var weight in Enum.GetValues<FontWeight>())
        {
            Measure(FaceOf(weight), 'A');
        }
    }

    /// <summary>How far a character moves the pen, as a fraction of the font size.</summary>
    public static float AdvanceOf(Rune character, FontWeight weight) =>
        Rune.IsControl(character) ? 0 : GlyphOf(character.Value, weight).Advance;

    internal static Glyph GlyphOf(int character, FontWeight weight) =>
        Glyphs.GetOrAdd((character, weight, Locale), static key => FindGlyph(key.Character, key.Weight, key.Locale));

    internal static SKFont FontOf(SKTypeface face, float size) =>
        new(face, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };

    /// <summary>The outline of a bold text, centred on a point.</summary>
    internal static SKPath Outline(string text, float size, SKPoint center)
    {
        using var font = FontOf(FaceOf(FontWeight.Bold), size);
        return font.GetTextPath(text, center + new SKPoint(-font.MeasureText(text) / 2, size * CapHeight / 2));
    }

    private static SKTypeface FaceOf(FontWeight weight) => Faces.GetOrAdd(weight, static weight =>
        Families.Select(family => SKFontManager.Default.MatchFamily(family, StyleOf(weight))).FirstOrDefault(face => face is not null)
        ?? SKTypeface.FromFamilyName(null, StyleOf(weight)));

    private static SKFontStyle StyleOf(FontWeight weight) => new((int)weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);

    private static Glyph FindGlyph(int character, FontWeight weight, string locale)
    {
        var glyph = Measure(FaceOf(weight), character);

        // Asking the system is slow, and the font that had the last such character nearly always has this one.
        if (glyph.IsMissing && LastFallback.TryGetValue((weight, locale), out var last))
        {
            glyph = Measure(last, character);
        }

        if (glyph.IsMissing && SKFontManager.Default.MatchCharacter(null, StyleOf(weight), [ScriptLocale(locale)], character) is { } face)
        {
            glyph = Measure(LastFallback[(weight, locale)] = face, character);
        }

        return glyph;
    }

    // Under a Latin locale the system would offer any font at all; asking for Chinese finds a complete CJK one.
    private static string ScriptLocale(string locale) => locale.StartsWith("zh") || locale.StartsWith("ko") ? locale : "zh-TW";

    private static Glyph Measure(SKTypeface face, int character)
    {
        using var font = FontOf(face, MeasuringSize);
        var id = font.GetGlyph(character);
        return new Glyph(face, id, font.GetGlyphWidths([id])[0] / MeasuringSize);
    }

    /// <param name="Advance">As a fraction of the font size.</param>
    internal readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance)
    {
        public bool IsMissing => Id == 0;
    }
}
