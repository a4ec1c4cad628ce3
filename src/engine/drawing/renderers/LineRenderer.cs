/*
 * Draws a line through stage points, which are converted to the node's own space whenever the
 * extent or the drawing is asked for.
 */
using System.Numerics;

namespace QZ.Engine.Drawing.Renderers;

/// <summary>A line through points of the stage.</summary>
public sealed class LineRenderer : SceneRenderer
{
    public Vector2[] Points { get; set => Change(ref field, value); } = [];

    public float Thickness { get; set => Change(ref field, value); } = 4;

    /// <summary>
    /// Thickness 4 gives each point a square of 8 by 8, and the extent unites them.
    /// </summary>
    protected internal override Rect Extent(Rect rect) =>
        Points.Select(point => new Rect(Node.ToLocal(point), Vector2.Zero).Grow(Thickness)).Aggregate(default(Rect), (a, b) => a.Union(b));

    protected internal override void Draw(Painter painter, Rect rect) =>
        painter.DrawPolyline(Points.Select(Node.ToLocal), Color, Thickness);
}
