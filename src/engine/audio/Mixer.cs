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

    /// <summary>Holds every voice where it is.</summary>
    public bool Paused { get; set; }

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

    private void MakeRoom()
    {
        // Without a device Fill never runs, so the voices that are over have to leave here too.
        _voices.FindAll(voice => voice.IsOver).ForEach(voice => voice.Stop());
        _voices.RemoveAll(voice => voice.IsSpent);
        if (_voices.Count >= MostVoices)
        {
            var weakest = _voices.MinBy(voice => voice.Options.Priority)!;
            weakest.Stop();
            _voices.Remove(weakest);
        }
    }
}
