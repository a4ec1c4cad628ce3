using QZ.Framework.Events;

namespace QZ.Framework.Web;

/// <summary>News of one download.</summary>
public abstract class DownloadEvent<TSelf> : TypedEvent<TSelf>
    where TSelf : DownloadEvent<TSelf>
{
    public int SerialId { get; init; }

    /// <summary>The file that is being written.</summary>
    public string Path { get; init; } = "";

    public string Uri { get; init; } = "";

    /// <summary>Bytes received so far.</summary>
    public long CurrentLength { get; init; }

    public object? UserData { get; init; }
}

/// <summary>A download's turn has come.</summary>
public sealed class DownloadStarted : DownloadEvent<DownloadStarted>;

/// <summary>More of a download has arrived.</summary>
public sealed class DownloadProgressed : DownloadEvent<DownloadProgressed>;

/// <summary>The file is whole and in its place.</summary>
public sealed class DownloadSucceeded : DownloadEvent<DownloadSucceeded>;

/// <summary>A download was refused, broke down or stalled. What lay at its path before is still there.</summary>
public sealed class DownloadFailed : DownloadEvent<DownloadFailed>
{
    public string Error { get; internal set; } = "";
}
