using System.Runtime.InteropServices;

namespace QZ.Desktop;

/// <summary>
/// The machine's wall clock, and a clock that runs on while the machine sleeps. Both are read from the system itself, where a
/// time that no date can hold reads as a number like any other.
/// </summary>
internal static class SystemClocks
{
    private const int RealTime = 0;
    private const int MonotonicOnMac = 6;
    private const int BootTimeOnLinux = 7;

    /// <summary>A day short of the ends of what a date can hold, so that no time zone takes a reading beyond them.</summary>
    private static readonly long Earliest = (DateTimeOffset.MinValue - DateTimeOffset.UnixEpoch).Ticks + TimeSpan.TicksPerDay;

    private static readonly long Latest = (DateTimeOffset.MaxValue - DateTimeOffset.UnixEpoch).Ticks - TimeSpan.TicksPerDay;

    /// <summary>The wall clock in the device's time zone. One set past the year 9999, or before the year 1, stops a day short.</summary>
    public static DateTimeOffset Now => DateTimeOffset.UnixEpoch.AddTicks(Math.Clamp(UnixTicks(), Earliest, Latest)).ToLocalTime();

    /// <summary>
    /// Seconds since the machine started, the time that it slept included. On Windows the system's tick count counts it too, in
    /// milliseconds.
    /// </summary>
    public static double Uptime =>
        OperatingSystem.IsLinux() ? Seconds(BootTimeOnLinux)
        : OperatingSystem.IsMacOS() ? Seconds(MonotonicOnMac)
        : Environment.TickCount64 / 1000.0;

    /// <summary>Ticks of 100 ns since the start of Unix time, before any of them becomes a date.</summary>
    private static long UnixTicks()
    {
        if (OperatingSystem.IsWindows())
        {
            return (DateTime.UtcNow - DateTime.UnixEpoch).Ticks;
        }

        // Held within a second of the ends first, so that the sum cannot overflow.
        var time = Read(RealTime);
        var seconds = Math.Clamp(time.Seconds, (Earliest / TimeSpan.TicksPerSecond) - 1, (Latest / TimeSpan.TicksPerSecond) + 1);
        return (seconds * TimeSpan.TicksPerSecond) + (time.Nanoseconds / 100);
    }

    private static double Seconds(int clock)
    {
        var time = Read(clock);
        return time.Seconds + (time.Nanoseconds / 1e9);
    }

    private static unsafe TimeSpec Read(int clock)
    {
        TimeSpec time;
        return Unix.ClockGetTime(clock, &time) == 0 ? time : throw new InvalidOperationException($"The system has no clock {clock}.");
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public nint Seconds;
        public nint Nanoseconds;
    }

    /// <summary>
    /// The system's call, found as the program's own calls find it: a library that the program was started with in front of
    /// the system's own is heard first, as it is by the runtime's clock.
    /// </summary>
    private static unsafe class Unix
    {
        public static readonly delegate* unmanaged<int, TimeSpec*, int> ClockGetTime =
            (delegate* unmanaged<int, TimeSpec*, int>)NativeLibrary.GetExport(NativeLibrary.GetMainProgramHandle(), "clock_gettime");
    }
}
