using System.Numerics;
using SkiaSharp;

namespace QZ.Engine.Drawing;

/// <summary>What a <see cref="Graphic"/> draws with, in its node's own space.</summary>
public sealed partial class Painter : IDisposable
{
    /// <summary>A rectangle no thicker than this many units is a line, whose weight must not depend on where it lies.</summary>
    private const float ThickestLine = 8;

    private static readonly Matrix3x2 Flip = Matrix3x2.CreateScale(1, -1);

    private readonly SKPaint _paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    private Matrix3x2 _toPixels;
    private float _alpha;

    /// <summary>Set up so that (x, -y) is the node's point (x, y).</summary>
    internal SKCanvas Canvas { get; private set; } = null!;

    /// <summary>Without a radius, the edges are snapped to whole pixels.</summary>
    public void FillRect(Rect rect, Color color, float radius = 0)
    {
        if (rect.IsEmpty || color.A <= 0)
        {
            return;
        }

        radius = Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2);
        if (radius > 0 || _toPixels.M12 != 0)
        {
            Canvas.DrawRoundRect(rect.ToSkiaFlipped(), radius, radius, Paint(color));
            return;
        }

        var pixels = SnappedPixels(rect, _toPixels);
        Canvas.Save();
        Canvas.ResetMatrix();
        Canvas.DrawRect(pixels.X, pixels.Y, pixels.Width, pixels.Height, Paint(color));
        Canvas.Restore();
    }

    /// <summary>
    /// The whole pixels that <see cref="FillRect"/> fills for a rectangle without a radius, where the node is not turned:
    /// each of them all the way, for their edges are whole.
    /// </summary>
    internal static Rect SnappedPixels(Rect rect, Matrix3x2 toPixels)
    {
        var pixels = rect.Transform(toPixels);
        var (x, width) = Snap(pixels.X, pixels.Width, rect.Width);
        var (y, height) = Snap(pixels.Y, pixels.Height, rect.Height);
        return new Rect(x, y, width, height);
    }

    /// <summary>The outline lies inside the rectangle.</summary>
    public void OutlineRect(Rect rect, Color color, float thickness, float radius = 0)
    {
        var path = rect.Grow(-thickness / 2);
        radius = Math.Max(0, Math.Min(radius - thickness / 2, Math.Min(path.Width, path.Height) / 2));
        Canvas.DrawRoundRect(path.ToSkiaFlipped(), radius, radius, Paint(color, thickness));
    }

    public void DrawSprite(Sprite sprite, Rect rect, Color tint) => sprite.Draw(this, rect.ToSkiaFlipped(), tint);

    public void DrawText(TextBlock text, Vector2 topLeft, Color color) => text.Draw(this, topLeft.X, -topLeft.Y, color);

    /// <summary>Confines the rest of this graphic's drawing.</summary>
    public void Clip(Rect rect) => Canvas.ClipRect(rect.ToSkiaFlipped());

    public void Dispose() => _paint.Dispose();

    internal void Begin(SKCanvas canvas, Matrix3x2 toPixels, float alpha)
    {
        (Canvas, _toPixels, _alpha) = (canvas, toPixels, alpha);
        canvas.SetMatrix((Flip * toPixels).ToSkia());
    }

    /// <summary>The one paint, set to fill, or to stroke when given a thickness.</summary>
    internal SKPaint Paint(Color color, float thickness = 0)
    {
        _paint.Color = (color with { A = color.A * _alpha }).ToSkia();
        _paint.IsStroke = thickness > 0;
        _paint.StrokeWidth = thickness;
        return _paint;
    }

    private static (float Start, float Length) Snap(float start, float length, float units)
    {
        if (units > ThickestLine)
        {
            return (Round(start), Round(start + length) - Round(start));
        }

        var weight = Math.Max(1, Round(length));
        return (Round(start + (length - weight) / 2), weight);
    }

    // The bias makes halves, which half-size windows are full of, fall the same way despite rounding errors.
    private static float Round(float value) => MathF.Floor(value + 0.49f);
}
