using System.Numerics;
using QZ.Engine.Drawing.Effects;
using QZ.Engine.Input;
using QZ.Engine.Scene;

namespace QZ.Engine.Drawing;

/// <summary>A component that draws in its node's rectangle.</summary>
public abstract class Graphic : Component, IHitTarget
{
    private MeshedGraphic? _meshed;

    public Color Color { get; set => Change(ref field, value); } = Color.White;

    /// <summary>Whether it stops the pointer.</summary>
    public bool Hittable { get; set; }

    /// <summary>Where it touches an edge of the stage, it runs on to the edge of the window.</summary>
    public bool Bleeds { get; set => Change(ref field, value); }

    /// <summary>Without one, it is drawn as it is.</summary>
    public Material? Material
    {
        get;
        set
        {
            if (Change(ref field, value))
            {
                ReviewEffects();
            }
        }
    }

    /// <summary>The part of its texture that it shows, as fractions of the whole.</summary>
    public virtual Rect UV => new(0, 0, 1, 1);

    internal int Version { get; private set; }

    internal virtual int MaterialVersion => Material?.Version ?? 0;

    public virtual bool IsHit(Vector2 point, Rect rect) => Hittable && rect.Contains(point);

    /// <summary>Says that it would now draw something else.</summary>
    public void Redraw()
    {
        Version++;
        if (IsLive)
        {
            Stage.Invalidate();
        }
    }

    /// <summary>The material or the node's mesh effects have changed.</summary>
    internal void ReviewEffects()
    {
        var isMeshed = Material is not null || Node?.Components.Any(component => component is MeshEffect { IsLive: true }) == true;
        _meshed = isMeshed ? new MeshedGraphic(this) : null;
        Redraw();
    }

    internal Rect ExtentWithEffects(Rect rect) => _meshed?.Extent(rect) ?? Extent(rect);

    internal void DrawWithEffects(Painter painter, Rect rect)
    {
        if (_meshed is null)
        {
            Draw(painter, rect);
        }
        else
        {
            _meshed.Draw(painter, rect);
        }
    }

    /// <summary>The rectangles of its mesh, which between them cover its drawing once.</summary>
    internal virtual IEnumerable<Rect> Quads(Rect rect) => [Extent(rect).Grow(MeshedGraphic.Margin)];

    protected internal abstract void Draw(Painter painter, Rect rect);

    /// <summary>All that <see cref="Draw"/> may touch.</summary>
    protected internal virtual Rect Extent(Rect rect) => rect;

    /// <summary>
    /// A rectangle that <see cref="Draw"/> fills with an opaque colour through <see cref="Painter.FillRect"/>, without a
    /// radius, so that nothing beneath it shows; empty when there is none.
    /// </summary>
    protected internal virtual Rect OpaqueFill(Rect rect) => default;

    /// <summary>
    /// A rectangle inside which <see cref="Draw"/> paints every point with an opaque colour, although the edges around it
    /// are soft, as in a rounded card; empty when there is none.
    /// </summary>
    protected internal virtual Rect OpaqueInside(Rect rect) => default;

    /// <summary>The pixels that it covers so that nothing beneath shows; empty when it may let anything through.</summary>
    internal Rect Covers(Rect rect, Matrix3x2 toPixels, float alpha)
    {
        if (alpha < 1 || _meshed is not null || toPixels.M12 != 0 || toPixels.M21 != 0)
        {
            return default;
        }

        if (OpaqueFill(rect) is { IsEmpty: false } filled)
        {
            return Painter.SnappedPixels(filled, toPixels);
        }

        // Only the pixels wholly inside, and a pixel more for the antialiasing.
        var inside = OpaqueInside(rect).Transform(toPixels);
        var min = new Vector2(MathF.Ceiling(inside.X), MathF.Ceiling(inside.Y)) + Vector2.One;
        var max = new Vector2(MathF.Floor(inside.Max.X), MathF.Floor(inside.Max.Y)) - Vector2.One;
        var pixels = Rect.Between(min, max);
        return inside.IsEmpty || pixels.IsEmpty ? default : pixels;
    }

    protected bool Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
        {
            return false;
        }

        stored = value;
        Redraw();
        return true;
    }
}
