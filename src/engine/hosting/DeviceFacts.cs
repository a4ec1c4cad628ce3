namespace QZ.Engine.Hosting;

public enum DeviceKind
{
    Desktop,
    Android,
    IOS,
}

/// <summary>What the host knows of the machine.</summary>
public sealed record DeviceFacts
{
    public DeviceKind Kind { get; init; }

    public string Model { get; init; } = "Desktop";

    public string UniqueId { get; init; } = "";

    public int MemoryMegabytes { get; init; } = 8192;

    /// <summary>The user's language as a tag such as "en", "pt-BR" or "zh-TW"; empty when unknown.</summary>
    public string Locale { get; init; } = "en";

    public int DisplayWidth { get; init; } = 1080;

    public int DisplayHeight { get; init; } = 1920;
}
