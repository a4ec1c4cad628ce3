namespace QZ.Tools.Sounds;

/// <summary>One note of a sound. Times are in seconds.</summary>
/// <param name="From">A note to slide in from.</param>
public sealed record Tone(Timbre Timbre, Note Note, double Length, double Start = 0, double Level = 1, Note? From = null)
{
    /// <summary>A note has fallen to a fiftieth when its time is up.</summary>
    private const double Decay = 4;

    /// <summary>The last part of a note, over which the rest is faded out.</summary>
    private const double ReleaseShare = 0.3;

    private const double SlideSeconds = 0.025;

    public double End => Start + Length;

    /// <summary>The tone's share of the sound at a moment.</summary>
    public double At(double moment)
    {
        var age = moment - Start;
        if (age <= 0 || age >= Length)
        {
            return 0;
        }

        var angle = Math.Tau * CyclesUntil(age);
        var waves = Timbre.Partials.Sum(partial =>
            partial.Level * Math.Exp(-Decay * partial.Damping * age / Length) * Math.Sin(angle * partial.Ratio + partial.Phase));
        return Level * waves * Ramp(age / Timbre.Attack) * Ramp((Length - age) / (Length * ReleaseShare));
    }

    private static double Hertz(Note note) => 440 * Math.Pow(2, (note - Note.A4) / 12.0);

    /// <summary>From 0 to 1 without a corner, which would be heard as a tick.</summary>
    private static double Ramp(double progress) => progress >= 1 ? 1 : (1 - Math.Cos(Math.PI * progress)) / 2;

    /// <summary>The integral of the frequency, which closes in on the note's own.</summary>
    private double CyclesUntil(double age) =>
        Hertz(Note) * age + (Hertz(From ?? Note) - Hertz(Note)) * SlideSeconds * (1 - Math.Exp(-age / SlideSeconds));
}
