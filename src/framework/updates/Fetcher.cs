using QZ.Framework.Events;
using QZ.Framework.Web;

namespace QZ.Framework.Updates;

/// <summary>Makes a download something to await. It must be used on the game's thread; after a shutdown nothing answers.</summary>
internal sealed class Fetcher
{
    public Fetcher()
    {
        var events = Services.Get<EventComponent>();
        events.Subscribe<DownloadProgressed>((_, e) => (e.UserData as Transfer)?.Progressed?.Invoke((int)e.CurrentLength));
        events.Subscribe<DownloadSucceeded>((_, e) => (e.UserData as Transfer)?.Outcome.SetResult(null));
        events.Subscribe<DownloadFailed>((_, e) => (e.UserData as Transfer)?.Outcome.SetResult(e.Error));
    }

    /// <param name="path">Where the download waits; it is gone afterwards.</param>
    /// <param name="accept">Checks and stores the bytes, on another thread. It throws to refuse them.</param>
    /// <returns>Null, or what went wrong.</returns>
    public async Task<string?> Fetch(string uri, string path, Action<byte[]> accept, Action<int>? progressed = null)
    {
        var transfer = new Transfer(new(), progressed);
        Services.Get<DownloadComponent>().Add(path, uri, transfer);
        return await transfer.Outcome.Task ?? await Task.Run(() => Deliver(path, accept));
    }

    private static string? Deliver(string path, Action<byte[]> accept)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            File.Delete(path);
            accept(bytes);
            return null;
        }
        catch (Exception error)
        {
            return error.Message;
        }
    }

    private sealed record Transfer(TaskCompletionSource<string?> Outcome, Action<int>? Progressed);
}
