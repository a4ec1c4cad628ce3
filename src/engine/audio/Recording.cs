using System.Numerics;
using QZ.Engine.Hosting;

namespace QZ.Engine.Audio;

/// <summary>Plain samples. A frame holds the left channel in X and the right one in Y.</summary>
public sealed record Recording(Vector2[] Frames, int SampleRate = IAudioSource.SampleRate)
{
    internal static Recording Empty { get; } = new([]);

    /// <summary>The sound at a position that may lie between two frames.</summary>
    internal Vector2 At(double position)
    {
        var index = (int)position;
        return Vector2.Lerp(Frames[index], Frames[Math.Min(index + 1, Frames.Length - 1)], (float)(position - index));
    }
}
