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

    /// <summary>The host's clock as of this frame.</summary>
    internal static double RealNow => Now.Value.StartedAt + Now.Value.LastRealTime;

    /// <summary>The host's clock at the start, where real time counts from.</summary>
    internal static double RealStart => Now.Value.StartedAt;

    public static float Scale
    {
        get => Now.Value.Scale;
        set => Now.Value.Scale = value;
    }

    internal static void Start() => Now.Value.StartedAt = App.Host.Seconds;

    /// <param name="restGranted">
    /// How long the last frame said that nothing would fall due: a host that slept so long on purpose loses no game time.
    /// </param>
    internal static void Advance(double restGranted)
    {
        var now = Now.Value;
        var realTime = RealTime;
        now.Frame++;
        now.RealDelta = (float)(realTime - now.LastRealTime);
        now.LastRealTime = realTime;
        now.Delta = (float)Math.Min(now.RealDelta, LongestFrame + restGranted) * now.Scale;
        now.Time += now.Delta;
    }

    /// <summary>The host's clock when game time reaches a moment at the present pace; infinity while it stands still.</summary>
    internal static double ToHostSeconds(double moment)
    {
        var now = Now.Value;
        return now.Scale > 0 ? RealNow + Math.Max(0, moment - now.Time) / now.Scale : double.PositiveInfinity;
    }

    /// <summary>Whether a moment has come. The slack keeps rounding from costing a whole frame.</summary>
    internal static bool HasReached(double moment, bool realTime) => (realTime ? Now.Value.LastRealTime : Time) >= moment - 1e-5;

    /// <summary>The moment so many seconds from now. In the background, the last frame may be long ago.</summary>
    internal static double After(double seconds, bool realTime) => (realTime ? RealTime : Time) + seconds;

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
