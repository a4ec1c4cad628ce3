using System.Numerics;
using QZ.Engine.Hosting;
using QZ.Engine.Timing;

namespace QZ.Engine.Audio;

/// <summary>One playing of a clip. The game's thread only sets its switches; the device's thread moves it along.</summary>
public sealed class Voice
{
    /// <summary>A sound that no device has started by then is dropped: so late, it would answer nothing.</summary>
    private const double LongestWait = 1;

    /// <summary>Loudness takes 5 ms from nothing to full, since a jump is heard as a pop.</summary>
    private const float GainStep = 1 / (0.005f * IAudioSource.SampleRate);

    private const float LowestPitch = 0.05f;

    private double _startBy = Clock.RealTime + LongestWait;
    private volatile bool _isStopped;
    private volatile bool _hasStarted;
    private double _position;
    private long _framesPlayed;
    private float _gain;

    internal Voice(AudioClip clip, VoiceOptions options) => (Clip, Options) = (clip, options);

    public AudioClip Clip { get; }

    public VoiceOptions Options { get; }

    public bool Paused
    {
        get;
        set => (_startBy, field) = (Clock.RealTime + LongestWait, value);
    }

    /// <summary>Stopped or played to its end. A paused voice is not over.</summary>
    public bool IsOver => _isStopped || (!_hasStarted && !Options.Loop && !Paused && Clock.RealTime > _startBy);

    /// <summary>Stopped, and its last milliseconds have faded.</summary>
    internal bool IsSpent => _isStopped && _gain == 0;

    private float Loudness
    {
        get
        {
            var fadeFrames = Options.FadeInSeconds * IAudioSource.SampleRate;
            var fade = _framesPlayed < fadeFrames ? _framesPlayed / fadeFrames : 1;
            return fade * Math.Clamp(Options.Volume, 0, 1) * (Options.Group?.Gain ?? 1);
        }
    }

    public void Stop() => _isStopped = true;

    /// <summary>Told to keep still, and has fallen silent.</summary>
    internal bool IsResting(bool allPaused) => IsHeld(allPaused) && _gain == 0;

    internal void AddTo(Span<Vector2> output, bool allPaused)
    {
        if (!Clip.IsDecoded)
        {
            return;
        }

        var recording = Clip.Recording;
        var step = (double)Math.Max(Options.Pitch, LowestPitch) * recording.SampleRate / IAudioSource.SampleRate;
        for (var i = 0; i < output.Length && !IsResting(allPaused) && KeepWithin(recording.Frames.Length); i++)
        {
            var wanted = IsHeld(allPaused) ? 0 : Loudness;
            _gain = _hasStarted ? Math.Clamp(wanted, _gain - GainStep, _gain + GainStep) : wanted;
            _hasStarted = true;
            output[i] += recording.At(_position) * _gain;
            _position += step;
            _framesPlayed++;
        }
    }

    private bool IsHeld(bool allPaused) => allPaused || Paused || _isStopped;

    /// <summary>At the end of the clip a loop turns round and anything else ends.</summary>
    private bool KeepWithin(int length)
    {
        if (_position < length)
        {
            return true;
        }

        if (Options.Loop && length > 0)
        {
            _position %= length;
            return true;
        }

        (_isStopped, _gain) = (true, 0);
        return false;
    }
}
