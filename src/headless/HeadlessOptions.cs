using QZ.Engine.Hosting;

namespace QZ.Headless;

/// <summary>The world that a headless run finds itself in.</summary>
public sealed record HeadlessOptions
{
    public long Seed { get; init; } = 1;

    public DateTimeOffset StartTime { get; init; } = new(2026, 3, 10, 2, 0, 0, TimeSpan.Zero);

    public DeviceFacts Device { get; init; } = new() { UniqueId = "headless" };

    public Reachability Network { get; init; } = Reachability.LocalNetwork;

    public IJavaBridge? Java { get; init; }

    public IPlayerAccounts? Accounts { get; init; }

    /// <summary>JSON laid over the shipped configuration.</summary>
    public string? Config { get; init; }

    /// <summary>The folder that holds "Assets"; by default the repository.</summary>
    public string? PackageFolder { get; init; }

    /// <summary>By default a temporary folder that is deleted with the run.</summary>
    public string? DataFolder { get; init; }
}
