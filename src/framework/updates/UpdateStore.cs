using QZ.Engine.Storage;

namespace QZ.Framework.Updates;

/// <summary>What a check of the resources found.</summary>
/// <param name="Updated">The names whose downloaded file is right, and so takes precedence over the package.</param>
/// <param name="Due">The files that are right in neither place.</param>
internal sealed record Survey(HashSet<string> Updated, List<ResourceEntry> Due);

/// <summary>
/// The folder of downloaded resources. It keeps no record of what it holds: every start compares the files themselves with the
/// version list, so whatever a crash or a broken download left behind is put right. Any thread may use it.
/// </summary>
internal sealed class UpdateStore(string packageFolder, string folder)
{
    public string ListPath => Path.Combine(folder, "VersionList.txt");

    private string FilesFolder => Path.Combine(folder, "Files");

    private string IncomingFolder => Path.Combine(folder, "Incoming");

    public string PathOf(string name) => Path.Combine(FilesFolder, name);

    /// <summary>A place for a download to wait until it has been checked.</summary>
    public string NewIncomingPath() => Path.Combine(IncomingFolder, Path.GetRandomFileName());

    /// <summary>The stored version list; null when there is none that can be read.</summary>
    public VersionList? ReadList()
    {
        try
        {
            return VersionList.Parse(File.ReadAllBytes(ListPath));
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void WriteList(byte[] content) => Replace(ListPath, content);

    /// <summary>Stores what the writer makes under the name, once the file has been found to have that fingerprint.</summary>
    /// <exception cref="MismatchException">It has another; nothing is stored.</exception>
    public void Write(string name, Action<Stream> write, Fingerprint expected)
    {
        var (path, draft) = (PathOf(name), NewIncomingPath());
        try
        {
            Directory.CreateDirectory(IncomingFolder);
            using (var stream = new FileStream(draft, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1 << 16))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            if (!expected.MatchesFile(draft))
            {
                throw new MismatchException($"'{name}' does not unpack to its listed length and hash.");
            }

            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            Discard(draft);
        }
    }

    /// <summary>Compares the files with the list, and removes those that it no longer needs from here.</summary>
    public Survey Check(IReadOnlyList<ResourceEntry> entries)
    {
        var changed = entries.Where(entry => !entry.Content.MatchesFile(Path.Combine(packageFolder, entry.Name))).ToList();
        var isHere = changed.ToLookup(entry => entry.Content.MatchesFile(PathOf(entry.Name)));
        var needed = changed.Select(entry => Path.GetFullPath(PathOf(entry.Name)));
        Array.ForEach([.. FilesIn(FilesFolder).Except(needed), .. FilesIn(IncomingFolder)], Discard);
        return new Survey([.. isHere[true].Select(entry => entry.Name)], [.. isHere[false]]);
    }

    private static void Replace(string path, byte[] content) => SafeFile.Write(path, stream => stream.Write(content));

    private static string[] FilesIn(string path) =>
        Directory.Exists(path) ? Directory.GetFiles(Path.GetFullPath(path), "*", SearchOption.AllDirectories) : [];

    private static void Discard(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A file that will not go is never read again, so it only costs its space.
        }
    }
}
