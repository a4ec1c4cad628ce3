using System.Numerics;

namespace QZ.Engine.Scene;

// The two anchors, as fractions of the parent's rectangle, span a frame. The node is as large as that frame plus
// ExtraSize, and its pivot lies Offset away from the same fraction of the frame.
public sealed partial class Node
{
    private static readonly Vector2 Middle = new(0.5f);

    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Middle;

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Middle;

    /// <summary>The point, as fractions of its own size, by which the node is placed, scaled and turned.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Middle;

    public Vector2 Offset { get; set => Change(ref field, value); }

    public Vector2 ExtraSize { get; set => Change(ref field, value); }

    public Vector2 Scale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set => Change(ref field, value); }

    public Vector2 Size
    {
        get => FrameSize + ExtraSize;
        set => ExtraSize = value - FrameSize;
    }

    /// <summary>The node's rectangle in its own space, whose origin is the pivot.</summary>
    public Rect Rect => RectOfSize(Size);

    /// <summary>The pivot in the parent's space.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint(ParentRect) + Offset;
        set => Offset = value - AnchorPoint(ParentRect);
    }

    /// <summary>The pivot on the stage.</summary>
    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Rect WorldRect => Rect.Transform(WorldMatrix);

    public Matrix3x2 WorldMatrix => Place(ParentRect).Matrix * (Parent?.WorldMatrix ?? Matrix3x2.Identity);

    private Rect ParentRect => Parent?.Rect ?? default;

    private Vector2 FrameSize => AnchorMin == AnchorMax ? Vector2.Zero : (AnchorMax - AnchorMin) * ParentRect.Size;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    /// <summary>Puts both anchors and the pivot on one point: (0, 1) hangs the node from its parent's top-left corner.</summary>
    public void Pin(Vector2 point)
    {
        var size = Size;
        AnchorMin = AnchorMax = Pivot = point;
        Size = size;
    }

    /// <summary>Covers the parent, less the margins, whatever its size.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        ExtraSize = -new Vector2(left + right, bottom + top);
        Offset = new Vector2(left, bottom) + ExtraSize * Pivot;
    }

    /// <summary>Moves the top edge up by so many units and leaves the others.</summary>
    public void RaiseTop(float units)
    {
        ExtraSize += new Vector2(0, units);
        Offset += new Vector2(0, units * Pivot.Y);
    }

    /// <summary>The node's rectangle, and the transform into its parent's space, under a parent of that rectangle.</summary>
    internal (Rect Rect, Matrix3x2 Matrix) Place(Rect parent)
    {
        var matrix = Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        matrix.Translation = AnchorPoint(parent) + Offset;
        return (RectOfSize((AnchorMax - AnchorMin) * parent.Size + ExtraSize), matrix);
    }

    private Rect RectOfSize(Vector2 size) => new(-Pivot * size, size);

    private Vector2 AnchorPoint(Rect parent) => parent.Min + parent.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot);

    private void Change<T>(ref T stored, T value)
        where T : IEquatable<T>
    {
        if (!stored.Equals(value))
        {
            stored = value;
            Invalidate();
        }
    }
}
