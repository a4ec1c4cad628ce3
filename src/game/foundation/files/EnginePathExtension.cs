using QZ.Engine;

namespace QZ.Foundation;

/// <summary>Joins paths with "/", and converts between asset paths and the file system's.</summary>
public static class EnginePathExtension
{
    private const string Assets = "Assets";

    /// <summary>The package's "Assets" folder.</summary>
    internal static string DataPath => Combine(App.Host.Folders.Package, Assets);

    /// <summary>Puts one "/" at each junction. Backslashes pass through.</summary>
    public static string Combine(params string[] paths) => paths.Aggregate((path, part) => (path, part) switch
    {
        ([.., '/'], ['/', .. var rest]) => path + rest,
        ([.., '/'], _) or (_, ['/', ..]) => path + part,
        _ => $"{path}/{part}",
    });

    public static string Assets2SystemPath(string assetPath) => Combine(DataPath, assetPath[Assets.Length..]);

    public static string System2AssetsPath(string systemPath) => Combine(Assets, systemPath[DataPath.Length..]);
}
