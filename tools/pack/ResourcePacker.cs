using QZ.Engine.Json;
using QZ.Framework.Data;
using QZ.Framework.Updates;
using QZ.Shell;
using QZ.Shell.Startup;

namespace QZ.Tools.Pack;

/// <summary>Turns the resources into one version of an update: a folder that any static web server can serve.</summary>
/// <param name="Version">The internal resource version. Games fetch a new list only when it changes.</param>
/// <param name="Url">The address at which the output folder will be served.</param>
public sealed record ResourcePacker(int Version, string Url)
{
    public const string VersionInfoName = "version.json";

    /// <summary>The configured version name of the games that the update is for.</summary>
    public string GameVersion { get; init; } = "1.0.0";

    /// <summary>The folder of their platform. Every desktop asks for this one.</summary>
    public string Platform { get; init; } = "Windows64";

    /// <param name="package">The folder that holds "Assets".</param>
    /// <param name="output">Other versions in it stay; the version information is replaced last, when all it names is there.</param>
    /// <exception cref="InvalidDataException">A file has a name that the game would refuse.</exception>
    public VersionList Pack(string package, string output)
    {
        var folder = Path.Combine(output, UpdateAddresses.GetResourceVersionName(GameVersion, Version), Platform);
        var names = Directory.GetFiles(Path.Combine(package, AssetUtility.Root), "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(package, file).Replace(Path.DirectorySeparatorChar, '/'))
            .Order(StringComparer.Ordinal);
        var list = new VersionList(Version, [.. names.Select(name => PackFile(package, name, folder))]);
        Publish(list.ToBytes(), folder, output);
        return list;
    }

    private static ResourceEntry PackFile(string package, string name, string folder)
    {
        if (!ResourceEntry.IsSafeName(name))
        {
            throw new InvalidDataException($"'{name}' can not be the name of a resource.");
        }

        var remote = Path.Combine(folder, name + VersionList.RemoteExtension);
        var (content, zip) = Store(File.ReadAllBytes(Path.Combine(package, name)), remote);
        if (Math.Max(content.Length, zip.Length) > ResourceEntry.MostLength)
        {
            throw new InvalidDataException($"'{name}' is larger than the {ResourceEntry.MostLength} bytes that a game takes.");
        }

        var isSound = name.StartsWith($"{AssetUtility.Root}/Sounds/", StringComparison.Ordinal);
        return new ResourceEntry(name, isSound ? Constant.ResourceGroup.Music : Constant.ResourceGroup.Base, content, zip);
    }

    private static (Fingerprint Content, Fingerprint Zip) Store(byte[] content, string path)
    {
        var zip = Gzip.Compress(content);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, zip);
        return (Fingerprint.Of(content), Fingerprint.Of(zip));
    }

    private void Publish(byte[] list, string folder, string output)
    {
        if (list.Length > VersionList.MostLength)
        {
            throw new InvalidDataException($"The version list is larger than the {VersionList.MostLength} bytes that a game takes.");
        }

        var (content, zip) = Store(list, Path.Combine(folder, VersionList.RemoteName));
        var info = new VersionInfo
        {
            LatestGameVersion = GameVersion,
            InternalResourceVersion = Version,
            GameUpdateUrl = Url,
            VersionListLength = content.Length,
            VersionListHashCode = content.ShortHash(),
            VersionListZipLength = zip.Length,
            VersionListZipHashCode = zip.ShortHash(),
        };
        File.WriteAllText(Path.Combine(output, VersionInfoName), ObjectMapper.ToJson(info) + "\n");
    }
}
