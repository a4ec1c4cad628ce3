/*
 * Draws a rectangular region of a texture as a sprite, tinted by a colour filter and turned from
 * bottom-up to Skia's top-down rows.
 */
using System.Numerics;
using SkiaSharp;

namespace QZ.Engine.Drawing;

/// <summary>A sprite that shows a texture, or a part of one.</summary>
public sealed class TextureSprite(Texture texture, string name = "") : Sprite(name)
{
    /// <summary>In pixels from the texture's bottom-left corner.</summary>
    public Rect Region { get; init; } = new(0, 0, texture.Width, texture.Height);

    public override Vector2 Size => Region.Size;

    public override Rect UV => Region.Transform(Matrix3x2.CreateScale(1f / texture.Width, 1f / texture.Height));

    internal override void DrawWhole(Painter painter, Color tint)
    {
        var opaque = tint with { A = 1 };
        // The filter multiplies the colours only; the tint's alpha goes in through the paint.
        // White would change nothing, so it gets no filter.
        using var filter = opaque == Color.White ? null : SKColorFilter.CreateBlendMode(opaque.ToSkia(), SKBlendMode.Modulate);
        var paint = painter.Paint(tint);
        paint.ColorFilter = filter;
        // In a texture 100 high, a region with Y 10 and height 30 ends at 40, so its source starts
        // at row 60.
        var source = (Region with { Y = texture.Height - Region.Max.Y }).ToSkia();
        painter.Canvas.DrawImage(texture.Image, source, SKRect.Create(Size.X, Size.Y), new SKSamplingOptions(SKFilterMode.Linear), paint);
        // The filter is disposed on return, so the paint lets go of it first.
        paint.ColorFilter = null;
    }
}
