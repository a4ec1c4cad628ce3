using QZ.Engine.Hosting;

namespace QZ.Tools;

/// <summary>Puts generated content where the game looks for it.</summary>
internal static class PackageFile
{
    /// <param name="path">From the folder that holds "Assets".</param>
    public static void Write(string path, byte[] bytes)
    {
        var file = new FileInfo(Path.Combine(Folders.FindPackage(), path));
        file.Directory!.Create();
        File.WriteAllBytes(file.FullName, bytes);
    }
}
