using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using QZ.Engine.Hosting;
using SDL;
using static SDL.SDL3;

namespace QZ.Desktop;

/// <summary>The loudspeaker. It is opened on another thread, since that can be slow; without one the game is silent.</summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    /// <summary>After so long in silence the device stops asking for samples, and its thread sleeps.</summary>
    private const double SecondsBeforeRest = 5;

    private GCHandle<IAudioSource> _source;
    private Task<nint>? _opening;
    private bool _isResting = true;
    private double _silentSince;

    /// <summary>When the device is to rest if nothing sounds before then, on the host's clock; infinity while it rests.</summary>
    public double RestsAt => _isResting || _opening is not { IsCompletedSuccessfully: true } ? double.PositiveInfinity : _silentSince + SecondsBeforeRest;

    public void Open(IAudioSource source)
    {
        if (_source.IsAllocated)
        {
            _source.Target = source;
            return;
        }

        _source = new GCHandle<IAudioSource>(source);
        _opening = Task.Run(OpenStream);
    }

    /// <summary>Called after every frame, and when <see cref="RestsAt"/> comes.</summary>
    public void RestWhileSilent(double now)
    {
        if (_source is { IsAllocated: true, Target.IsSilent: false })
        {
            _silentSince = now;
            SetResting(false);
        }
        else if (now >= _silentSince + SecondsBeforeRest)
        {
            SetResting(true);
        }
    }

    /// <summary>Rests at once, until a frame finds something sounding.</summary>
    public void Rest() => SetResting(true);

    public void Dispose()
    {
        if (_opening?.Result is { } stream and not 0)
        {
            SDL_DestroyAudioStream((SDL_AudioStream*)stream);
        }

        _opening = null;
        _source.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint source, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int Chunk = 512 * IAudioSource.Channels;
        var samples = stackalloc float[Chunk];
        for (; bytesWanted > 0; bytesWanted -= Chunk * sizeof(float))
        {
            GCHandle<IAudioSource>.FromIntPtr(source).Target.Fill(new Span<float>(samples, Chunk));
            SDL_PutAudioStreamData(stream, (nint)samples, Chunk * sizeof(float));
        }
    }

    private void SetResting(bool rest)
    {
        if (rest == _isResting || _opening is not { IsCompletedSuccessfully: true, Result: not 0 and var opened })
        {
            return;
        }

        _isResting = rest;
        var stream = (SDL_AudioStream*)opened;
        _ = rest ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);
    }

    /// <summary>The stream starts out paused; 0 when there is no device.</summary>
    private nint OpenStream()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = IAudioSource.Channels, freq = IAudioSource.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? (nint)SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<IAudioSource>.ToIntPtr(_source))
            : 0;

        // The sound that asked for the device may still be waiting for it, while the game sleeps.
        FrameLoop.WakeUp();
        return stream;
    }
}
