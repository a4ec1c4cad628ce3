namespace QZ.Engine.Hosting;

/// <summary>What an audio device pulls its sound from, on a thread of its own.</summary>
public interface IAudioSource
{
    const int SampleRate = 44100;
    const int Channels = 2;

    /// <summary>Nothing is sounding, so the device may rest.</summary>
    bool IsSilent { get; }

    /// <summary>Overwrites the buffer with the next interleaved samples.</summary>
    void Fill(Span<float> samples);
}
