/*
 * Confines a capture's name to one folder and writes the picture there as PNG; Locate goes first,
 * since Write takes its path as given.
 */
using QZ.Engine.Drawing;

namespace QZ.UI.Capture;

/// <summary>Where captures are written.</summary>
internal static class CaptureFile
{
    /// <exception cref="ArgumentException">The name leads outside the folder.</exception>
    public static string Locate(string folder, string name)
    {
        // The closing separator keeps a sibling such as /data2 from passing for /data.
        var inside = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var file = Path.GetFullPath(name, inside);
        return file.StartsWith(inside, StringComparison.Ordinal)
            ? file
            : throw new ArgumentException($"The capture '{name}' would lie outside its folder.", nameof(name));
    }

    public static void Write(string file, Texture picture)
    {
        // WriteAllBytes fails if the folder is missing.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, picture.ToPng());
    }
}
