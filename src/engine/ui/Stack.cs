using System.Numerics;
using QZ.Engine.Scene;

namespace QZ.Engine.UI;

/// <summary>Lines up its active children and closes the gaps that hidden ones leave. Across the line they keep their own place.</summary>
public abstract class Stack(int axis) : Component, IArranger
{
    public enum Packing
    {
        Start,
        Center,
        End,

        /// <summary>The children are given equal shares of the line.</summary>
        Share,
    }

    public float Gap { get; set; }

    /// <summary>Kept free at each end, and at each side when that side is hugged.</summary>
    public Vector2 Padding { get; set; }

    public Packing Pack { get; set; } = Packing.Center;

    public Hug Hug { get; set; }

    void IArranger.Arrange()
    {
        var (count, content) = MeasureChildren();
        Hug.Resize(Node, content + 2 * Padding);

        var rect = Node.Rect;
        var room = rect.Size[axis] - 2 * Padding[axis];
        var along = Padding[axis] + (Pack == Packing.Share ? 0 : (room - content[axis]) * (int)Pack / 2);
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is var child && !IsInLine(child))
            {
                continue;
            }

            var length = Pack == Packing.Share ? (room - Gap * (count - 1)) / count : child.Size[axis];

            // A row runs from the left edge, a column down from the top edge.
            var start = axis == 0 ? along : -along - length;
            child.AnchorMin = child.AnchorMin.WithElement(axis, axis);
            child.AnchorMax = child.AnchorMax.WithElement(axis, axis);
            child.ExtraSize = child.ExtraSize.WithElement(axis, length);
            child.Offset = child.Offset.WithElement(axis, start + length * child.Pivot[axis]);
            along += length + Gap;
        }
    }

    private static bool IsInLine(Node child) => child.Active && child.TryGet<OutOfLine>() is null;

    private (int Count, Vector2 Size) MeasureChildren()
    {
        var (count, length, largest) = (0, -Gap, Vector2.Zero);
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is var child && IsInLine(child))
            {
                // A child that stretches with this node has no size of its own to hug.
                var own = Vector2.Max(child.ExtraSize, Vector2.Zero);
                (count, length, largest) = (count + 1, length + own[axis] + Gap, Vector2.Max(largest, own));
            }
        }

        return (count, largest.WithElement(axis, Math.Max(length, 0)));
    }
}

public sealed class Row() : Stack(axis: 0);

public sealed class Column() : Stack(axis: 1);

/// <summary>Keeps its node out of the parent's row or column, as a close button in a corner is.</summary>
public sealed class OutOfLine : Component;
