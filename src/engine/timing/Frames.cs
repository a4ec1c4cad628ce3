using QZ.Engine.Input;

namespace QZ.Engine.Timing;

/// <summary>
/// When the game next needs a frame. Whatever moves, waits or polls says so while a frame runs; the window may then
/// sleep until that moment or until input, whichever comes first.
/// </summary>
public static class Frames
{
    /// <summary>The game may answer input in a later frame, by a flag that only a frame looks at; these frames follow it.</summary>
    public const int FramesAfterInput = 6;

    private static readonly Global<State> Now = new(() => new State());

    /// <summary>
    /// Seconds on the host's clock at which the next frame is wanted: minus infinity while input or posted work waits,
    /// infinity while nothing but input can change anything.
    /// </summary>
    public static double NextDue =>
        Pointer.HasReports || MainThread.Instance.HasPosted ? double.NegativeInfinity : Now.Value.NextDue;

    /// <summary>
    /// How long the last frame said that nothing would fall due. In the background the host may sleep past that, and the
    /// stay there must not count as game time.
    /// </summary>
    internal static double RestGranted => Now.Value.RestGranted;

    /// <summary>Something moves, or has work left for the next frame.</summary>
    public static void Want() => Now.Value.Wanted = Math.Min(Now.Value.Wanted, Clock.RealNow);

    /// <summary>Something falls due after so many seconds of game time, or of real time.</summary>
    public static void WantIn(double seconds, bool realTime = false) => WantAt(Clock.After(seconds, realTime), realTime);

    /// <summary>Something falls due at a moment as <see cref="Clock.Time"/> counts it, or real time.</summary>
    internal static void WantAt(double moment, bool realTime)
    {
        var state = Now.Value;
        state.Wanted = Math.Min(state.Wanted, realTime ? Clock.RealStart + moment : Clock.ToHostSeconds(moment));
    }

    /// <summary>The player or the system has done something, inside a frame or between two.</summary>
    internal static void NoteInput()
    {
        var state = Now.Value;
        state.FramesSinceInput = 0;
        state.NextDue = double.NegativeInfinity;
    }

    internal static void BeginFrame() => Now.Value.Wanted = double.PositiveInfinity;

    /// <summary>Closes the frame's reckoning: from here until the next frame, nothing asks.</summary>
    internal static void EndFrame(bool isPaused)
    {
        var state = Now.Value;
        if (state.FramesSinceInput++ < FramesAfterInput)
        {
            Want();
        }

        state.NextDue = state.Wanted;
        state.RestGranted = isPaused || double.IsInfinity(state.Wanted) ? 0 : Math.Max(0, state.Wanted - Clock.RealNow);
    }

    private sealed class State
    {
        public double Wanted = double.PositiveInfinity;
        public double NextDue = double.NegativeInfinity;
        public double RestGranted;
        public int FramesSinceInput = FramesAfterInput;
    }
}
