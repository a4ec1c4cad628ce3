using System.Globalization;
using QZ.Engine;

namespace QZ.Foundation;

/// <summary>
/// The game's one clock. It shows UTC+8 on every device, so a day turns over for all players at once. The device's wall clock
/// is read once; from then on time runs on the host's uptime, which counts the time that the machine sleeps, so a night in
/// which it slept turns the day, and setting the device's clock while the game runs does not move the game's time. It shows
/// no time after the year 9998, which leaves room for the calendar's sums.
/// </summary>
public static partial class QZTimeUtils
{
    private const string SecondsForm = "yyyy-MM-dd HH:mm:ss";
    private const string MillisForm = SecondsForm + " fff";

    /// <summary>The start of Unix time, as UTC+8 shows it.</summary>
    private static readonly DateTime mBeiJingTime = new(1970, 1, 1, 8, 0, 0);

    /// <summary>The last moment that the clock shows, 9998-12-31 23:59:59.9999999 in UTC+8, in ticks since its epoch.</summary>
    private static readonly long LatestTicks = (new DateTime(9999, 1, 1) - mBeiJingTime).Ticks - 1;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;
    private static readonly Global<Sample> Sampled = new(() => new Sample());

    /// <summary>Whether time counts from a server's word, not the device's.</summary>
    public static bool IsNetTime
    {
        get => Sampled.Value.IsNetTime;
        set => Sampled.Value.IsNetTime = value;
    }

    public static DateTime CurrentNetTime => mBeiJingTime.AddTicks(Ticks);

    /// <summary>Reads the device's wall clock afresh, and counts from it.</summary>
    public static void CheckNowTime() => Sampled.Value = new Sample();

    /// <summary>Unix milliseconds.</summary>
    public static long CurrentTimeMillis() => Ticks / TimeSpan.TicksPerMillisecond;

    /// <summary>Makes this moment that Unix second.</summary>
    public static void SetNetTime(long netTime) => SetNetTimeMillis(netTime * 1000);

    public static void SetNetTimeMillis(long netTime)
    {
        var sample = Sampled.Value;
        sample.mNetTime = netTime * TimeSpan.TicksPerMillisecond - sample.Elapsed;
        sample.IsNetTime = true;
    }

    public static DateTime GetDateTime(long sceond) => mBeiJingTime + TimeSpan.FromSeconds(sceond);

    public static DateTime GetDateTime(string sceond) => GetDateTime(long.Parse(sceond, Invariant));

    public static DateTime GetDateTimeM(long millis) => mBeiJingTime + TimeSpan.FromMilliseconds(millis);

    public static DateTime GetDateTimeM(string millis) => GetDateTimeM(long.Parse(millis, Invariant));

    public static DateTime MillisToDateTime(long millis) => GetDateTimeM(millis);

    public static long DateTimeToMillis(DateTime dateTime) => (dateTime - mBeiJingTime).Ticks / TimeSpan.TicksPerMillisecond;

    public static long DateTime2SJC(DateTime dateTime) => DateTimeToMillis(dateTime);

    /// <summary>A time text cut to whole seconds. One that is no time gives the epoch, which is never today.</summary>
    public static DateTime GetConvertIntDateTime(string? dateTimeStr) =>
        DateTime.TryParse(dateTimeStr, Invariant, out var time)
            ? time.AddTicks(-(time.Ticks % TimeSpan.TicksPerSecond))
            : mBeiJingTime;

    public static string CurrentTime(bool showMillis = false) => Show(CurrentNetTime, showMillis);

    public static string CurrentTime(long millis, bool showMillis = false) => Show(GetDateTimeM(millis), showMillis);

    /// <summary>Unix seconds as "2024.3.7" for type 1; nothing for any other type.</summary>
    public static string GetShowTime(long dateTime, int type) =>
        type == 1 ? GetDateTime(dateTime).ToString("yyyy.M.d", Invariant) : "";

    public static string GetShowTime(string dateTimeStr, int type) =>
        type == 1 ? GetShowTime(long.Parse(dateTimeStr, Invariant), type) : "";

    /// <summary>Milliseconds since a time text that has milliseconds.</summary>
    public static double GetTimeSpan(string dateTimeStr) => Since(dateTimeStr).TotalMilliseconds;

    /// <summary>Milliseconds since those Unix milliseconds.</summary>
    public static double GetTimeSpan(double dateTimeStr) => CurrentTimeMillis() - dateTimeStr;

    /// <summary>The interval since a time text that has milliseconds, as "1.02:03:04.5000000".</summary>
    public static string GetDataTimeSpan(string dateTimeStr) => Since(dateTimeStr).ToString("c", Invariant);

    private static long Ticks => Math.Min(Sampled.Value.Now, LatestTicks);

    private static string Show(DateTime time, bool showMillis) => time.ToString(showMillis ? MillisForm : SecondsForm, Invariant);

    private static TimeSpan Since(string text) => CurrentNetTime - DateTime.ParseExact(text, MillisForm, Invariant);

    /// <summary>Where the clocks stood at one moment. Times are ticks since the start of Unix time.</summary>
    private sealed class Sample
    {
        public long mNetTime;
        public bool IsNetTime;

        private readonly long mStartTime = (App.Host.Now - DateTimeOffset.UnixEpoch).Ticks;

        // The host's uptime, which runs on while the machine sleeps and never jumps.
        private readonly double m_CheckTimeSinceStart = App.Host.Uptime;

        public long Elapsed => (long)Math.Round((App.Host.Uptime - m_CheckTimeSinceStart) * TimeSpan.TicksPerSecond);

        public long Now => (IsNetTime ? mNetTime : mStartTime) + Elapsed;
    }
}
