using System.Numerics;
using SkiaSharp;

namespace QZ.Engine.Drawing;

/// <summary>A picture that an image can show at any size: vector shapes from an atlas, or a texture.</summary>
public abstract class Sprite(string name)
{
    public const float DefaultPixelsPerUnit = 100;

    public string Name => name;

    public abstract Vector2 Size { get; }

    public Vector2 Pivot { get; init; } = new(0.5f);

    public float PixelsPerUnit { get; init; } = DefaultPixelsPerUnit;

    /// <summary>Above 0, the corners of this size keep their shape and the rest stretches.</summary>
    public virtual float Slice => 0;

    /// <summary>A rectangle, in its own units from the top-left corner, that it fills with a colour of its own that is opaque.</summary>
    internal virtual Rect OpaqueInside => default;

    /// <summary>The part of its texture that it shows, as fractions of the whole.</summary>
    public virtual Rect UV => new(0, 0, 1, 1);

    /// <summary>Draws the sprite on a clear texture of that size.</summary>
    public Texture Rasterize(int width, int height)
    {
        var area = new Rect(0, 0, width, height);
        return Texture.Paint(width, height, area, painter => painter.DrawSprite(this, area, Color.White));
    }

    /// <summary>Calls back once the sprite has something to draw.</summary>
    internal virtual void WhenReady(Action ready) => ready();

    internal void Draw(Painter painter, SKRect target, Color tint)
    {
        if (Slice <= 0)
        {
            DrawPart(painter, SKRect.Create(Size.X, Size.Y), target, tint, clip: false);
            return;
        }

        var corner = Math.Min(Slice, Math.Min(target.Width, target.Height) / 2);
        ReadOnlySpan<float> fromX = [0, Slice, Size.X - Slice, Size.X];
        ReadOnlySpan<float> fromY = [0, Slice, Size.Y - Slice, Size.Y];
        ReadOnlySpan<float> toX = [target.Left, target.Left + corner, target.Right - corner, target.Right];
        ReadOnlySpan<float> toY = [target.Top, target.Top + corner, target.Bottom - corner, target.Bottom];
        for (var part = 0; part < 9; part++)
        {
            var (y, x) = Math.DivRem(part, 3);
            var from = new SKRect(fromX[x], fromY[y], fromX[x + 1], fromY[y + 1]);
            DrawPart(painter, from, new SKRect(toX[x], toY[y], toX[x + 1], toY[y + 1]), tint, clip: true);
        }
    }

    /// <summary>Draws the sprite at its own size, from the top-left corner, with y down.</summary>
    internal abstract void DrawWhole(Painter painter, Color tint);

    private void DrawPart(Painter painter, SKRect from, SKRect to, Color tint, bool clip)
    {
        if (from.Width <= 0 || from.Height <= 0)
        {
            return;
        }

        var canvas = painter.Canvas;
        canvas.Save();
        if (clip)
        {
            canvas.ClipRect(to);
        }

        canvas.Translate(to.Left, to.Top);
        canvas.Scale(to.Width / from.Width, to.Height / from.Height);
        canvas.Translate(-from.Left, -from.Top);
        DrawWhole(painter, tint);
        canvas.Restore();
    }
}
