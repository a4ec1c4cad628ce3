using QZ.Engine;
using QZ.Framework.Data;
using QZ.Framework.Events;
using QZ.Framework.Resources;
using QZ.Framework.Web;

namespace QZ.Framework.Updates;

/// <summary>
/// Brings the resources up to a version on a server, in three steps: the version list, the check, and then group by group
/// the files that differ. Network and disk work run on other threads; every answer comes in a later frame.
/// </summary>
public sealed class ResourceUpdater
{
    /// <summary>How often a resource is tried again before its group counts as failed.</summary>
    public const int TotalRetryCount = 2;

    private readonly ResourceComponent _resources;
    private readonly UpdateStore _store = new(App.Host.Folders.Package, ReadWriteFolder);
    private readonly Fetcher _fetcher = new();
    private VersionList? _list;
    private HashSet<string> _updated = [];
    private List<ResourceEntry> _due = [];

    internal ResourceUpdater(ResourceComponent resources) => _resources = resources;

    /// <summary>Where resources that are not part of the package are kept.</summary>
    public static string ReadWriteFolder => Path.Combine(App.Host.Folders.Data, "Updates");

    /// <summary>The address of the folder that holds the wanted version.</summary>
    public string UpdatePrefixUri { get; set; } = "";

    public VersionListState CheckVersionList(int internalResourceVersion)
    {
        _list = _store.ReadList();
        return _list?.Version == internalResourceVersion ? VersionListState.Updated : VersionListState.NeedUpdate;
    }

    /// <summary>Downloads the version list. The stored one is replaced only by a sound list that fits all four numbers.</summary>
    /// <param name="succeeded">Gets the list's path and its address.</param>
    /// <param name="failed">Gets the address and the cause.</param>
    public void UpdateVersionList(
        int length, int hashCode, int zipLength, int zipHashCode, Action<string, string> succeeded, Action<string, string> failed) =>
        Begin(async () =>
        {
            var uri = AddressOf(VersionList.RemoteName);
            VersionList? list = null;
            var failure = length is < 0 or > VersionList.MostLength || zipLength is < 0 or > VersionList.MostLength
                ? new FetchFailure($"The version list cannot have the lengths {length} and {zipLength}.", IsMismatch: false)
                : await _fetcher.Fetch(uri, _store.NewIncomingPath(), zipLength, path =>
                {
                    var zip = File.ReadAllBytes(path);
                    Require(Fits(Fingerprint.Of(zip), zipLength, zipHashCode));
                    var content = Unpack(() => Gzip.Decompress(zip, length));
                    Require(Fits(Fingerprint.Of(content), length, hashCode));
                    list = VersionList.Parse(content);
                    _store.WriteList(content);
                });
            _list = failure is null ? list : _list;
            Answer(failure is null ? () => succeeded(_store.ListPath, uri) : () => failed(uri, failure.Message));
        });

    /// <summary>
    /// Finds what must be downloaded. From then on, downloaded files that fit the list take precedence over packaged ones.
    /// </summary>
    public void CheckResources(Action<ResourceCheck> completed) => Begin(async () =>
    {
        var entries = (_list ??= _store.ReadList())?.Entries ?? [];
        (_updated, _due) = await Task.Run(() => _store.Check(entries));
        foreach (var name in _updated)
        {
            _resources.Forget(name);
        }

        var (length, zipLength) = (_due.Sum(entry => (long)entry.Content.Length), _due.Sum(entry => (long)entry.Zip.Length));
        Answer(() => completed(new ResourceCheck(_due.Count, length, zipLength)));
    });

    /// <summary>
    /// Downloads what the check found due in that group. Once one file has failed for good, no further one is begun.
    /// </summary>
    /// <param name="completed">Gets the group's name, and whether it is now whole.</param>
    public void UpdateResources(string groupName, Action<string, bool> completed) => Begin(async () =>
    {
        var waiting = new Queue<ResourceEntry>(_due.Where(entry => entry.Group == groupName));
        var isWhole = true;
        await Task.WhenAll(Enumerable.Range(0, Services.Get<DownloadComponent>().MostAtOnce).Select(async _ =>
        {
            while (isWhole && waiting.TryDequeue(out var entry))
            {
                isWhole = await Update(entry) && isWhole;
            }
        }));
        Answer(() => completed(groupName, isWhole));
    });

    /// <summary>The downloaded file of that asset, or null when the package's holds.</summary>
    internal string? Locate(string assetName) => _updated.Contains(assetName) ? _store.PathOf(assetName) : null;

    private static bool Fits(Fingerprint print, int length, int hashCode) => print.Length == length && print.ShortHash() == hashCode;

    private static void Require(bool fits)
    {
        if (!fits)
        {
            throw new MismatchException("The download has the wrong length or hash.");
        }
    }

    /// <summary>A file whose packed bytes were the listed ones, and that still does not unpack, was listed wrongly.</summary>
    private static T Unpack<T>(Func<T> unpack)
    {
        try
        {
            return unpack();
        }
        catch (InvalidDataException error)
        {
            throw new MismatchException(error.Message);
        }
    }

    /// <summary>Unpacks the file into the store as it is read, so that no file is ever whole in memory.</summary>
    private void Store(ResourceEntry entry, string path)
    {
        using var zip = File.OpenRead(path);
        Require(Fingerprint.Of(zip) == entry.Zip);
        zip.Position = 0;
        Unpack(() =>
        {
            _store.Write(entry.Name, output => Gzip.Decompress(zip, output, entry.Content.Length), entry.Content);
            return true;
        });
    }

    /// <summary>Starts at the top of the next frame, so that whatever the work awaits comes back to the game's thread.</summary>
    private void Begin(Func<Task> work) => MainThread.Instance.Post(() => Answer(async () => await work()));

    private void Answer(Action answer)
    {
        if (!_resources.IsStopped)
        {
            answer();
        }
    }

    private string AddressOf(string remoteName) =>
        $"{UpdatePrefixUri.TrimEnd('/')}/{string.Join('/', remoteName.Split('/').Select(Uri.EscapeDataString))}";

    private async Task<bool> Update(ResourceEntry entry)
    {
        for (var retry = 0; retry <= TotalRetryCount && !_resources.IsStopped; retry++)
        {
            if (await Attempt(entry, retry))
            {
                return true;
            }
        }

        return false;
    }

    private async Task<bool> Attempt(ResourceEntry entry, int retry)
    {
        var uri = AddressOf(entry.RemoteName);
        Report(Describe<ResourceUpdateStarted>(0));
        var failure = await _fetcher.Fetch(
            uri,
            _store.NewIncomingPath(),
            entry.Zip.Length,
            path => Store(entry, path),
            received => Report(Describe<ResourceUpdateChanged>(received)));
        if (failure is not null)
        {
            var news = Describe<ResourceUpdateFailed>(0);
            (news.Error, news.IsMismatch) = (failure.Message, failure.IsMismatch);
            Report(news);
            return false;
        }

        _due.Remove(entry);
        _updated.Add(entry.Name);
        _resources.Forget(entry.Name);
        Report(Describe<ResourceUpdateSucceeded>(entry.Zip.Length));
        return true;

        T Describe<T>(int received)
            where T : ResourceUpdateEvent<T>, new() =>
            new()
            {
                Name = entry.Name,
                Group = entry.Group,
                Uri = uri,
                CurrentLength = received,
                ZipLength = entry.Zip.Length,
                RetryCount = retry,
            };
    }

    // At once and not through the queue, so that a group's news never comes after its completion.
    private void Report(EventBase news) => Answer(() => Services.Get<EventComponent>().PushNow(_resources, news));
}
