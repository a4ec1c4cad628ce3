using System.Diagnostics;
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

    /// <summary>The share of one core that the process uses over the coming seconds.</summary>
    public static double MeasureLoad(this Process process, double seconds)
    {
        var (before, watch) = (CpuSeconds(process), Stopwatch.StartNew());
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        return (CpuSeconds(process) - before) / watch.Elapsed.TotalSeconds;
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

    private static double CpuSeconds(Process process)
    {
        process.Refresh();
        return process.TotalProcessorTime.TotalSeconds;
    }
}
