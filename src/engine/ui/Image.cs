using System.Numerics;
using QZ.Engine.Drawing;

namespace QZ.Engine.UI;

/// <summary>A sprite tinted by the colour or, without a sprite, a rectangle of that colour.</summary>
public class Image : Graphic
{
    public Image() => Hittable = true;

    /// <summary>A sprite keeps its proportions inside the node, unless it is sliced.</summary>
    public Sprite? Sprite
    {
        get;
        set
        {
            if (Change(ref field, value))
            {
                value?.WhenReady(Redraw);
            }
        }
    }

    /// <summary>Of the rectangle's corners; a large one makes a pill or a circle.</summary>
    public float Radius { get; set => Change(ref field, value); }

    /// <summary>How far the rectangle's lower edge shows beneath it, as on a card.</summary>
    public float Edge { get; set => Change(ref field, value); }

    public Color EdgeColor { get; set => Change(ref field, value); }

    public float Border { get; set => Change(ref field, value); }

    public Color BorderColor { get; set => Change(ref field, value); }

    /// <summary>The part that is shown, from the left: 0 to 1.</summary>
    public float Fill { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>Above 0, the pointer passes through wherever the sprite is less opaque than this.</summary>
    public float HitAlpha { get; set; }

    public override Rect UV => Sprite?.UV ?? base.UV;

    /// <summary>Gives the node the sprite's own size.</summary>
    public void FitSprite()
    {
        if (Sprite is not null)
        {
            Node.AnchorMax = Node.AnchorMin;
            Node.Size = Sprite.Size * Sprite.DefaultPixelsPerUnit / Sprite.PixelsPerUnit;
        }
    }

    public override bool IsHit(Vector2 point, Rect rect) =>
        base.IsHit(point, rect) && (HitAlpha <= 0 || Sprite is null || AlphaAt(Sprite, point, SpriteRect(Sprite, rect)) >= HitAlpha);

    protected internal override Rect Extent(Rect rect) => rect.Union(rect.Move(new Vector2(0, -Edge)));

    /// <summary>A kind of image that draws in its own way, such as a mask with holes, says nothing of what it hides.</summary>
    protected internal override Rect OpaqueFill(Rect rect) =>
        GetType() == typeof(Image) && Sprite is null && Radius <= 0 && Color.A >= 1 ? rect with { Width = rect.Width * Fill } : default;

    protected internal override Rect OpaqueInside(Rect rect)
    {
        if (GetType() != typeof(Image) || Color.A < 1)
        {
            return default;
        }

        var filled = rect with { Width = rect.Width * Fill };
        if (Sprite is null)
        {
            // The corners' arcs pass through the corners of this rectangle.
            var radius = Math.Min(Radius, Math.Min(filled.Width, filled.Height) / 2);
            return filled.Grow(-radius * (1 - 1 / MathF.Sqrt(2)));
        }

        var solid = Sprite.Slice > 0 ? default : Sprite.OpaqueInside;
        if (solid.IsEmpty)
        {
            return default;
        }

        // The sprite's units run down from its top-left corner.
        var shown = SpriteRect(Sprite, rect);
        var scale = shown.Size / Sprite.Size;
        var min = new Vector2(shown.X + solid.X * scale.X, shown.Max.Y - solid.Max.Y * scale.Y);
        return new Rect(min, solid.Size * scale).Intersect(filled);
    }

    protected internal override void Draw(Painter painter, Rect rect)
    {
        var filled = rect with { Width = rect.Width * Fill };
        if (Sprite is not null)
        {
            if (Fill < 1)
            {
                painter.Clip(filled);
            }

            painter.DrawSprite(Sprite, SpriteRect(Sprite, rect), Color);
            return;
        }

        if (Edge > 0)
        {
            painter.FillRect(filled.Move(new Vector2(0, -Edge)), EdgeColor, Radius);
        }

        painter.FillRect(filled, Color, Radius);
        if (Border > 0)
        {
            painter.OutlineRect(filled, BorderColor, Border, Radius);
        }
    }

    private static float AlphaAt(Sprite sprite, Vector2 point, Rect rect)
    {
        var pixel = point - rect.Min;
        return rect.Contains(point) ? sprite.Rasterize((int)rect.Width + 1, (int)rect.Height + 1)[(int)pixel.X, (int)pixel.Y].A : 0;
    }

    private Rect SpriteRect(Sprite sprite, Rect rect)
    {
        var size = sprite.Size * Math.Min(rect.Width / sprite.Size.X, rect.Height / sprite.Size.Y);
        return sprite.Slice > 0 ? rect : new Rect(rect.Center - size / 2, size);
    }
}
