/*
 * Checks that MeasureRest copes with a thread that ends during the measurement, using a sleeper
 * that gathers wake-ups first and is released halfway through.
 */
using System.Diagnostics;
using System.Threading;
using QZ.Tools.Window;

namespace QZ.Tests.Window;

public sealed class ProcessesTests
{
    [Fact]
    public void A_thread_that_ends_while_the_process_rests_takes_none_of_the_other_threads_wake_ups_with_it()
    {
        using var woken = new ManualResetEventSlim();
        using var end = new ManualResetEventSlim();
        var sleeper = new Thread(() =>
        {
            // Two thousand wake-ups before the measurement, and the end of the thread in the middle of it.
            for (var sleep = 0; sleep < 2000; sleep++)
            {
                Thread.Sleep(1);
            }

            woken.Set();
            end.Wait();
        });
        sleeper.Start();
        woken.Wait();
        // 300 milliseconds is the middle of the 0.6 seconds measured below.
        using var ender = new Timer(_ => end.Set(), null, 300, Timeout.Infinite);

        var (load, wakeUps) = Process.GetCurrentProcess().MeasureRest(seconds: 0.6, asleepOnly: true);
        sleeper.Join();

        // If the ended thread's two thousand wake-ups dropped out of the later total, the
        // difference would fall below zero.
        Assert.InRange(wakeUps, 0, double.MaxValue);
        Assert.InRange(load, 0, double.MaxValue);
    }
}
