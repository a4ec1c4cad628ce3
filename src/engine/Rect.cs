/*
 * Does the arithmetic of upright rectangles as immutable values, largely through their two
 * corners. A width or height of zero or less means empty, which is how a failed intersection is
 * reported.
 */
using System.Numerics;

namespace QZ.Engine;

/// <summary>An upright rectangle, given by its corner with the least coordinates and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public Vector2 Min => new(X, Y);

    public Vector2 Max => Min + Size;

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => Min + Size / 2;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>
    /// The far edges are outside, so a point on the border shared by two adjoining rectangles
    /// belongs to one of them.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.Y >= Y && point.X < X + Width && point.Y < Y + Height;

    public bool Overlaps(Rect other) => !Intersect(other).IsEmpty;

    /// <summary>
    /// Rectangles that lie apart give a negative size: spans 0 to 10 and 15 to 20 meet in a width
    /// of -5, which IsEmpty catches.
    /// </summary>
    public Rect Intersect(Rect other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Union(Rect other) =>
        IsEmpty ? other : other.IsEmpty ? this : Between(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>Larger by <paramref name="margin"/> on every side.</summary>
    public Rect Grow(float margin) => Between(Min - new Vector2(margin), Max + new Vector2(margin));

    public Rect Move(Vector2 step) => new(Min + step, Size);

    /// <summary>The bounds of this rectangle after the transform.</summary>
    public Rect Transform(Matrix3x2 matrix)
    {
        var center = Vector2.Transform(Center, matrix);
        // Half the size of the new bounds. A quarter turn of a 4 by 2 rectangle gives a reach of
        // (1, 2), so bounds of 2 by 4.
        var reach = (Vector2.Abs(new(matrix.M11, matrix.M12)) * Width + Vector2.Abs(new(matrix.M21, matrix.M22)) * Height) / 2;
        return Between(center - reach, center + reach);
    }
}
