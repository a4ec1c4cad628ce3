namespace QZ.Engine.Hosting;

/// <summary>Where the game reads and writes.</summary>
/// <param name="Package">The read-only folder that holds "Assets".</param>
/// <param name="Data">The player's own folder, kept between runs.</param>
public sealed record Folders(string Package, string Data)
{
    /// <summary>Stands in for a phone's shared storage.</summary>
    public string ExternalStorage => Path.Combine(Data, "External");

    /// <summary>The nearest folder at or above the program that holds "Assets": its own once published, else the repository.</summary>
    public static string FindPackage()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (Directory.Exists(Path.Combine(folder.FullName, "Assets")))
            {
                return folder.FullName;
            }
        }

        throw new DirectoryNotFoundException($"There is no Assets folder at or above {AppContext.BaseDirectory}.");
    }
}
