/*
 * Copies everything under the package's Assets folder, except files ending in .asset, into a new
 * temporary folder that a test reads and changes by package-relative paths until Dispose deletes
 * it whole.
 */
using System.Text;
using QZ.Engine.Hosting;

namespace QZ.Tests.Support;

/// <summary>A copy of the game's assets, less the levels, that a test may change.</summary>
public sealed class PackageCopy : IDisposable
{
    /// <summary>
    /// The initializer of Folder runs before this body, so Write already has its target here. Paths
    /// are taken relative to the package and not to Assets, which keeps the leading "Assets" in the
    /// copy.
    /// </summary>
    public PackageCopy()
    {
        var source = Folders.FindPackage();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(source, "Assets"), "*", SearchOption.AllDirectories))
        {
            if (Path.GetExtension(file) != ".asset")
            {
                Write(Path.GetRelativePath(source, file), File.ReadAllBytes(file));
            }
        }
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("three-grids-package-").FullName;

    public string Read(string asset) => File.ReadAllText(Path.Combine(Folder, asset));

    public void Write(string asset, string text) => Write(asset, Encoding.UTF8.GetBytes(text));

    public void Write(string asset, byte[] bytes)
    {
        var file = new FileInfo(Path.Combine(Folder, asset));
        file.Directory!.Create();
        File.WriteAllBytes(file.FullName, bytes);
    }

    public void Delete(string asset) => File.Delete(Path.Combine(Folder, asset));

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
