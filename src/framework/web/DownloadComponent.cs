using QZ.Engine;
using QZ.Engine.Net;
using QZ.Engine.Timing;

namespace QZ.Framework.Web;

/// <summary>Fetches files, a few at a time, and reports on each through the download events.</summary>
public sealed class DownloadComponent : Service
{
    private const double SpeedWindowSeconds = 1;
    private const double ProgressSeconds = 1 / 15.0;

    // Callers that outlive a restart remember serial ids, so none may come twice.
    private static readonly Global<int> LastSerialId = new();

    private readonly Queue<Download> _waiting = [];
    private readonly List<Download> _running = [];
    private readonly Queue<(double Time, long Bytes)> _arrivals = [];

    public int MostAtOnce { get; set; } = 3;

    /// <summary>Real seconds that a download may go without receiving anything.</summary>
    public float Timeout { get; set; } = 30;

    /// <summary>
    /// Bytes a second that a download must average over its whole length, or it is given up: it may take <see cref="Timeout"/>
    /// seconds and the time its length takes at this speed.
    /// </summary>
    public float SlowestSpeed { get; set; } = 4096;

    /// <summary>Real seconds over which a download must receive <see cref="StallBytes"/>, at any time, or it has stalled.</summary>
    public float StallSeconds { get; set; } = 30;

    /// <summary>Far below any real rate: 4 KiB in the half minute is 137 bytes a second.</summary>
    public long StallBytes { get; set; } = 4096;

    /// <summary>The most bytes of a download whose length is not listed. A longer one fails.</summary>
    public long MostBytes { get; set; } = 16 << 20;

    /// <summary>Bytes a second over the last second, all downloads together.</summary>
    public float CurrentSpeed => (float)(_arrivals.Sum(arrival => arrival.Bytes) / SpeedWindowSeconds);

    /// <param name="listedLength">
    /// The length that the file is known to have. The download ends there, and anything that a server sends after it is never
    /// read; whoever checks the file finds out whether it was the right one.
    /// </param>
    /// <returns>The serial id that its events will carry.</returns>
    public int Add(string path, string uri, object? userData = null, long? listedLength = null)
    {
        var call = HttpCall.Get(uri);
        (call.TargetFile, call.MostBytes, call.EndsAtMost) = (path, listedLength ?? MostBytes, listedLength is not null);
        _waiting.Enqueue(new Download(++LastSerialId.Value, path, call, userData));
        return LastSerialId.Value;
    }

    internal override void Update()
    {
        while (_arrivals.TryPeek(out var oldest) && oldest.Time < Clock.RealTime - SpeedWindowSeconds)
        {
            _arrivals.Dequeue();
        }

        for (var i = _running.Count - 1; i >= 0; i--)
        {
            Watch(_running[i]);
        }

        while (_running.Count < MostAtOnce && _waiting.TryDequeue(out var next))
        {
            _running.Add(next);
            next.LastHeard = Clock.RealTime;
            next.WindowStart = (Clock.RealTime, 0);
            next.Deadline = Clock.RealTime + Timeout + (next.Call.MostBytes / SlowestSpeed);
            next.Call.Send();
            Push(next.Describe<DownloadStarted>());
        }

        // The bytes arrive on another thread, and are reported a few times a second.
        if (_running.Count > 0 || _arrivals.Count > 0)
        {
            Frames.WantIn(ProgressSeconds, realTime: true);
        }
    }

    private protected override void OnStop() => _running.ForEach(download => download.Call.Dispose());

    private void Watch(Download download)
    {
        var received = download.Call.Received;
        if (received > download.Length)
        {
            _arrivals.Enqueue((Clock.RealTime, received - download.Length));
            (download.Length, download.LastHeard) = (received, Clock.RealTime);
            download.Marks.Enqueue((Clock.RealTime, received));
            Push(download.Describe<DownloadProgressed>());
        }

        if (download.Call.IsDone)
        {
            Finish(download, download.Call.Error);
        }
        else if (Clock.RealTime - download.LastHeard >= Timeout)
        {
            Finish(download, "Timeout");
        }
        else if (Clock.RealTime >= download.Deadline)
        {
            Finish(download, "Too slow");
        }
        else if (HasStalled(download))
        {
            Finish(download, "Stalled");
        }
    }

    /// <summary>Whether fewer than <see cref="StallBytes"/> came over the last <see cref="StallSeconds"/>.</summary>
    private bool HasStalled(Download download)
    {
        var windowStart = Clock.RealTime - StallSeconds;
        while (download.Marks.TryPeek(out var mark) && mark.Time <= windowStart)
        {
            download.WindowStart = download.Marks.Dequeue();
        }

        return download.WindowStart.Time <= windowStart && download.Length - download.WindowStart.Length < StallBytes;
    }

    private void Finish(Download download, string? error)
    {
        _running.Remove(download);
        download.Call.Dispose();
        if (error is null)
        {
            Push(download.Describe<DownloadSucceeded>());
            return;
        }

        var failure = download.Describe<DownloadFailed>();
        failure.Error = error;
        Push(failure);
    }

    private sealed record Download(int SerialId, string Path, HttpCall Call, object? UserData)
    {
        public long Length { get; set; }

        public double LastHeard { get; set; }

        public double Deadline { get; set; }

        /// <summary>The length that the download had at the last moment it grew before the stall window began.</summary>
        public (double Time, long Length) WindowStart { get; set; }

        /// <summary>The length that it had at each moment it grew since then.</summary>
        public Queue<(double Time, long Length)> Marks { get; } = [];

        public T Describe<T>()
            where T : DownloadEvent<T>, new() =>
            new() { SerialId = SerialId, Path = Path, Uri = Call.Address, CurrentLength = Length, UserData = UserData };
    }
}
