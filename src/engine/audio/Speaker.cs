using QZ.Engine.Scene;

namespace QZ.Engine.Audio;

/// <summary>Plays one given clip, for as long as its node is live. The settings take effect at <see cref="Play"/>.</summary>
public sealed class Speaker : Component
{
    private Voice? _voice;

    public AudioClip? Clip { get; set; }

    public AudioGroup? Group { get; set; }

    public float Volume { get; set; } = 1;

    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    public int Priority { get; set; }

    public bool IsPlaying => _voice is { IsOver: false };

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null && IsLive)
        {
            var options = new VoiceOptions { Group = Group, Volume = Volume, Pitch = Pitch, Loop = Loop, Priority = Priority };
            _voice = Mixer.Shared.Play(Clip, options);
        }
    }

    public void Stop() => _voice?.Stop();

    protected override void OnDisabled() => Stop();
}
