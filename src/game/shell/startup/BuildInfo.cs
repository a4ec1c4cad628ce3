using QZ.Engine.Json;

namespace QZ.Shell.Startup;

/// <summary>Describes a build: its versions, its version server and its store pages. Documents use the field names.</summary>
public sealed class BuildInfo
{
    [Serialized] private string? mGameVersion;
    [Serialized] private int mInternalGameVersion;
    [Serialized] private string? mNewVersion;
    [Serialized] private string? mResourceVersionName;
    [Serialized] private string? mCheckVersionUrl;
    [Serialized] private string? mCheckVersionIosUrl;
    [Serialized] private string? mCheckVersionAndroidUrl;
    [Serialized] private string? mStandaloneAppUrl;
    [Serialized] private string? mIosAppUrl;
    [Serialized] private int mStronger;
    [Serialized] private int mShenhe;
    [Serialized] private string? mAndroidAppUrl;

    public string? GameVersion { get => mGameVersion; set => mGameVersion = value; }

    public int InternalGameVersion { get => mInternalGameVersion; set => mInternalGameVersion = value; }

    public string? NewVersion { get => mNewVersion; set => mNewVersion = value; }

    public string? ResourceVersionName { get => mResourceVersionName; set => mResourceVersionName = value; }

    /// <summary>Where the version information lies, unless the platform has an address of its own.</summary>
    public string? CheckVersionUrl { get => mCheckVersionUrl; set => mCheckVersionUrl = value; }

    public string? CheckVersionIosUrl { get => mCheckVersionIosUrl; set => mCheckVersionIosUrl = value; }

    public string? CheckVersionAndroidUrl { get => mCheckVersionAndroidUrl; set => mCheckVersionAndroidUrl = value; }

    /// <summary>Where the application can be had, unless the platform has a store page of its own.</summary>
    public string? StandaloneAppUrl { get => mStandaloneAppUrl; set => mStandaloneAppUrl = value; }

    public string? IosAppUrl { get => mIosAppUrl; set => mIosAppUrl = value; }

    public int Stronger { get => mStronger; set => mStronger = value; }

    public int Shenhe { get => mShenhe; set => mShenhe = value; }

    public string? AndroidAppUrl { get => mAndroidAppUrl; set => mAndroidAppUrl = value; }
}
