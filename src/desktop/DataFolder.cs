using System.Text;
using QZ.Engine.Storage;
using QZ.Foundation;
using SDL;
using static SDL.SDL3;

namespace QZ.Desktop;

/// <summary>
/// The folder of the saves, held against a second copy of the game, which would overwrite them. A folder that takes no new
/// file, such as a read-only one, is not held: the game plays on what it reads there, and tells the player that it cannot save.
/// </summary>
internal sealed class DataFolder(string path, FolderLock? heldFolder, FileStream? heldLock) : IDisposable
{
    private const string LockName = "lock";

    public string Location => path;

    public static DataFolder Claim(string? chosen)
    {
        var path = chosen ?? DefaultPath();
        try
        {
            path = Directory.CreateDirectory(path).FullName;
            RefuseOdd(Path.Combine(path, DefaultSettingHelper.SettingFileName), takesFolder: true);
            Array.ForEach([Preferences.FileName, LockName], name => RefuseOdd(Path.Combine(path, name)));
            return TakesFiles(path) ? Lock(path) : new DataFolder(path, null, null);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartException($"Cannot write to the data folder '{path}': {error.Message}");
        }
    }

    public void Dispose()
    {
        heldLock?.Dispose();
        heldFolder?.Dispose();
    }

    private static string DefaultPath() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "ThreeGrids");

    /// <summary>A pipe or a device in the place of a save would hold the start for good, or read without end.</summary>
    /// <param name="takesFolder">
    /// A folder in the place of the settings is no such danger: the game plays on, and tells the player that it cannot save.
    /// </param>
    private static unsafe void RefuseOdd(string file, bool takesFolder = false)
    {
        SDL_PathInfo info;
        fixed (byte* path = Encoding.UTF8.GetBytes(file + '\0'))
        {
            if (SDL_GetPathInfo(path, &info)
                && info.type != SDL_PathType.SDL_PATHTYPE_FILE
                && !(takesFolder && info.type == SDL_PathType.SDL_PATHTYPE_DIRECTORY))
            {
                throw new StartException($"The game's file '{file}' is not a regular file.");
            }
        }
    }

    private static bool TakesFiles(string folder)
    {
        try
        {
            File.Create(Path.Combine(folder, $"probe-{Environment.ProcessId}"), 1, FileOptions.DeleteOnClose).Dispose();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// A lock file holds only while it is there: a copy that found it deleted would lock a new one. So the folder itself is
    /// held too where the system allows; elsewhere, as on Windows, no file that is open can be deleted.
    /// </summary>
    private static DataFolder Lock(string folder)
    {
        FolderLock? heldFolder = null;
        try
        {
            heldFolder = FolderLock.Take(folder);
            return new DataFolder(
                folder, heldFolder, new FileStream(Path.Combine(folder, LockName), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None));
        }
        catch (IOException)
        {
            heldFolder?.Dispose();
            throw new StartException($"The game is already running on the data folder '{folder}'.", inWindow: true);
        }
    }
}
