using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using QZ.Engine.Hosting;
using SDL;
using static SDL.SDL3;

namespace QZ.Desktop;

/// <summary>The loudspeaker. It is opened on another thread, since that can be slow; without one the game is silent.</summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    /// <summary>After so many silent frames the device stops asking for samples.</summary>
    private const int FramesBeforeRest = 300;

    private GCHandle<IAudioSource> _source;
    private Task<nint>? _opening;
    private int _silentFrames = FramesBeforeRest;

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

    /// <summary>Called every frame.</summary>
    public void RestWhileSilent() =>
        CountSilence(_source is { IsAllocated: true, Target.IsSilent: false } ? 0 : Math.Min(_silentFrames + 1, FramesBeforeRest));

    /// <summary>Rests at once, until a frame finds something sounding.</summary>
    public void Rest() => CountSilence(FramesBeforeRest);

    public void Dispose()
    {
        if (_opening?.Result is { } stream and not 0)
        {
            SDL_DestroyAudioStream((SDL_AudioStream*)stream);
        }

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

    private void CountSilence(int frames)
    {
        if (_opening is not { IsCompletedSuccessfully: true, Result: not 0 and var opened })
        {
            return;
        }

        var wasResting = _silentFrames == FramesBeforeRest;
        _silentFrames = frames;
        if (wasResting != (frames == FramesBeforeRest))
        {
            var stream = (SDL_AudioStream*)opened;
            _ = wasResting ? SDL_ResumeAudioStreamDevice(stream) : SDL_PauseAudioStreamDevice(stream);
        }
    }

    /// <summary>The stream starts out paused; 0 when there is no device.</summary>
    private nint OpenStream()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = IAudioSource.Channels, freq = IAudioSource.SampleRate };
        return SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? (nint)SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<IAudioSource>.ToIntPtr(_source))
            : 0;
    }
}
