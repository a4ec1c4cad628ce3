using QZ.Engine.Drawing;
using QZ.Engine.Scene;

namespace QZ.Engine.UI;

/// <summary>A sheet of colour with soft-edged holes, through which what lies beneath shows as in a spotlight.</summary>
public sealed class SoftMask : Image
{
    private readonly List<Rect> _openings = [];

    /// <summary>
    /// Each one that is showing cuts out its rectangle. They are graphics, if clear ones, so that a hole that moves has its
    /// own pixels repainted and not the whole sheet's.
    /// </summary>
    public Graphic[] Holes { get; set => Change(ref field, value); } = [];

    /// <summary>The width of a hole's fading edge, which lies inside the hole.</summary>
    public float Feather { get; set => Change(ref field, value); } = 16;

    protected internal override void Draw(Painter painter, Rect rect)
    {
        _openings.Clear();
        foreach (var hole in Holes)
        {
            if (hole.IsLive)
            {
                _openings.Add(InOwnSpace(hole.Node));
            }
        }

        painter.FillAround(rect, _openings, Color, Radius, Feather);
    }

    private Rect InOwnSpace(Node other) => Rect.Between(Node.ToLocal(other.WorldRect.Min), Node.ToLocal(other.WorldRect.Max));
}
