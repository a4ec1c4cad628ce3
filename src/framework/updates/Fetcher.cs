using QZ.Framework.Events;
using QZ.Framework.Web;

namespace QZ.Framework.Updates;

/// <summary>Why a fetch failed.</summary>
/// <param name="IsMismatch">The bytes came, but are not those that the listing describes.</param>
internal sealed record FetchFailure(string Message, bool IsMismatch);

/// <summary>Makes a download something to await. It must be used on the game's thread; after a shutdown nothing answers.</summary>
internal sealed class Fetcher
{
    public Fetcher()
    {
        var events = Services.Get<EventComponent>();
        events.Subscribe<DownloadProgressed>((_, e) => (e.UserData as Transfer)?.Progressed?.Invoke((int)e.CurrentLength));
        events.Subscribe<DownloadSucceeded>((_, e) => (e.UserData as Transfer)?.Outcome.SetResult(null));
        events.Subscribe<DownloadFailed>((_, e) => (e.UserData as Transfer)?.Outcome.SetResult(new(e.Error, IsMismatch: false)));
    }

    /// <param name="path">Where the download waits; it is gone afterwards.</param>
    /// <param name="listedLength">The download ends there.</param>
    /// <param name="accept">Checks and stores the file at the path, on another thread. It throws to refuse it.</param>
    /// <returns>Null, or what went wrong.</returns>
    public async Task<FetchFailure?> Fetch(
        string uri, string path, long listedLength, Action<string> accept, Action<int>? progressed = null)
    {
        var transfer = new Transfer(new(), progressed);
        Services.Get<DownloadComponent>().Add(path, uri, transfer, listedLength);
        return await transfer.Outcome.Task ?? await Task.Run(() => Deliver(path, accept));
    }

    private static FetchFailure? Deliver(string path, Action<string> accept)
    {
        try
        {
            accept(path);
            return null;
        }
        catch (Exception error)
        {
            return new(error.Message, error is MismatchException);
        }
        finally
        {
            Forget(path);
        }
    }

    private static void Forget(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The next check of the store clears the incoming folder.
        }
    }

    private sealed record Transfer(TaskCompletionSource<FetchFailure?> Outcome, Action<int>? Progressed);
}

/// <summary>A download is whole, but it is not the file that its listing describes.</summary>
internal sealed class MismatchException(string message) : Exception(message);
