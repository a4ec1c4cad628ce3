using QZ.Engine;
using QZ.Engine.Timing;

namespace QZ.UI;

/// <summary>One wait for each duration, so that a routine which waits over and over allocates nothing.</summary>
public static class ShareWait
{
    public static readonly Wait EndOfFrame = Wait.EndOfFrame;

    /// <summary>Nothing is simulated between frames, so the next fixed step is the next frame.</summary>
    public static readonly Wait FixedStep = Wait.NextFrame;

    private static readonly Global<Dictionary<float, Wait>> Seconds = new(() => []);
    private static readonly Global<Dictionary<float, Wait>> Realtime = new(() => []);

    public static Wait ForSeconds(float seconds) =>
        Seconds.Value.GetValueOrDefault(seconds) ?? (Seconds.Value[seconds] = Wait.Seconds(seconds));

    public static Wait ForRealtime(float seconds) =>
        Realtime.Value.GetValueOrDefault(seconds) ?? (Realtime.Value[seconds] = Wait.RealSeconds(seconds));
}
