using System.Runtime.InteropServices;

namespace QZ.Desktop;

/// <summary>
/// A lock on a folder itself, which holds whatever is done to the files in it, and which the system lets go of when the
/// process ends, however it ends. It is taken on Linux and macOS, where a folder opens as a file does.
/// </summary>
internal sealed partial class FolderLock : IDisposable
{
    private const int Exclusive = 2;
    private const int NoWait = 4;

    private int _descriptor;

    private FolderLock(int descriptor) => _descriptor = descriptor;

    /// <summary>
    /// Opens for reading, and closes the folder in every program that the game starts, such as the browser, which must not
    /// keep it held after the game has ended.
    /// </summary>
    private static int ReadingOnlyHere => OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

    /// <summary>The error of a lock that another process holds.</summary>
    private static int HeldElsewhere => OperatingSystem.IsMacOS() ? 35 : 11;

    /// <returns>The lock; null where the folder cannot be locked, which its lock file then holds alone.</returns>
    /// <exception cref="IOException">Another process holds the folder.</exception>
    public static FolderLock? Take(string folder)
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()) || Open(folder, ReadingOnlyHere) is var descriptor && descriptor < 0)
        {
            return null;
        }

        var held = new FolderLock(descriptor);
        if (Lock(descriptor, Exclusive | NoWait) == 0)
        {
            return held;
        }

        var error = Marshal.GetLastPInvokeError();
        held.Dispose();
        return error == HeldElsewhere ? throw new IOException("Another process holds the folder.") : null;
    }

    public void Dispose()
    {
        if (_descriptor >= 0)
        {
            _ = Close(_descriptor);
            _descriptor = -1;
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Lock(int descriptor, int operation);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
