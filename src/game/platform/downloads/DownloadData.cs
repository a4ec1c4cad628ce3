namespace QZ.Platform.Downloads;

/// <summary>One download of the <see cref="DownloadService"/>, and how far it has come.</summary>
public sealed class DownloadData
{
    public int SerialId { get; init; }

    public required string DownloadUri { get; init; }

    /// <summary>The whole path of the target file.</summary>
    public required string DownloadPath { get; init; }

    /// <summary>The bytes that there were when the download started.</summary>
    public long TotalLength { get; set; }

    public long CurrentLength { get; set; }

    public Action<CallBackStatus, DownloadData>? Action { get; init; }

    internal void Report(CallBackStatus status) => Action?.Invoke(status, this);
}
