using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace QZ.Engine.Storage;

/// <summary>Care for files that must survive a crash.</summary>
public static partial class SafeFile
{
    /// <summary>
    /// The most of a file that the game reads or copies, in bytes: far above any file that it writes, since a save with the
    /// progress of every shipped level, 800 of them, is about 2 MB. A larger file is damage, and would cost its whole size
    /// in memory and again on the disk.
    /// </summary>
    public const int MaxLength = 64 << 20;

    /// <summary>The error of a flush that the file system does not support.</summary>
    private const int InvalidArgument = 22;

    private static volatile Task<bool>? _mayWrite;

    /// <summary>What stands at a path, the link itself where there is one.</summary>
    public enum Entry
    {
        Nothing,
        PlainFile,

        /// <summary>A folder, a link, a pipe, a device or a socket.</summary>
        Other,
    }

    /// <summary>
    /// Has every write wait for the answer, and leave the file as it was if that is no: a host that may still refuse to
    /// start, after the game has begun, leaves the player's files untouched. Any thread may call it.
    /// </summary>
    public static void WaitBeforeWriting(Task<bool> mayWrite) => _mayWrite = mayWrite;

    /// <summary>
    /// Replaces the file so that it holds either the old content or the new, whenever the process or the machine dies:
    /// the new content is written beside it, flushed to the disk, swapped in, and the swap itself is flushed.
    /// </summary>
    /// <exception cref="IOException">Nothing was swapped in: the file is as it was.</exception>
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
            using var stream = CreateDraft(draft);
            write(stream);
            stream.Flush();
            FlushToDisk(stream, draft);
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

    /// <summary>Reads a file whole, or only its first <see cref="MaxLength"/> bytes when it is longer.</summary>
    /// <param name="length">The whole file's length.</param>
    public static byte[] ReadBounded(string path, out long length)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        length = stream.Length;
        var content = new byte[Math.Min(length, MaxLength)];
        stream.ReadExactly(content);
        return content;
    }

    /// <summary>
    /// Copies a damaged file to a name of its own, so that the next save does not destroy what could be rescued. Of a file
    /// longer than <see cref="MaxLength"/>, only that much is copied.
    /// </summary>
    /// <returns>
    /// The copy's path. An earlier copy is never overwritten; one with the same content is used again. A name that holds
    /// anything but a plain file is passed over unread: a pipe there would hold the game for good.
    /// </returns>
    /// <exception cref="IOException">No copy could be made.</exception>
    public static string KeepDamagedCopy(string path)
    {
        if (KindOf(path, followLink: true) != Entry.PlainFile)
        {
            throw new IOException($"'{path}' is not a plain file, and is not copied.");
        }

        var content = ReadBounded(path, out _);
        for (var number = 1; ; number++)
        {
            var copy = $"{path}.damaged-{number}";
            switch (KindOf(copy))
            {
                case Entry.Nothing:
                    Write(copy, stream => stream.Write(content));
                    return copy;
                case Entry.PlainFile when Holds(copy, content):
                    return copy;
            }
        }
    }

    private static bool Holds(string file, byte[] content)
    {
        // The length is told without opening the file, which may be large.
        if (new FileInfo(file).Length != content.Length)
        {
            return false;
        }

        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);

        var buffer = new byte[1 << 16];
        for (var at = 0; at < content.Length;)
        {
            var read = stream.Read(buffer, 0, Math.Min(buffer.Length, content.Length - at));
            if (read == 0 || !buffer.AsSpan(0, read).SequenceEqual(content.AsSpan(at, read)))
            {
                return false;
            }

            at += read;
        }

        return true;
    }

    /// <summary>What stands at the path.</summary>
    /// <param name="followLink">Whether a link stands for what it leads to; a link that leads nowhere is still other.</param>
    public static Entry KindOf(string path, bool followLink = false)
    {
        if (OperatingSystem.IsLinux())
        {
            return Unix.KindOf(path, followLink);
        }

        // Elsewhere the runtime tells only folders and links apart from files. Windows keeps no pipes among files; on other
        // systems a pipe passes for an empty file here, and a copy is compared only with a file of its own length.
        var info = new FileInfo(path);
        if (followLink && info.LinkTarget is not null)
        {
            return info.ResolveLinkTarget(returnFinalTarget: true) is { } target ? KindOf(target.FullName) : Entry.Other;
        }

        return info switch
        {
            { LinkTarget: not null } => Entry.Other,
            { Exists: true } => Entry.PlainFile,
            _ => Directory.Exists(path) ? Entry.Other : Entry.Nothing,
        };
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
            return Unix.FSync(handle) == 0 || NotFlushable($"The folder '{folder}' could not be flushed");
        }
        finally
        {
            _ = Unix.Close(handle);
        }
    }

    /// <summary>
    /// Makes the draft a new plain file of the game's own. Whatever stands at its name goes first, a link itself and not
    /// what it leads to: opened through a planted link the draft would be written elsewhere, and into a pipe, never.
    /// </summary>
    private static FileStream CreateDraft(string draft)
    {
        // A folder there cannot be removed, and fails the write.
        File.Delete(draft);
        return new FileStream(draft, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1 << 16);
    }

    /// <summary>The runtime's own flush to the disk does not tell a failure on every system, and a failure here is a lost save.</summary>
    private static void FlushToDisk(FileStream stream, string draft)
    {
        if (OperatingSystem.IsWindows())
        {
            stream.Flush(flushToDisk: true);
        }
        else if (Unix.FSync(stream.SafeFileHandle) != 0)
        {
            NotFlushable($"'{draft}' could not be flushed to the disk");
        }
    }

    /// <summary>
    /// Tells the error of a flush that failed. A file system that cannot flush says so, and what was written stands as it
    /// would on Windows; any other error is thrown.
    /// </summary>
    /// <returns>False.</returns>
    private static bool NotFlushable(string what)
    {
        var error = Marshal.GetLastPInvokeError();
        return error == InvalidArgument ? false : throw new IOException($"{what} (error {error}).");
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
            // The next write removes the draft all the same.
        }
    }

    private static partial class Unix
    {
        private const int CurrentFolder = -100;
        private const int NoFollow = 0x100;
        private const uint WantType = 0x1;
        private const int NoSuchEntry = 2;
        private const int NoSuchFolder = 20;

        /// <summary>The file's type and rights, two bytes in at a fixed place of the kernel's status record.</summary>
        private const int ModeOffset = 28;

        private const int TypeBits = 0xF000;
        private const int PlainFileType = 0x8000;

        [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        public static partial int Open(string path, int flags);

        [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
        public static partial int FSync(int handle);

        [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
        public static partial int FSync(SafeFileHandle handle);

        [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
        public static partial int Close(int handle);

        public static unsafe Entry KindOf(string path, bool followLink)
        {
            // The record is the same on every processor, unlike the older call's.
            var status = stackalloc byte[256];
            if (Status(CurrentFolder, path, followLink ? 0 : NoFollow, WantType, status) != 0)
            {
                var error = Marshal.GetLastPInvokeError();
                return error is NoSuchEntry or NoSuchFolder ? Entry.Nothing : throw new IOException($"'{path}' could not be looked at (error {error}).");
            }

            return (*(ushort*)(status + ModeOffset) & TypeBits) == PlainFileType ? Entry.PlainFile : Entry.Other;
        }

        [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static unsafe partial int Status(int folder, string path, int flags, uint mask, byte* status);
    }
}
