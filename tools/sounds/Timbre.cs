namespace QZ.Tools.Sounds;

/// <summary>An instrument: how quickly a note swells, and the sine waves that it is made of.</summary>
/// <param name="Attack">Seconds from silence to full level.</param>
public sealed record Timbre(double Attack, params Partial[] Partials)
{
    /// <summary>A wooden bar under a felt mallet.</summary>
    public static readonly Timbre Wood = new(0.004, new(1, 1, 1), new(2, 0.12, 2), new(4, 0.16, 4));

    /// <summary>A small bell. The second wave, a hair out of tune, makes it shimmer.</summary>
    public static readonly Timbre Bell = new(0.005, new(1, 1, 1), new(1.004, 0.3, 0.9), new(2, 0.24, 1.6), new(3, 0.07, 2.6));

    /// <summary>A hum without an edge. Its overtones keep low notes audible on small speakers.</summary>
    public static readonly Timbre Round = new(0.012, new(1, 1, 0.8), new(2, 0.3, 1.1), new(3, 0.08, 1.5));

    /// <summary>A brush over paper: many close waves, spread by the golden ratio so that no pitch stands out.</summary>
    public static readonly Timbre Brush =
        new(0.03, [.. Enumerable.Range(1, 120).Select(i => new Partial(1 + 3 * (i * i * 0.618034 % 1), 0.05, 0.6, Phase: i * i))]);
}

/// <summary>One sine wave of a note.</summary>
/// <param name="Ratio">Its frequency over the note's.</param>
/// <param name="Damping">How many times faster than the note it dies away.</param>
public readonly record struct Partial(double Ratio, double Level, double Damping, double Phase = 0);
