namespace QZ.Engine.Audio;

/// <summary>One volume and one mute switch for many voices. A muted voice runs on unheard.</summary>
public sealed class AudioGroup(string name)
{
    public string Name => name;

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set; } = 1;

    public bool Muted { get; set; }

    internal float Gain => Muted ? 0 : Math.Clamp(Volume, 0, 1);
}
