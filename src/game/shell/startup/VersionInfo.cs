namespace QZ.Shell.Startup;

/// <summary>The version server's answer: the latest game, and where the latest resources and their version list lie.</summary>
public sealed class VersionInfo
{
    /// <summary>The installed application must be replaced before it may be played.</summary>
    public bool ForceGameUpdate { get; set; }

    public string? LatestGameVersion { get; set; }

    public string? InternalGameVersion { get; set; }

    /// <summary>Part of the resource folder's name, and compared with the version list on the device.</summary>
    public int InternalResourceVersion { get; set; }

    /// <summary>The address under which the resource folders lie.</summary>
    public string? GameUpdateUrl { get; set; }

    public string? GameUpdateTestUrl { get; set; }

    public int VersionListLength { get; set; }

    public int VersionListHashCode { get; set; }

    public int VersionListZipLength { get; set; }

    public int VersionListZipHashCode { get; set; }
}
