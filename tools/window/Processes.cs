using System.Diagnostics;
using System.Globalization;
using System.Threading;

namespace QZ.Tools.Window;

/// <summary>Watching and signalling other processes, on Linux.</summary>
public static class Processes
{
    public static void Signal(this Process process, string signal)
    {
        using var shell = Process.Start("sh", ["-c", $"kill -{signal} {process.Id}"]);
        shell.WaitForExit();
    }

    /// <summary>
    /// What the process does over the coming seconds while left alone: the share of one core that it uses, and how often a
    /// thread of it wakes, a minute. Every thread counts, the runtime's own among them, and every switch into one of
    /// them, whether it had asked to sleep or was pushed aside.
    /// </summary>
    /// <param name="asleepOnly">
    /// Counts only the switches after which a thread had asked to sleep, one for each of its wake-ups, and not those in
    /// which a busy machine pushed it aside, which depend on the other work of the machine.
    /// </param>
    public static (double Load, double WakeUpsAMinute) MeasureRest(this Process process, double seconds, bool asleepOnly = false)
    {
        var (before, watch) = (Threads(process, asleepOnly), Stopwatch.StartNew());
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        var (after, elapsed) = (Threads(process, asleepOnly), watch.Elapsed.TotalSeconds);

        // A thread that ended meanwhile is gone with what it did; one that began counts from its start.
        var (nanoseconds, switches) = (0L, 0L);
        foreach (var (thread, now) in after)
        {
            var then = before.GetValueOrDefault(thread);
            (nanoseconds, switches) = (nanoseconds + now.Nanoseconds - then.Nanoseconds, switches + now.Switches - then.Switches);
        }

        return (nanoseconds / 1e9 / elapsed, switches * 60 / elapsed);
    }

    /// <summary>All that it holds in memory, shared libraries included.</summary>
    public static double ResidentMegabytes(this Process process)
    {
        process.Refresh();
        return process.WorkingSet64 / 1048576.0;
    }

    public static void WaitUntil(Func<bool> condition, string what)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(2))
        {
            if (watch.Elapsed.TotalSeconds > 30)
            {
                throw new TimeoutException($"Waited in vain for {what}.");
            }
        }
    }

    /// <summary>For each thread that lives now: nanoseconds on a core, and context switches.</summary>
    private static Dictionary<string, (long Nanoseconds, long Switches)> Threads(Process process, bool asleepOnly)
    {
        var counted = asleepOnly ? "voluntary_ctxt_switches:" : "ctxt_switches:";
        var threads = new Dictionary<string, (long, long)>();
        foreach (var task in Directory.EnumerateDirectories($"/proc/{process.Id}/task"))
        {
            try
            {
                var nanoseconds = long.Parse(File.ReadAllText(Path.Combine(task, "schedstat")).Split(' ')[0], CultureInfo.InvariantCulture);
                var switches = File.ReadLines(Path.Combine(task, "status"))
                    .Where(line => asleepOnly ? line.StartsWith(counted, StringComparison.Ordinal) : line.Contains(counted, StringComparison.Ordinal))
                    .Sum(line => long.Parse(line.Split(':')[1], CultureInfo.InvariantCulture));
                threads[Path.GetFileName(task)] = (nanoseconds, switches);
            }
            catch (IOException)
            {
                // The thread has ended since it was listed.
            }
        }

        return threads;
    }
}
