namespace QZ.Meta.Data;

/// <summary>The state of one theme of the shop.</summary>
public sealed class QZThemeUseData(bool islock, bool isuse, long time, long start)
{
    public bool IsLock = islock;
    public bool IsUse = isuse;

    /// <summary>The seconds of all its trials together.</summary>
    public long Time = time;

    /// <summary>When the latest trial began, in Unix milliseconds.</summary>
    public long StartTime = start;

    public QZThemeUseData()
        : this(islock: true, isuse: false, 0, 0)
    {
    }

    public bool IsOnTrialAt(long millis) => IsUse && IsLock && StartTime + Time * TimeSpan.MillisecondsPerSecond >= millis;
}
