namespace QZ.Desktop;

/// <summary>The folder of the saves, held against a second copy of the game, which would overwrite them.</summary>
internal sealed class DataFolder(string path, FileStream heldLock) : IDisposable
{
    public string Location => path;

    public static DataFolder Claim(string? chosen)
    {
        var path = chosen ?? DefaultPath();
        try
        {
            path = Directory.CreateDirectory(path).FullName;
            File.Create(Path.Combine(path, $"probe-{Environment.ProcessId}"), 1, FileOptions.DeleteOnClose).Dispose();
            return new DataFolder(path, Lock(path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartException($"Cannot write to the data folder '{path}': {error.Message}");
        }
    }

    public void Dispose() => heldLock.Dispose();

    private static string DefaultPath() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "ThreeGrids");

    /// <summary>The system lets go of the lock when the process ends, however it ends.</summary>
    private static FileStream Lock(string folder)
    {
        try
        {
            return new FileStream(Path.Combine(folder, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException)
        {
            throw new StartException($"The game is already running on the data folder '{folder}'.");
        }
    }
}
