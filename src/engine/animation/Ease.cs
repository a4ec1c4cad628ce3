namespace QZ.Engine.Animation;

/// <summary>How a change spreads over its time.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    OutCubic,

    /// <summary>Overshoots a little and settles.</summary>
    OutBack,
}

public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>Maps the fraction of the time to the fraction of the change.</summary>
    public static float Apply(this Ease ease, float t) => ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
        Ease.OutCubic => 1 - (1 - t) * (1 - t) * (1 - t),
        Ease.OutBack => 1 + (t - 1) * (t - 1) * ((Overshoot + 1) * (t - 1) + Overshoot),
        _ => t,
    };
}
