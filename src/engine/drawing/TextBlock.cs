using System.Numerics;
using SkiaSharp;

namespace QZ.Engine.Drawing;

/// <summary>A text broken into lines and sized to fit a box.</summary>
public sealed class TextBlock : IDisposable
{
    private const float LineHeight = 1.3f;
    private const float Slack = 0.5f;

    private readonly List<Letter> _letters;
    private readonly TextAlign _align;
    private List<TextLine> _lines;
    private List<(SKTextBlob Blob, Color? Color)>? _runs;

    public TextBlock(string text, TextStyle style, Vector2 box)
    {
        _letters = Letter.Read(text, style.Weight, style.EvenDigits);
        _align = style.Align;
        var maxWidth = float.PositiveInfinity;
        for (FontSize = style.Size; ; FontSize = Math.Max(FontSize - 1, style.MinSize))
        {
            maxWidth = style.Wrap ? (box.X + Slack) / FontSize : float.PositiveInfinity;
            _lines = TextLine.Break(_letters, maxWidth);

            // A single line needs no room for its leading.
            Overflows = Size.X > box.X + Slack || (_lines.Count > 1 && Size.Y > box.Y + Slack);
            if (!Overflows || FontSize <= style.MinSize)
            {
                break;
            }
        }

        if (style is { Wrap: true, Align: TextAlign.Center } && _lines.Count > 1)
        {
            EvenOutLines(maxWidth);
        }
    }

    /// <summary>The size that it is set in, after any shrinking.</summary>
    public float FontSize { get; }

    public Vector2 Size => new Vector2(Widest, _lines.Count * LineHeight) * FontSize;

    /// <summary>Even at its smallest it is larger than its box.</summary>
    public bool Overflows { get; }

    public bool HasMissingGlyphs => _letters.Exists(letter => letter.Glyph.IsMissing);

    private float Widest
    {
        get
        {
            var widest = 0f;
            foreach (var line in _lines)
            {
                widest = Math.Max(widest, line.Width);
            }

            return widest;
        }
    }

    public void Dispose() => _runs?.ForEach(run => run.Blob.Dispose());

    internal void Draw(Painter painter, float left, float top, Color color)
    {
        foreach (var (blob, tagged) in _runs ??= BuildRuns())
        {
            painter.Canvas.DrawText(blob, left, top, painter.Paint(tagged is { } own ? own with { A = own.A * color.A } : color));
        }
    }

    /// <summary>Each letter with the start of its baseline, from the block's top-left corner and with y down.</summary>
    internal IEnumerable<(Letter Letter, SKPoint Origin)> Place()
    {
        for (var row = 0; row < _lines.Count; row++)
        {
            var line = _lines[row];
            var x = (Widest - line.Width) * (int)_align / 2;
            var baseline = (row + 0.5f) * LineHeight + Fonts.CapHeight / 2;
            foreach (var letter in _letters[line.Start..line.End])
            {
                yield return (letter, new SKPoint((x + (letter.Advance - letter.Glyph.Advance) / 2) * FontSize, baseline * FontSize));
                x += letter.Advance;
            }
        }
    }

    /// <summary>The room of each letter, a whole line high, from the block's top-left corner and with y up.</summary>
    internal IEnumerable<(int Index, Rect Box)> Boxes() => Place().Select(placed =>
    {
        var (letter, origin) = placed;
        var left = origin.X - (letter.Advance - letter.Glyph.Advance) / 2 * FontSize;
        var bottom = -origin.Y - (LineHeight - Fonts.CapHeight) / 2 * FontSize;
        return (letter.Index, new Rect(left, bottom, letter.Advance * FontSize, LineHeight * FontSize));
    });

    /// <summary>Narrows the block as far as it can without gaining a line, so that no word is left alone on the last.</summary>
    /// <param name="maxWidth">Where a word wider than the box leaves a line wider still, the others are narrowed from here.</param>
    private void EvenOutLines(float maxWidth)
    {
        for (var width = Math.Min(Widest, maxWidth) - 0.5f; width > 0; width -= 0.5f)
        {
            var narrower = TextLine.Break(_letters, width);
            if (narrower.Count > _lines.Count)
            {
                return;
            }

            _lines = narrower;
        }
    }

    private List<(SKTextBlob, Color?)> BuildRuns()
    {
        var runs = new List<(SKTextBlob, Color?)>();
        using var builder = new SKTextBlobBuilder();
        foreach (var run in Place().GroupBy(placed => (placed.Letter.Glyph.Face, placed.Letter.Color)))
        {
            using var font = Fonts.FontOf(run.Key.Face, FontSize);
            builder.AddPositionedRun([.. run.Select(placed => placed.Letter.Glyph.Id)], font, [.. run.Select(placed => placed.Origin)]);
            runs.Add((builder.Build()!, run.Key.Color));
        }

        return runs;
    }
}
