using System.Collections.Concurrent;
using System.Threading;

namespace QZ.Engine;

/// <summary>
/// The way back to the game's one thread. Posted work runs at the start of the next frame, and so does
/// whatever follows an <c>await</c> in game code.
/// </summary>
public sealed class MainThread : SynchronizationContext
{
    private static readonly Global<MainThread> Running = new(() => new MainThread());

    private readonly ConcurrentQueue<Action> _posted = new();

    private MainThread()
    {
    }

    /// <summary>Take it on the game's thread and hand it to the other one: late answers to an ended game then go nowhere.</summary>
    public static MainThread Instance => Running.Value;

    public void Post(Action work) => _posted.Enqueue(work);

    public override void Post(SendOrPostCallback d, object? state) => Post(() => d(state));

    internal void RunPosted()
    {
        // Work posted by this work waits for the next frame.
        for (var due = _posted.Count; due > 0 && _posted.TryDequeue(out var work); due--)
        {
            Log.Guard(work);
        }
    }
}
