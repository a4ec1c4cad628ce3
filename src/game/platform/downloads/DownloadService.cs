using QZ.Engine;
using QZ.Foundation;
using QZ.Framework.Updates;
using QZ.Framework.Web;
using QZ.Shell;

namespace QZ.Platform.Downloads;

/// <summary>Downloads single files to the external storage, and tells each caller how its own is going.</summary>
public sealed class DownloadService : QZInstance<DownloadService>
{
    // The downloads and the subscriptions end with the scene's services.
    private static readonly Global<Dictionary<int, DownloadData>> mDictionary = new(Subscribe, Lifetime.Scene);

    /// <param name="downloadPath">A folder of the external storage.</param>
    /// <param name="action">Hears of the start, the progress and the end; at once when a name leads outside.</param>
    public void AddDownload(
        string downloadPath, string fileName, string downloadUri, object? userData, Action<CallBackStatus, DownloadData>? action)
    {
        if (!StaysInside(downloadPath) || !StaysInside(fileName))
        {
            Log.Warning($"The download '{fileName}' into '{downloadPath}' was refused: it would leave its folder.");
            new DownloadData { DownloadPath = "", DownloadUri = downloadUri, Action = action }.Report(CallBackStatus.CALL_FALIED);
            return;
        }

        var path = FileUtils.GetCustomPath(downloadPath) + fileName;
        QZDebug.Log("path=" + path);
        var id = GameEntry.Download.Add(path, downloadUri, userData);
        mDictionary.Value[id] = new() { SerialId = id, DownloadPath = path, DownloadUri = downloadUri, Action = action };
    }

    private static bool StaysInside(string name) =>
        name.Split('/', StringSplitOptions.RemoveEmptyEntries).All(ResourceEntry.IsSafeName);

    private static Dictionary<int, DownloadData> Subscribe()
    {
        Listen<DownloadStarted>((download, e) =>
        {
            download.TotalLength = e.CurrentLength;
            download.Report(CallBackStatus.CALL_START);
        });
        Listen<DownloadProgressed>((download, e) =>
        {
            download.CurrentLength = e.CurrentLength;
            download.Report(CallBackStatus.CALL_UPDATE);
        });
        Listen<DownloadSucceeded>((download, e) =>
        {
            download.CurrentLength = e.CurrentLength;
            download.Report(CallBackStatus.CALL_SUCCESS);
            QZDebug.Log("DownloadSuccess=" + e.Uri);
        });
        Listen<DownloadFailed>((download, e) =>
        {
            QZDebug.LogD(
                "Download failure, download serial id '{0}', download path '{1}', download uri '{2}', error message '{3}'.",
                e.SerialId, e.Path, e.Uri, e.Error);
            download.Report(CallBackStatus.CALL_FALIED);
        });
        return [];
    }

    /// <summary>Subscribes for our own downloads; the resource service's pass by.</summary>
    private static void Listen<T>(Action<DownloadData, T> handler)
        where T : DownloadEvent<T> => GameEntry.Event.Subscribe<T>((_, e) =>
        {
            if (mDictionary.Value.TryGetValue(e.SerialId, out var download))
            {
                handler(download, e);
            }
        });
}
