using System.Numerics;
using QZ.Engine;
using QZ.Engine.Drawing;
using QZ.Engine.Scene;
using QZ.Engine.UI;

namespace QZ.UI.Controls;

/// <summary>An invisible image that takes the pointer only inside the <see cref="PolygonArea"/> of its node.</summary>
public sealed class UIPolygonButton : Image
{
    public PolygonArea areaPolygon => field ??= Node.Get<PolygonArea>();

    public override bool IsHit(Vector2 point, Rect rect) => Hittable && rect.Contains(point) && areaPolygon.Contains(point);

    protected override void OnCreated() => Node.TryGet<Control>()?.CoversNode = false;

    protected override void Draw(Painter painter, Rect rect)
    {
    }
}

/// <summary>A shape in its node's own space.</summary>
public sealed class PolygonArea : Component
{
    public Vector2[] Points { get; set; } = [];

    /// <summary>A point is inside when a ray from it crosses the outline an odd number of times.</summary>
    public bool Contains(Vector2 point)
    {
        var isInside = false;
        for (var i = 0; i < Points.Length; i++)
        {
            var (a, b) = (Points[i], Points[(i + 1) % Points.Length]);
            isInside ^= a.Y > point.Y != b.Y > point.Y && point.X < float.Lerp(a.X, b.X, (point.Y - a.Y) / (b.Y - a.Y));
        }

        return isInside;
    }
}
