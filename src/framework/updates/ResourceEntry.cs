namespace QZ.Framework.Updates;

/// <summary>One file of a <see cref="VersionList"/>.</summary>
/// <param name="Name">Its asset path.</param>
/// <param name="Content">Of the file itself.</param>
/// <param name="Zip">Of the compressed file on the server.</param>
public sealed record ResourceEntry(string Name, string Group, Fingerprint Content, Fingerprint Zip)
{
    /// <summary>The most bytes that one resource may have, packed or not. The largest that the game ships has some kilobytes.</summary>
    public const int MostLength = 8 << 20;

    /// <summary>Where it lies on the server, below the folder of its version.</summary>
    public string RemoteName => Name + VersionList.RemoteExtension;

    /// <summary>Whether the name is a plain relative path on every platform, and so cannot lead out of a folder.</summary>
    public static bool IsSafeName(string name) =>
        name.Split('/').All(step => step is [.., not ('.' or ' ')] && !step.Any(c => c is '\\' or ':' || char.IsControl(c)));
}
