using System.Numerics;
using System.Runtime.InteropServices;
using System.Threading;
using QZ.Engine.Hosting;

namespace QZ.Engine.Audio;

/// <summary>Adds up the playing voices for the audio device, which is opened by the first sound and not before.</summary>
public sealed class Mixer : IAudioSource
{
    public const int MostVoices = 32;

    private static readonly Global<Mixer> Game = new(() => new Mixer());

    private readonly Lock _lock = new();
    private readonly List<Voice> _voices = [];
    private bool _isOpen;

    private Mixer()
    {
    }

    public static Mixer Shared => Game.Value;

    /// <summary>Holds every voice where it is. Sounds asked for long before the pause ends do not all burst out then.</summary>
    public bool Paused
    {
        get;
        set
        {
            lock (_lock)
            {
                DropVoicesThatAreOver();
                field = value;
            }
        }
    }

    public bool IsSilent
    {
        get
        {
            lock (_lock)
            {
                foreach (var voice in _voices)
                {
                    if (!voice.IsResting(Paused))
                    {
                        return false;
                    }
                }

                return true;
            }
        }
    }

    public Voice Play(AudioClip clip, VoiceOptions? options = null)
    {
        var voice = new Voice(clip, options ?? new VoiceOptions());
        lock (_lock)
        {
            MakeRoom();
            _voices.Add(voice);
        }

        if (!_isOpen)
        {
            _isOpen = true;
            App.Host.OpenAudio(this);
        }

        return voice;
    }

    public void Fill(Span<float> samples)
    {
        samples.Clear();
        lock (_lock)
        {
            foreach (var voice in _voices)
            {
                voice.AddTo(MemoryMarshal.Cast<float, Vector2>(samples), Paused);
            }

            _voices.RemoveAll(static voice => voice.IsSpent);
        }

        foreach (ref var sample in samples)
        {
            sample = Math.Clamp(sample, -1, 1);
        }
    }

    /// <summary>Without a device <see cref="Fill"/> never runs, so the game's thread has to tidy up too.</summary>
    private void DropVoicesThatAreOver()
    {
        _voices.FindAll(voice => voice.IsOver).ForEach(voice => voice.Stop());
        _voices.RemoveAll(voice => voice.IsSpent);
    }

    private void MakeRoom()
    {
        DropVoicesThatAreOver();
        if (_voices.Count >= MostVoices)
        {
            var weakest = _voices.MinBy(voice => voice.Options.Priority)!;
            weakest.Stop();
            _voices.Remove(weakest);
        }
    }
}
