/*
 * Wraps the current texture in a sprite at each draw, so a changed texture needs no other update
 * here.
 */
using QZ.Engine.Drawing;

namespace QZ.Engine.UI;

/// <summary>A texture stretched over its node.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set => Change(ref field, value); }

    protected internal override void Draw(Painter painter, Rect rect)
    {
        // With no texture, nothing is painted, not even Color.
        if (Texture is not null)
        {
            painter.DrawSprite(new TextureSprite(Texture), rect, Color);
        }
    }
}
