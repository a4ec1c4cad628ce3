using System.Numerics;

namespace QZ.Engine.Drawing.Renderers;

/// <summary>A sprite at a size of its own.</summary>
public sealed class SpriteRenderer : SceneRenderer
{
    private Vector2? _size;

    /// <summary>A new sprite brings its own size along.</summary>
    public Sprite? Sprite
    {
        get;
        set
        {
            Change(ref field, value);
            value?.WhenReady(Redraw);
            Change(ref _size, null);
        }
    }

    /// <summary>In a sprite's units, each of which covers <see cref="Sprite.DefaultPixelsPerUnit"/> of the stage's.</summary>
    public Vector2 Size
    {
        get => _size ?? (Sprite is null ? Vector2.One : Sprite.Size / Sprite.PixelsPerUnit);
        set => Change(ref _size, value);
    }

    protected internal override Rect Extent(Rect rect)
    {
        var size = Size * Sprite.DefaultPixelsPerUnit;
        return new Rect(-size * (Sprite?.Pivot ?? Vector2.Zero), size);
    }

    protected internal override void Draw(Painter painter, Rect rect)
    {
        if (Sprite is not null)
        {
            painter.DrawSprite(Sprite, Extent(rect), Color);
        }
    }
}
