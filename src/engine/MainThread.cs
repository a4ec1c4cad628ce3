using System.Collections.Concurrent;
using System.Threading;
using QZ.Engine.Hosting;
using QZ.Engine.Timing;

namespace QZ.Engine;

/// <summary>
/// The way back to the game's one thread. Posted work runs at the start of the next frame, and so does
/// whatever follows an <c>await</c> in game code.
/// </summary>
public sealed class MainThread : SynchronizationContext
{
    private static readonly Global<MainThread> Running = new(() => new MainThread());

    private readonly ConcurrentQueue<Action> _posted = new();

    // Taken on the game thread, so that another thread never has to ask which application runs.
    private readonly Host? _host = App.IsRunning ? App.Host : null;

    private MainThread()
    {
    }

    /// <summary>Take it on the game's thread and hand it to the other one: late answers to an ended game then go nowhere.</summary>
    public static MainThread Instance => Running.Value;

    /// <summary>From any thread. A host that sleeps between frames is woken for it.</summary>
    public void Post(Action work)
    {
        _posted.Enqueue(work);
        _host?.Wake();
    }

    public override void Post(SendOrPostCallback d, object? state) => Post(() => d(state));

    internal void RunPosted()
    {
        // Work posted by this work waits for the next frame.
        for (var due = _posted.Count; due > 0 && _posted.TryDequeue(out var work); due--)
        {
            Log.Guard(work);

            // What it answered may be polled for in the next frame.
            Frames.Want();
        }
    }

    internal bool HasPosted => !_posted.IsEmpty;

    internal void WantToRunPosted()
    {
        if (!_posted.IsEmpty)
        {
            Frames.Want();
        }
    }
}
