namespace QZ.Engine.Timing;

/// <summary>
/// A call scheduled for later. A timer never fires in the frame that made it, and timers due in one frame fire
/// in the order in which they were made.
/// </summary>
public sealed class Timer
{
    private static readonly Global<List<Timer>> Scheduled = new(() => []);

    private readonly Action _action;
    private readonly float _seconds;
    private readonly bool _repeats;
    private readonly bool _realTime;
    private readonly Lifetime _lifetime;
    private readonly long _madeInFrame = Clock.Frame;
    private double _due;

    private Timer(float seconds, Action action, bool repeats, bool realTime, Lifetime lifetime)
    {
        (_seconds, _action, _repeats, _realTime, _lifetime) = (seconds, action, repeats, realTime, lifetime);
        _due = Clock.After(seconds, realTime);
        Scheduled.Value.Add(this);
    }

    public static int PendingCount => Scheduled.Value.Count(timer => timer.IsPending);

    public bool IsPending { get; private set; } = true;

    /// <summary>Seconds of its own kind of time until it is due; 0 once it is.</summary>
    public double SecondsLeft => Math.Max(0, _due - (_realTime ? Clock.RealTime : Clock.Time));

    /// <param name="lifetime">A process-wide service's timer outlives <see cref="CancelAll"/> and restarts.</param>
    public static Timer After(float seconds, Action action, bool realTime = false, Lifetime lifetime = Lifetime.Scene) =>
        new(seconds, action, repeats: false, realTime, lifetime);

    /// <summary>Fires at most once a frame, however short the interval.</summary>
    public static Timer Every(float seconds, Action action, bool realTime = false, Lifetime lifetime = Lifetime.Scene) =>
        new(seconds, action, repeats: true, realTime, lifetime);

    /// <summary>Cancels every timer but those of the process-wide services.</summary>
    public static void CancelAll()
    {
        foreach (var timer in Scheduled.Value.Where(timer => timer._lifetime == Lifetime.Scene))
        {
            timer.Cancel();
        }
    }

    public void Cancel() => IsPending = false;

    internal static void RunDue()
    {
        var timers = Scheduled.Value;
        for (var i = 0; i < timers.Count; i++)
        {
            timers[i].FireIfDue();
        }

        timers.RemoveAll(timer => !timer.IsPending);
    }

    internal static void WantNextDue()
    {
        foreach (var timer in Scheduled.Value)
        {
            if (timer.IsPending)
            {
                Frames.WantAt(timer._due, timer._realTime);
            }
        }
    }

    private void FireIfDue()
    {
        if (!IsPending || _madeInFrame == Clock.Frame || !Clock.HasReached(_due, _realTime))
        {
            return;
        }

        IsPending = _repeats;
        _due = Clock.After(_seconds, _realTime);
        Log.Guard(_action);

        // What it set in motion may be polled for in the next frame.
        Frames.Want();
    }
}
