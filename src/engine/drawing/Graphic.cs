using System.Numerics;
using QZ.Engine.Input;
using QZ.Engine.Scene;

namespace QZ.Engine.Drawing;

/// <summary>A component that draws in its node's rectangle.</summary>
public abstract class Graphic : Component, IHitTarget
{
    public Color Color { get; set => Change(ref field, value); } = Color.White;

    /// <summary>Whether it stops the pointer.</summary>
    public bool Hittable { get; set; }

    /// <summary>Where it touches an edge of the stage, it runs on to the edge of the window.</summary>
    public bool Bleeds { get; set => Change(ref field, value); }

    internal int Version { get; private set; }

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

    protected internal abstract void Draw(Painter painter, Rect rect);

    /// <summary>All that <see cref="Draw"/> may touch.</summary>
    protected internal virtual Rect Extent(Rect rect) => rect;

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
