using System.Numerics;
using SkiaSharp;

namespace QZ.Engine.Drawing;

/// <summary>A sprite that covers a whole texture.</summary>
public sealed class TextureSprite(Texture texture, string name = "") : Sprite(name)
{
    public Texture Texture => texture;

    public override Vector2 Size => new(texture.Width, texture.Height);

    internal override void DrawWhole(Painter painter, Color tint)
    {
        var opaque = tint with { A = 1 };
        using var filter = opaque == Color.White ? null : SKColorFilter.CreateBlendMode(opaque.ToSkia(), SKBlendMode.Modulate);
        var paint = painter.Paint(tint);
        paint.ColorFilter = filter;
        painter.Canvas.DrawImage(texture.Image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), paint);
        paint.ColorFilter = null;
    }
}
