using System.Numerics;
using QZ.Engine;
using QZ.Engine.Drawing;
using QZ.Engine.Scene;

namespace QZ.UI.Controls;

/// <summary>Draws nothing, but stops the pointer in its rectangle.</summary>
public class GraphicRect : Graphic
{
    public GraphicRect() => Hittable = true;

    protected override Rect Extent(Rect rect) => default;

    protected override void Draw(Painter painter, Rect rect)
    {
    }
}

/// <summary>Stops the pointer everywhere but over one node, while that node is active.</summary>
public sealed class RectHollowGraphicRect : GraphicRect
{
    public Node? Hollow { get; set; }

    public override bool IsHit(Vector2 point, Rect rect) =>
        base.IsHit(point, rect) && !(Hollow is { Active: true } && Hollow.Rect.Contains(Hollow.ToLocal(Node.ToWorld(point))));
}

/// <summary>Stops the pointer everywhere but in a circle.</summary>
public sealed class CircleHollowGraphicRect : GraphicRect
{
    /// <summary>In whose space the circle lies; by default in this node's.</summary>
    public Node? CircleParent { get; set; }

    public Vector2 Center { get; set; }

    public float Radius { get; set; }

    public override bool IsHit(Vector2 point, Rect rect) =>
        base.IsHit(point, rect)
        && (Radius <= 0 || Vector2.DistanceSquared(CircleParent?.ToLocal(Node.ToWorld(point)) ?? point, Center) > Radius * Radius);
}
