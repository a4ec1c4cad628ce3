using System.Numerics;
using QZ.Engine.Animation;
using QZ.Engine.Drawing;
using QZ.Engine.Timing;

namespace QZ.Engine.UI;

/// <summary>A burst of small sprites that fly out from the node's middle to the circle in its rectangle, and dwindle away.</summary>
public sealed class Particles : Graphic, ISorted
{
    // Dice of its own, so that a decoration never changes what the game deals.
    private readonly Dice _dice = new(0);
    private Particle[] _particles = [];
    private float _progress = 1;

    /// <summary>Without one, the particles are dots.</summary>
    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            value?.WhenReady(Redraw);
        }
    }

    public int Count { get; set; } = 12;

    /// <summary>Of the largest particle.</summary>
    public float ParticleSize { get; set; } = 32;

    public float Seconds { get; set; } = 0.6f;

    /// <summary>How far a particle has sunk by the end.</summary>
    public float Drop { get; set; }

    public int Order { get; set => Change(ref field, value); }

    /// <summary>By default it is drawn in its place in the tree, like any graphic.</summary>
    public bool OverridesOrder { get; set => Change(ref field, value); }

    public bool IsPlaying => _progress < 1;

    /// <summary>Starts a new burst in place of one that is still flying.</summary>
    public void Play()
    {
        _particles = [.. Enumerable.Range(0, Count).Select(Scatter)];
        Change(ref _progress, 0);
    }

    protected internal override void OnLateFrame()
    {
        Change(ref _progress, Math.Min(1, _progress + Clock.Delta / Seconds));
        if (IsPlaying)
        {
            Frames.Want();
        }
    }

    protected internal override Rect Extent(Rect rect) => rect.Grow(ParticleSize / 2 + Drop);

    protected internal override void Draw(Painter painter, Rect rect)
    {
        if (!IsPlaying)
        {
            return;
        }

        var (flown, faded) = (Ease.OutCubic.Apply(_progress), Ease.InQuad.Apply(_progress));
        foreach (var particle in _particles)
        {
            var middle = rect.Center + particle.Goal * rect.Size / 2 * flown - new Vector2(0, Drop * faded);
            var size = new Vector2(ParticleSize * particle.Scale * (1 - faded));
            var place = new Rect(middle - size / 2, size);
            if (Sprite is null)
            {
                painter.FillRect(place, Color, size.X);
            }
            else
            {
                painter.DrawSprite(Sprite, place, Color);
            }
        }
    }

    protected override void OnDisabled() => _progress = 1;

    /// <summary>Each particle keeps to its own slice of the circle, so that a burst never comes out lopsided.</summary>
    private Particle Scatter(int index)
    {
        var (sin, cos) = MathF.SinCos((index + _dice.Fraction()) / Count * MathF.Tau);
        return new Particle(new Vector2(cos, sin) * _dice.Range(0.6f, 1), _dice.Range(0.5f, 1));
    }

    /// <param name="Goal">Where it comes to rest, inside the unit circle.</param>
    private readonly record struct Particle(Vector2 Goal, float Scale);
}
