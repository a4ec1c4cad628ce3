using System.Numerics;

namespace QZ.Foundation;

/// <summary>Geometry of segments, rectangles, circles and moving targets.</summary>
public static partial class VectorUtils
{
    private const float ZeroLengthSquared = 1e-10f;

    /// <summary>The offset from P to the nearest point of the segment AB; both are given relative to A.</summary>
    public static Vector3 PointToSegment(Vector3 AP, Vector3 AB)
    {
        PointToSegment(AP, AB, out var offset);
        return offset;
    }

    /// <returns>-1 when P lies before A, 1 when beyond B, else 0.</returns>
    public static int PointToSegment(Vector3 AP, Vector3 AB, out Vector3 offset)
    {
        var along = IsZero(AB) ? 0 : Vector3.Dot(AP, AB) / AB.LengthSquared();
        offset = AB * Math.Clamp(along, 0, 1) - AP;
        return along < 0 ? -1 : along > 1 ? 1 : 0;
    }

    public static Vector3 PointToSegment(Vector3 P, Vector3 A, Vector3 B) => PointToSegment(P - A, B - A);

    public static int PointToSegment(Vector3 P, Vector3 A, Vector3 B, out Vector3 offset) =>
        PointToSegment(P - A, B - A, out offset);

    /// <param name="circleCenter">Relative to the rectangle's centre.</param>
    public static bool CircleAndRectOverlap(Vector2 rectSize, Vector2 circleCenter, float radius)
    {
        var gap = Vector2.Abs(circleCenter) - rectSize / 2;
        return gap is { X: < 0, Y: < 0 } || Vector2.Max(gap, Vector2.Zero).LengthSquared() < radius * radius;
    }

    /// <summary>Touching edges do not overlap.</summary>
    /// <param name="rectVector">From one centre to the other.</param>
    public static bool RectOverlap(Vector2 rect1Size, Vector2 rectVector, Vector2 rect2Size) =>
        Vector2.Abs(rectVector) - (rect1Size + rect2Size) / 2 is { X: < 0, Y: < 0 };

    /// <summary>Where an interceptor that leaves at once, in a straight line, can meet a target of constant velocity.</summary>
    /// <returns>How many such points there are; those that are not stay zero.</returns>
    public static int PredictionIntercept(
        Vector3 target, Vector3 interceptor, Vector3 targetSpeed, float interceptorSpeed, out Vector3 closePoint, out Vector3 farPoint)
    {
        var times = MeetingTimes(interceptor - target, targetSpeed, interceptorSpeed);
        closePoint = times.Length > 0 ? target + targetSpeed * times[0] : Vector3.Zero;
        farPoint = times.Length > 1 ? target + targetSpeed * times[1] : Vector3.Zero;
        return times.Distinct().Count();
    }

    public static bool PredictionIntercept(
        Vector3 target, Vector3 interceptor, Vector3 targetSpeed, float interceptorSpeed, out Vector3 interceptPoint) =>
        PredictionIntercept(target, interceptor, targetSpeed, interceptorSpeed, out interceptPoint, out _) > 0;

    /// <summary>Where the tangents from <paramref name="p"/> touch a circle around the origin.</summary>
    /// <returns>Whether the point lies outside the circle; inside it the results are not numbers.</returns>
    public static bool TangencyPoint(float raidus, Vector2 p, out Vector2 left, out Vector2 right)
    {
        var foot = p * raidus * raidus / p.LengthSquared();
        var halfChord = Vector2.Normalize(new(p.Y, -p.X)) * MathF.Sqrt(Vector2.Dot(foot, p - foot));
        (left, right) = (foot + halfChord, foot - halfChord);
        return raidus * raidus < p.LengthSquared();
    }

    public static Vector2 TangencyPoint(float raidus, Vector2 p, bool leftPoint)
    {
        TangencyPoint(raidus, p, out var left, out var right);
        return leftPoint ? left : right;
    }

    /// <param name="angle">In degrees.</param>
    public static Vector2 AngleToVector(float angle)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
        return new(cos, sin);
    }

    public static Vector3 IgnoreY(Vector3 V) => V with { Y = 0 };

    public static void IgnoreYNonAlloc(ref Vector3 V) => V.Y = 0;

    /// <summary>The point where the line meets the plane.</summary>
    public static Vector3 LineOnPlane(Vector3 linePoint, Vector3 lineDiration, Vector3 planePoint, Vector3 planeNormal) =>
        linePoint + lineDiration * Vector3.Dot(planeNormal, planePoint - linePoint) / Vector3.Dot(planeNormal, lineDiration);

    /// <summary>The same for a plane through the origin.</summary>
    public static Vector3 LineOnPlane(Vector3 linePoint, Vector3 lineDiration, Vector3 planeNormal) =>
        LineOnPlane(linePoint, lineDiration, Vector3.Zero, planeNormal);

    private static bool IsZero(Vector3 vector) => vector.LengthSquared() < ZeroLengthSquared;

    /// <summary>The times t ≥ 0, ascending, at which |velocity × t − gap| = speed × t.</summary>
    private static float[] MeetingTimes(Vector3 gap, Vector3 velocity, float speed)
    {
        if (speed <= 0)
        {
            return [];
        }

        if (IsZero(velocity))
        {
            return [gap.Length() / speed];
        }

        var excess = velocity.LengthSquared() - speed * speed;
        var approach = Vector3.Dot(gap, velocity);
        if (excess == 0)
        {
            return approach > 0 ? [gap.LengthSquared() / (2 * approach)] : [];
        }

        // Without real roots both are NaN, which the filter drops too.
        var root = MathF.Sqrt(approach * approach - excess * gap.LengthSquared());
        float[] times = [(approach - root) / excess, (approach + root) / excess];
        return [.. times.Where(time => time >= 0).Order()];
    }
}
