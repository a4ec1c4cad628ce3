/*
 * Publishes two one-file groups, Base with a.txt and Music with b.txt, on a test server and checks
 * how the update service queues, retries and reports them. The constructor takes the game through
 * the version list and the resource check, so each test starts with both groups ready to fetch.
 * Tests set _refusals to make a.txt fail, collect news through Hear, and use WaitFor to pump the
 * network until a given line has arrived.
 */
using QZ.Foundation;
using QZ.Framework.Data;
using QZ.Framework.Updates;
using QZ.Platform;
using QZ.Platform.Downloads;
using QZ.Shell;
using QZ.Tests.Support;
using static QZ.Platform.CallBackStatus;

namespace QZ.Tests.Game.Platform;

public sealed class GroupUpdateTests : WithServer
{
    private readonly Dictionary<string, byte[]> _files = [];
    private readonly List<string> _heard = [];
    /// <summary>
    /// How many of the next requests for a.txt get status 500; three use up all attempts at the
    /// file.
    /// </summary>
    private int _refusals;

    public GroupUpdateTests()
    {
        // Publish also fills _files, so this must run before the server is asked for anything.
        var list = new VersionList(1, [Publish("Assets/a.txt", "Base"), Publish("Assets/b.txt", "Music")]).ToBytes();
        var (plain, zip) = (Fingerprint.Of(list), Fingerprint.Of(_files["/" + VersionList.RemoteName] = Gzip.Compress(list)));
        // The counter falls only on requests for a.txt, because && stops early for others. Below
        // zero it still means no refusal.
        Server.Answer = request =>
            request.Target.Contains("a.txt") && _refusals-- > 0 ? Reply.Status(500) : Reply.Bytes(_files[request.Target]);

        var updater = GameEntry.Resource.Updater;
        var isChecked = false;
        updater.UpdatePrefixUri = Server.Url;
        updater.UpdateVersionList(
            plain.Length, plain.ShortHash(), zip.Length, zip.ShortHash(),
            (_, _) => updater.CheckResources(_ => isChecked = true),
            (_, error) => Assert.Fail(error));
        // The resource check starts only once the version list has arrived, and no test may ask
        // for a group before it is done.
        Game.WaitForNetwork(() => isChecked);
    }

    private static UpdateResourceService Service => UpdateResourceService.Instance;

    [Fact]
    public void A_group_asked_for_twice_is_fetched_once_for_both_callers_and_then_nobody_listens()
    {
        var subscriptions = GameEntry.Event.SubscriptionCount;
        var progress = new List<(CallBackStatus, long, long)>();
        // GetGroupName turns this path into "Base", so both calls ask for the same group.
        Service.UpdateResources(Service.GetGroupName("a/b/Base.dat"), Hear);
        Service.UpdateResources("Base", (status, current, total, _) => progress.Add((status, current, total)));
        WaitFor("CALL_SUCCESS Base");

        long length = _files["/Assets/a.txt.dat"].Length;
        // With a single file the progress jumps from 0 to the full length, which is that of the
        // compressed file.
        Assert.Equal(
            [(CALL_START, 0, length), (CALL_UPDATE, length, length), (CALL_SUCCESS, length, length)],
            progress);
        Assert.Equal(["/VersionList.dat", "/Assets/a.txt.dat"], Targets);
        Assert.Equal(subscriptions, GameEntry.Event.SubscriptionCount);
    }

    [Fact]
    public void A_group_that_fails_makes_way_for_the_next_and_can_be_queued_again_by_its_caller()
    {
        _refusals = 3;
        // Hear comes first in the combined delegate, so the failure is noted before Base is queued
        // again. Music is already waiting by then, which is why the second Base follows it.
        Service.UpdateResources("Base", Hear + new GroupProgress((status, _, _, _) =>
        {
            if (status == CALL_FALIED)
            {
                Service.UpdateResources("Base", Hear);
            }
        }));
        Service.UpdateResources("Music", Hear);
        WaitFor("CALL_SUCCESS Base");

        Assert.Equal(
            [
                "CALL_START Assets/a.txt", "CALL_START Assets/a.txt", "CALL_START Assets/a.txt", "CALL_FALIED Base",
                "CALL_START Assets/b.txt", "CALL_SUCCESS Music",
                "CALL_START Assets/a.txt", "CALL_SUCCESS Base",
            ],
            _heard.Where(news => !news.StartsWith("CALL_UPDATE", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_callers_of_a_group_hear_of_its_end_before_the_next_group_starts()
    {
        QZDebug.Switch = () => true;
        _refusals = 3;
        var baseNews = new List<(CallBackStatus, bool MusicHadStarted)>();
        // Notes with each status whether Music had been logged as entering the download; it must
        // still be false at Base's failure.
        Service.UpdateResources("Base", (status, _, _, _) => baseNews.Add((status, Game.HasLogged("Music进入下载队列"))));
        Service.UpdateResources("Music", Hear);
        WaitFor("CALL_SUCCESS Music");

        Assert.Equal((CALL_FALIED, false), baseNews[^1]);
        Assert.True(Game.HasLogged("Base下载成功,Music进入下载队列"));
    }

    [Fact]
    public void A_resource_whose_retries_run_out_ends_the_listening_at_once_when_no_group_waits()
    {
        var subscriptions = GameEntry.Event.SubscriptionCount;
        var listening = new List<(int Retry, int Subscriptions)>();
        _refusals = 3;
        Service.UpdateResources("Base", Hear);
        // The count includes this handler itself: 5 is four subscriptions of the service plus this
        // one. At retry 2, the third and last failure, only this one is left.
        GameEntry.Event.Subscribe<ResourceUpdateFailed>(
            (_, failure) => listening.Add((failure.RetryCount, GameEntry.Event.SubscriptionCount - subscriptions)));
        WaitFor("CALL_FALIED Base");

        Assert.Equal([(0, 5), (1, 5), (2, 1)], listening);
        Assert.Equal(["CALL_START Assets/a.txt", "CALL_START Assets/a.txt", "CALL_START Assets/a.txt", "CALL_FALIED Base"],
            _heard);
    }

    /// <summary>
    /// A file name of four characters or fewer gives an empty group: "x.d" yields "", not "x".
    /// </summary>
    [Theory]
    [InlineData("a/b/Music.dat", "Music")]
    [InlineData("Base.txt", "Base")]
    [InlineData("a/.dat", "")]
    [InlineData("a/b/x.d", "")]
    [InlineData("", "")]
    public void A_group_is_named_after_its_file_without_the_extension(string path, string group) =>
        Assert.Equal(group, Service.GetGroupName(path));

    /// <summary>
    /// Stores the compressed content under the path the server will be asked for, and returns an
    /// entry with fingerprints of both the plain and the compressed bytes.
    /// </summary>
    private ResourceEntry Publish(string name, string group)
    {
        byte[] content = [1, 2, 3];
        var entry = new ResourceEntry(name, group, Fingerprint.Of(content), Fingerprint.Of(Gzip.Compress(content)));
        _files["/" + entry.RemoteName] = Gzip.Compress(content);
        return entry;
    }

    private void Hear(CallBackStatus status, long currentLength, long totalLength, string name) => _heard.Add($"{status} {name}");

    private void WaitFor(string news) => Game.WaitForNetwork(() => _heard.Contains(news));
}
