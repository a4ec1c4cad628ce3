/*
 * Runs each iterator up to its next yield and keeps the running ones in a shared list. The
 * constructor takes the first step at once; after that, ResumeAll resumes those whose yielded wait
 * is over, in either the ordinary or the end-of-frame pass. Stopping only clears a flag, and the
 * next pass removes the routine from the list. WantNextDue tells Frames when the waits fall due.
 */
using QZ.Engine.Scene;

namespace QZ.Engine.Timing;

/// <summary>Code spread over frames, written as an iterator of waits. It ends when its owner's node leaves the stage.</summary>
public sealed class Routine
{
    private static readonly Global<List<Routine>> Running = new(() => [], Lifetime.Scene);

    private readonly Component _owner;
    private readonly IEnumerator<Wait> _steps;
    private double _due;
    /// <summary>
    /// Keeps a wait of zero length from ending in the frame that began it.
    /// </summary>
    private long _earliestFrame;

    internal Routine(Component owner, IEnumerable<Wait> steps)
    {
        (_owner, _steps) = (owner, steps.GetEnumerator());
        IsRunning = owner.Node.IsLive;
        if (IsRunning)
        {
            Running.Value.Add(this);
            Resume(endOfFrame: false);
        }
    }

    public bool IsRunning { get; private set; }

    public void Stop() => IsRunning = false;

    internal static void StopAll(Component owner)
    {
        foreach (var routine in Running.Value)
        {
            routine.IsRunning &= routine._owner != owner;
        }
    }

    internal static void ResumeAll(bool endOfFrame)
    {
        var routines = Running.Value;
        // Counts by index because a step may start a routine, which appends to this list.
        for (var i = 0; i < routines.Count; i++)
        {
            if (routines[i].IsDue(endOfFrame))
            {
                routines[i].Resume(endOfFrame);
            }
        }

        routines.RemoveAll(routine => !routine.IsRunning);
    }

    internal static void WantNextDue()
    {
        foreach (var routine in Running.Value)
        {
            if (!routine.IsRunning)
            {
                continue;
            }

            var wait = routine._steps.Current;
            if (wait == Wait.NextFrame || wait == Wait.EndOfFrame)
            {
                Frames.Want();
            }
            else
            {
                Frames.WantAt(routine._due, wait.IsRealTime);
            }
        }
    }

    private bool IsDue(bool endOfFrame) =>
        IsRunning
        && endOfFrame == (_steps.Current == Wait.EndOfFrame)
        && Clock.Frame >= _earliestFrame
        && Clock.HasReached(_due, _steps.Current.IsRealTime);

    private void Resume(bool endOfFrame)
    {
        try
        {
            // The step may stop its own routine, so the flag is read after it.
            IsRunning = _steps.MoveNext() && IsRunning;
        }
        catch (Exception error)
        {
            // An exception ends this routine alone; the pass goes on with the others.
            Stop();
            Log.Exception(error);
        }

        if (IsRunning)
        {
            var wait = _steps.Current;
            _due = Clock.After(wait.Duration, wait.IsRealTime);
            // In frame 10, a wait for the frame's end yielded in the ordinary pass may end in
            // frame 10; yielded in the end-of-frame pass, or any other wait, in frame 11 at the
            // earliest.
            _earliestFrame = Clock.Frame + (wait == Wait.EndOfFrame && !endOfFrame ? 0 : 1);
        }
    }
}
