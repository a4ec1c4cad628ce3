using QZ.Engine.Hosting;

namespace QZ.Tools.Sounds;

/// <summary>One of the game's sounds, as a score.</summary>
/// <param name="Peak">Its loudest sample, where 1 is full scale.</param>
public sealed record Sound(string Name, double Peak, Tone[] Tones)
{
    /// <summary>Silence before and after the tones, where the encoder's smear can die away.</summary>
    private const double Margin = 0.005;

    /// <summary>Where its file lies in the package.</summary>
    public string Path => $"Assets/GameMain/QZResources/Sounds/{Name}.ogg";

    /// <summary>Mono samples at the mixer's rate.</summary>
    public float[] Render()
    {
        var count = (int)((Tones.Max(tone => tone.End) + 2 * Margin) * IAudioSource.SampleRate);
        var samples = Enumerable.Range(0, count)
            .Select(i => Tones.Sum(tone => tone.At((double)i / IAudioSource.SampleRate - Margin)))
            .ToArray();
        var gain = Peak / samples.Max(Math.Abs);
        return [.. samples.Select(sample => (float)(sample * gain))];
    }
}
