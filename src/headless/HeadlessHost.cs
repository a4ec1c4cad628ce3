using System.Threading;
using QZ.Engine;
using QZ.Engine.Hosting;

namespace QZ.Headless;

/// <summary>A host without a window. Time moves only when it is told to, so a run repeats exactly from its seed.</summary>
public sealed class HeadlessHost(HeadlessOptions options, string dataFolder) : Host
{
    private double _seconds;
    private double _slept;
    private double _turned;
    private int _wakes;

    public override double Seconds => _seconds;

    public override double Uptime => _seconds + _slept;

    /// <summary>A wall clock stops at the first and the last moment that it can show.</summary>
    public override DateTimeOffset Now
    {
        get
        {
            var seconds = _seconds + _slept + _turned;
            return seconds >= (DateTimeOffset.MaxValue - options.StartTime).TotalSeconds ? DateTimeOffset.MaxValue
                : seconds <= (DateTimeOffset.MinValue - options.StartTime).TotalSeconds ? DateTimeOffset.MinValue
                : options.StartTime.AddSeconds(seconds);
        }
    }

    public override long Seed => options.Seed;

    public override Folders Folders { get; } = new(options.PackageFolder ?? Folders.FindPackage(), dataFolder);

    public override DeviceFacts Device => options.Device;

    public override string? ConfigOverlay => options.Config;

    public override Reachability Reachability => Network;

    public override IJavaBridge? Java => options.Java;

    public override IPlayerAccounts? Accounts => options.Accounts;

    public Reachability Network { get; set; } = options.Network;

    public List<LogEntry> Logs { get; } = [];

    public List<Uri> OpenedAddresses { get; } = [];

    public IAudioSource? Audio { get; private set; }

    public bool AcceptsText { get; private set; }

    public (int Width, int Height)? RequestedResolution { get; private set; }

    /// <summary>How often the game has asked, from any thread, for a frame that a window would have slept through.</summary>
    public int Wakes => _wakes;

    public void PassTime(double seconds) => _seconds += seconds;

    /// <summary>The machine sleeps: the wall clock and the uptime move on, and the frames' clock stands still.</summary>
    public void Sleep(TimeSpan time) => _slept += time.TotalSeconds;

    /// <summary>The player sets the device's clock, forwards or backwards; no other clock moves.</summary>
    public void TurnWallClock(TimeSpan by) => _turned += by.TotalSeconds;

    public override void Write(LogEntry entry) => Logs.Add(entry);

    public override void OpenAddress(Uri address) => OpenedAddresses.Add(address);

    public override void OpenAudio(IAudioSource source) => Audio = source;

    public override void AcceptText(bool accept) => AcceptsText = accept;

    public override void SetResolution(int width, int height) => RequestedResolution = (width, height);

    public override void Wake() => Interlocked.Increment(ref _wakes);
}
