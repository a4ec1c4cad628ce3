namespace QZ.Engine.Storage;

/// <summary>Care for files that must survive a crash.</summary>
public static class SafeFile
{
    /// <summary>
    /// Replaces the file so that it holds either the old content or the new, whenever the process or the machine dies:
    /// the new content is written beside it, flushed to the disk, and then swapped in.
    /// </summary>
    public static void Write(string path, Action<Stream> write)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = path + ".new";
        using (var stream = new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1 << 16))
        {
            write(stream);
            stream.Flush(flushToDisk: true);
        }

        File.Move(draft, path, overwrite: true);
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
}
