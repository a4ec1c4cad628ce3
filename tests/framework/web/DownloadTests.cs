using QZ.Framework;
using QZ.Framework.Web;
using QZ.Tests.Support;
using static QZ.Tests.Framework.ServiceRig;

namespace QZ.Tests.Framework.Web;

public sealed class DownloadTests : IDisposable
{
    private static readonly byte[] Content = [.. Enumerable.Range(0, 300_000).Select(i => (byte)(i % 251))];

    private readonly ServiceRig _rig = new(() => [new DownloadComponent()]);

    private static DownloadComponent Downloads => Services.Get<DownloadComponent>();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_download_reports_its_progress_and_its_speed_and_leaves_the_file()
    {
        using var server = new LoopbackServer(_ => Reply.Bytes(Content));
        var (starts, steps, successes) = (Collect<DownloadStarted>(), Collect<DownloadProgressed>(), Collect<DownloadSucceeded>());
        var path = Path.Combine(_rig.App.DataFolder, "new folder", "file.dat");

        var id = Downloads.Add(path, server.Url);
        _rig.App.WaitForNetwork(() => successes.Count == 1);

        Assert.Equal(Content, File.ReadAllBytes(path));
        Assert.Equal(id, Assert.Single(starts).SerialId);
        Assert.Equal((Content.Length, Content.Length), (steps[^1].CurrentLength, successes[0].CurrentLength));
        Assert.InRange(Downloads.CurrentSpeed, 1, Content.Length);
        _rig.App.Wait(1.1);
        Assert.Equal(0, Downloads.CurrentSpeed);
    }

    [Theory]
    [InlineData("cut")]
    [InlineData("refused")]
    [InlineData("silent")]
    public void A_failed_download_leaves_the_old_file_as_it_was(string trouble)
    {
        using var server = new LoopbackServer(
            _ => trouble switch { "cut" => Reply.CutOff(Content), "refused" => Reply.Status(404), _ => Reply.Hang });
        var failures = Collect<DownloadFailed>();
        var path = Path.Combine(_rig.App.DataFolder, "file.dat");
        File.WriteAllText(path, "old");
        Downloads.Timeout = trouble == "silent" ? 0.1f : 30;

        Downloads.Add(path, server.Url);
        _rig.App.WaitForNetwork(() => failures.Count == 1);

        Assert.Equal(trouble == "silent", failures[0].Error == "Timeout");
        Assert.Equal("old", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(_rig.App.DataFolder));
    }
}
