using System.Numerics;

namespace QZ.Engine.Animation;

/// <summary>A way through points that is travelled at an even speed.</summary>
public sealed class Route
{
    private readonly Vector2[] _points;
    private readonly float[] _distances;

    private Route(IEnumerable<Vector2> points)
    {
        _points = [.. points];
        _distances = new float[_points.Length];
        for (var i = 1; i < _points.Length; i++)
        {
            _distances[i] = _distances[i - 1] + Vector2.Distance(_points[i - 1], _points[i]);
        }
    }

    /// <summary>A Catmull-Rom curve through the points, cut into so many steps between each two.</summary>
    public static Route Curved(IReadOnlyList<Vector2> points, int steps = 10)
    {
        var cuts = Enumerable.Range(0, (points.Count - 1) * steps + 1);
        return new Route(cuts.Select(step => OnCurve(step / steps, step % steps / (float)steps)));

        Vector2 OnCurve(int segment, float t)
        {
            var (a, b, c, d) = (Point(segment - 1), Point(segment), Point(segment + 1), Point(segment + 2));
            return b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
        }

        Vector2 Point(int index) => points[Math.Clamp(index, 0, points.Count - 1)];
    }

    /// <summary>The point after that fraction of the whole length.</summary>
    public Vector2 At(float fraction)
    {
        var distance = Math.Max(fraction, 0) * _distances[^1];
        for (var i = 1; i < _points.Length; i++)
        {
            if (distance < _distances[i])
            {
                return Vector2.Lerp(_points[i - 1], _points[i], (distance - _distances[i - 1]) / (_distances[i] - _distances[i - 1]));
            }
        }

        return _points[^1];
    }
}
