/*
 * Checks downloads against a server on this machine: what they report, and what they leave on disk
 * when they succeed or fail. A test gives the server its reply, collects the events, adds a
 * download and then lets the rig run until the expected event has come. The download works while
 * the rig runs, so files and events are compared after that wait.
 */
using QZ.Framework;
using QZ.Framework.Web;
using QZ.Tests.Support;
using static QZ.Tests.Framework.ServiceRig;

namespace QZ.Tests.Framework.Web;

public sealed class DownloadTests : IDisposable
{
    /// <summary>
    /// The pattern repeats every 251 bytes, which is out of step with blocks of a power of two, so
    /// a block that is lost, doubled or misplaced would show in the comparison.
    /// </summary>
    private static readonly byte[] Content = [.. Enumerable.Range(0, 300_000).Select(i => (byte)(i % 251))];

    private readonly ServiceRig _rig = new(() => [new DownloadComponent()]);

    private static DownloadComponent Downloads => Services.Get<DownloadComponent>();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_download_reports_its_progress_and_its_speed_and_leaves_the_file()
    {
        using var server = new LoopbackServer(_ => Reply.Bytes(Content));
        var (starts, steps, successes) = (Collect<DownloadStarted>(), Collect<DownloadProgressed>(), Collect<DownloadSucceeded>());
        // The folder does not exist yet, so the download has to create it.
        var path = Path.Combine(_rig.App.DataFolder, "new folder", "file.dat");

        var id = Downloads.Add(path, server.Url);
        _rig.App.WaitForNetwork(() => successes.Count == 1);

        Assert.Equal(Content, File.ReadAllBytes(path));
        Assert.Equal(id, Assert.Single(starts).SerialId);
        Assert.Equal((Content.Length, Content.Length), (steps[^1].CurrentLength, successes[0].CurrentLength));
        Assert.InRange(Downloads.CurrentSpeed, 1, Content.Length);
        // The speed covers recent traffic: after 1.1 seconds without any it has dropped to 0.
        _rig.App.Wait(1.1);
        Assert.Equal(0, Downloads.CurrentSpeed);
    }

    [Theory]
    [InlineData("cut", "")]
    [InlineData("refused", "404")]
    [InlineData("silent", "Timeout")]
    [InlineData("endless", "longer than 1048576 bytes")]
    [InlineData("trickling", "Too slow")]
    [InlineData("stalling", "Stalled")]
    public void A_failed_download_leaves_the_old_file_as_it_was(string trouble, string error)
    {
        // "silent" falls through to the last arm, where the server accepts the request and does
        // not answer. "trickling" and "stalling" get the same reply and differ in the limits set
        // below.
        using var server = new LoopbackServer(_ => trouble switch
        {
            "cut" => Reply.CutOff(Content),
            "refused" => Reply.Status(404),
            "endless" => Reply.Endless(Content),
            "trickling" or "stalling" => Reply.Trickle(Content, TimeSpan.FromMilliseconds(20)),
            _ => Reply.Hang,
        });
        var failures = Collect<DownloadFailed>();
        var path = Path.Combine(_rig.App.DataFolder, "file.dat");
        File.WriteAllText(path, "old");

        // The trickle is never silent for long, but it would take its length in hours. Where it may take them, only a stall
        // ends it: a few dozen bytes come in a window of a second.
        (Downloads.Timeout, Downloads.SlowestSpeed, Downloads.MostBytes) = (trouble == "silent" ? 0.1f : 1, 1_000_000, 1 << 20);
        // With the slowest speed lowered from 1,000,000 to 1, the trickle is no longer too slow,
        // which leaves the stall check to end it after one second.
        if (trouble == "stalling")
        {
            (Downloads.SlowestSpeed, Downloads.StallSeconds) = (1, 1);
        }
        Downloads.Add(path, server.Url);
        _rig.App.WaitForNetwork(() => failures.Count == 1);

        Assert.Contains(error, failures[0].Error);
        Assert.Equal("old", File.ReadAllText(path));
        // Waits until the old file is alone in the folder, since what was written of the new one
        // may be cleared away shortly after the failure event.
        _rig.App.WaitForNetwork(() => Directory.GetFiles(_rig.App.DataFolder) is [var only] && only == path, seconds: 5);
    }

    [Fact]
    public void A_download_of_a_listed_length_ends_there_and_never_reads_the_rest()
    {
        using var server = new LoopbackServer(_ => Reply.Endless(Content));
        var successes = Collect<DownloadSucceeded>();
        var path = Path.Combine(_rig.App.DataFolder, "file.dat");

        // The reply has no end, so success can come only if the download stops by itself at the
        // listed 1000 bytes.
        Downloads.Add(path, server.Url, listedLength: 1000);
        _rig.App.WaitForNetwork(() => successes.Count == 1);

        Assert.Equal(Content[..1000], File.ReadAllBytes(path));
        Assert.Equal(1000, successes[0].CurrentLength);
    }
}
