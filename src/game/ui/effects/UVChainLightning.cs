using System.Numerics;
using QZ.Engine;
using QZ.Engine.Drawing.Renderers;
using QZ.Engine.Scene;
using QZ.Engine.Timing;

namespace QZ.UI.Effects;

/// <summary>Gives the line renderer of its node a new jagged line between two nodes in every frame.</summary>
public sealed class UVChainLightning : Component
{
    /// <summary>Finer than this the halving would never end, or only after millions of points.</summary>
    private const float FinestShare = 1f / 4096;

    /// <summary>A stretch is halved until its displacement falls below this.</summary>
    [FromLayout] public float detail = 1;

    /// <summary>The span within which the middle of the line strays. It halves with each halving of the line.</summary>
    [FromLayout] public float displacement = 15;

    [FromLayout] public Node? target;
    [FromLayout] public Node? start;
    [FromLayout] public float yOffset;

    private readonly List<Vector2> _points = [];

    // Dice of its own, so that a decoration never changes what the game deals.
    private readonly Dice _dice = new(App.Host.Seed);

    protected override void OnFrame()
    {
        if (Clock.Scale != 0)
        {
            _points.Clear();
            Subdivide(PointOf(start), PointOf(target), displacement);
            Node.Get<LineRenderer>().Points = [.. _points, PointOf(target)];

            // The bolt flickers for as long as it is shown.
            Frames.Want();
        }
    }

    private Vector2 PointOf(Node? end) => end is null ? Vector2.Zero : end.WorldPosition + new Vector2(0, yOffset);

    private void Subdivide(Vector2 from, Vector2 to, float stray)
    {
        if (stray < detail || stray <= displacement * FinestShare)
        {
            _points.Add(from);
            return;
        }

        var middle = (from + to) / 2 + new Vector2(_dice.Range(-0.5f, 0.5f), _dice.Range(-0.5f, 0.5f)) * stray;
        Subdivide(from, middle, stray / 2);
        Subdivide(middle, to, stray / 2);
    }
}
