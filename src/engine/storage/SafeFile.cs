using System.Runtime.InteropServices;

namespace QZ.Engine.Storage;

/// <summary>Care for files that must survive a crash.</summary>
public static partial class SafeFile
{
    /// <summary>The error of a flush that the file system does not support.</summary>
    private const int InvalidArgument = 22;

    private static volatile Task<bool>? _mayWrite;

    /// <summary>
    /// Has every write wait for the answer, and leave the file as it was if that is no: a host that may still refuse to
    /// start, after the game has begun, leaves the player's files untouched. Any thread may call it.
    /// </summary>
    public static void WaitBeforeWriting(Task<bool> mayWrite) => _mayWrite = mayWrite;

    /// <summary>
    /// Replaces the file so that it holds either the old content or the new, whenever the process or the machine dies:
    /// the new content is written beside it, flushed to the disk, swapped in, and the swap itself is flushed.
    /// </summary>
    public static void Write(string path, Action<Stream> write)
    {
        if (_mayWrite is { } answer && !answer.Result)
        {
            return;
        }

        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var draft = path + ".new";
        try
        {
            using var stream = new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1 << 16);
            write(stream);
            stream.Flush(flushToDisk: true);
        }
        catch
        {
            // On a full disk the half-written draft would hold the last room that there is.
            Forget(draft);
            throw;
        }

        File.Move(draft, path, overwrite: true);
        SyncFolder(folder);
    }

    /// <summary>Copies a damaged file to a name of its own, so that the next save does not destroy what could be rescued.</summary>
    /// <returns>The copy's path. An earlier copy is never overwritten; one with the same content is used again.</returns>
    public static string KeepDamagedCopy(string path)
    {
        var content = File.ReadAllBytes(path);
        for (var number = 1; ; number++)
        {
            var copy = $"{path}.damaged-{number}";
            if (!File.Exists(copy))
            {
                Write(copy, stream => stream.Write(content));
                return copy;
            }

            if (File.ReadAllBytes(copy).AsSpan().SequenceEqual(content))
            {
                return copy;
            }
        }
    }

    /// <summary>
    /// Puts a rename in the folder on the disk: until then a power cut may bring back the folder's old entry, and with it
    /// the old file. Windows has no way to flush a folder; there the rename rests on the file system's own journal.
    /// </summary>
    /// <returns>Whether the folder was flushed; false where the system or its file system cannot flush one.</returns>
    public static bool SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return false;
        }

        var handle = Unix.Open(folder, flags: 0);
        if (handle < 0)
        {
            throw new IOException($"The folder '{folder}' could not be opened to flush it (error {Marshal.GetLastPInvokeError()}).");
        }

        try
        {
            if (Unix.FSync(handle) == 0)
            {
                return true;
            }

            // A file system that cannot flush a folder says so, and the rename stands as it would on Windows.
            var error = Marshal.GetLastPInvokeError();
            if (error == InvalidArgument)
            {
                return false;
            }

            throw new IOException($"The folder '{folder}' could not be flushed (error {error}).");
        }
        finally
        {
            _ = Unix.Close(handle);
        }
    }

    /// <summary>Deletes a file if it can; the failure that led here is the one to report.</summary>
    private static void Forget(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The next write truncates the draft all the same.
        }
    }

    private static partial class Unix
    {
        [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        public static partial int Open(string path, int flags);

        [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
        public static partial int FSync(int handle);

        [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
        public static partial int Close(int handle);
    }
}
