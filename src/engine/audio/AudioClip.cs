using System.Numerics;
using NVorbis;

namespace QZ.Engine.Audio;

/// <summary>A sound held in memory. It is decoded on another thread, so making one never costs a frame.</summary>
public sealed class AudioClip
{
    private readonly Task<Recording> _decoding;

    private AudioClip(Task<Recording> decoding) => _decoding = decoding;

    /// <summary>The decoded sound. Waits for the decoder if it has not finished.</summary>
    public Recording Recording => _decoding.Result;

    internal bool IsDecoded => _decoding.IsCompleted;

    /// <summary>Damage that only shows in decoding is logged in a later frame and leaves the clip empty.</summary>
    /// <param name="name">What to call the sound in an error.</param>
    /// <exception cref="InvalidDataException">The bytes are not an Ogg file.</exception>
    public static AudioClip FromOgg(byte[] bytes, string name = "The sound")
    {
        if (!bytes.AsSpan().StartsWith("OggS"u8))
        {
            throw new InvalidDataException($"{name} is not an Ogg file.");
        }

        var game = MainThread.Instance;
        return new AudioClip(Task.Run(() =>
        {
            try
            {
                return Decode(bytes);
            }
            catch (Exception error)
            {
                game.Post(() => Log.Error($"{name} cannot be decoded: {error.Message}"));
                return Recording.Empty;
            }
        }));
    }

    public static AudioClip From(Recording recording) => new(Task.FromResult(recording));

    private static Recording Decode(byte[] bytes)
    {
        using var reader = new VorbisReader(new MemoryStream(bytes));
        var channels = reader.Channels;
        var right = Math.Min(1, channels - 1);
        var block = new float[4096 * channels];
        var frames = new List<Vector2>();
        for (int count; (count = reader.ReadSamples(block, 0, block.Length)) > 0;)
        {
            for (var i = 0; i < count; i += channels)
            {
                frames.Add(new Vector2(block[i], block[i + right]));
            }
        }

        return new Recording([.. frames], reader.SampleRate);
    }
}
