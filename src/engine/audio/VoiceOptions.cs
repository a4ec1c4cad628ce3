namespace QZ.Engine.Audio;

/// <summary>How a clip is to be played.</summary>
public sealed record VoiceOptions
{
    public AudioGroup? Group { get; init; }

    /// <summary>Within the group, from 0 to 1.</summary>
    public float Volume { get; init; } = 1;

    /// <summary>Speed of playing: 2 is an octave higher and half as long.</summary>
    public float Pitch { get; init; } = 1;

    public bool Loop { get; init; }

    public float FadeInSeconds { get; init; }

    /// <summary>When too many voices sound at once, the one with the lowest priority gives way.</summary>
    public int Priority { get; init; }
}
