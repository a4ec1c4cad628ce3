using System.Threading;

namespace QZ.Engine.Storage;

/// <summary>
/// Writes one file through <see cref="SafeFile"/> on a thread of its own, so that a frame never waits for the disk.
/// Writes never overlap, and content handed over later is never overwritten by content handed over earlier, from whichever
/// thread either came: of several that wait, only the newest is written.
/// </summary>
/// <param name="written">Told on the writer's thread how each write ended: with null, or with what failed. It must not throw.</param>
public sealed class BackgroundWriter(string path, Action<Exception?> written)
{
    // Outlives the application on purpose: a new start waits for what the one before left writing.
    private static readonly object Everyone = new();
    private static int _draining;

    private readonly Lock _gate = new();
    private readonly Lock _disk = new();
    private readonly ManualResetEventSlim _idle = new(initialState: true);
    private Action<Stream>? _waiting;
    private long _waitingNumber;
    private long _lastNumber;
    private long _writtenNumber;

    public string Path => path;

    /// <summary>Blocks until every writer of the process has written what it was given.</summary>
    public static void WaitForAll()
    {
        lock (Everyone)
        {
            while (_draining > 0)
            {
                Monitor.Wait(Everyone);
            }
        }
    }

    /// <summary>Hands over content to write; it must not change any more. The call returns at once.</summary>
    public void Begin(Action<Stream> write)
    {
        lock (_gate)
        {
            (_waiting, _waitingNumber) = (write, ++_lastNumber);
            if (!_idle.IsSet)
            {
                return;
            }

            _idle.Reset();
        }

        lock (Everyone)
        {
            _draining++;
        }

        Task.Run(Drain);
    }

    /// <summary>
    /// Writes on the calling thread, after whatever is being written now. Content that waits is dropped, as older; and so is
    /// this content, when content handed over later from another thread reached the disk first.
    /// </summary>
    public void WriteNow(Action<Stream> write)
    {
        long number;
        lock (_gate)
        {
            (_waiting, number) = (null, ++_lastNumber);
        }

        lock (_disk)
        {
            if (number < _writtenNumber)
            {
                return;
            }

            SafeFile.Write(path, write);
            _writtenNumber = number;
        }
    }

    /// <summary>Blocks until this writer has written what it was given.</summary>
    public void WaitUntilIdle() => _idle.Wait();

    private void Drain()
    {
        try
        {
            while (Take() is var (write, number))
            {
                Exception? failure = null;
                lock (_disk)
                {
                    // A later content went to the disk meanwhile, on the calling thread.
                    if (number < _writtenNumber)
                    {
                        continue;
                    }

                    try
                    {
                        SafeFile.Write(path, write);
                        _writtenNumber = number;
                    }
                    catch (Exception error)
                    {
                        failure = error;
                    }
                }

                written(failure);
            }
        }
        finally
        {
            lock (Everyone)
            {
                _draining--;
                Monitor.PulseAll(Everyone);
            }
        }
    }

    private (Action<Stream>, long)? Take()
    {
        lock (_gate)
        {
            if (_waiting is not { } write)
            {
                _idle.Set();
                return null;
            }

            _waiting = null;
            return (write, _waitingNumber);
        }
    }
}
