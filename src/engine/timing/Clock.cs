namespace QZ.Engine.Timing;

/// <summary>Frame time in seconds. Game time can be scaled; real time cannot.</summary>
public static class Clock
{
    /// <summary>A stall or a stay in the background counts for no more game time than this.</summary>
    private const float LongestFrame = 0.25f;

    private static readonly Global<State> Now = new(() => new State());

    public static long Frame => Now.Value.Frame;

    /// <summary>Game time that this frame covers.</summary>
    public static float Delta => Now.Value.Delta;

    public static float RealDelta => Now.Value.RealDelta;

    /// <summary>Game time since the start, as of this frame.</summary>
    public static double Time => Now.Value.Time;

    /// <summary>Real time since the start, read afresh.</summary>
    public static double RealTime => App.Host.Seconds - Now.Value.StartedAt;

    public static float Scale
    {
        get => Now.Value.Scale;
        set => Now.Value.Scale = value;
    }

    internal static void Start() => Now.Value.StartedAt = App.Host.Seconds;

    internal static void Advance()
    {
        var now = Now.Value;
        var realTime = RealTime;
        now.Frame++;
        now.RealDelta = (float)(realTime - now.LastRealTime);
        now.LastRealTime = realTime;
        now.Delta = Math.Min(now.RealDelta, LongestFrame) * now.Scale;
        now.Time += now.Delta;
    }

    /// <summary>Whether a moment has come. The slack keeps rounding from costing a whole frame.</summary>
    internal static bool HasReached(double moment, bool realTime) => (realTime ? Now.Value.LastRealTime : Time) >= moment - 1e-5;

    /// <summary>The moment so many seconds from now. In the background, the last frame may be long ago.</summary>
    internal static double After(float seconds, bool realTime) => (realTime ? RealTime : Time) + seconds;

    private sealed class State
    {
        public long Frame;
        public float Delta;
        public float RealDelta;
        public float Scale = 1;
        public double Time;
        public double StartedAt;
        public double LastRealTime;
    }
}
