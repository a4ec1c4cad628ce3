/*
 * Runs the start-up of an updatable game against three loopback servers and checks what it asks
 * for, downloads and shows. A test first sets what the servers and the package hold, because the
 * first use of Game launches the game. ReachMenu then waits for the menu and Question for a
 * dialog. The servers' request lists grow over later starts of the same test, so the expected
 * counts cover the starts before them too.
 */
using System.Text.Json.Nodes;
using QZ.Engine;
using QZ.Engine.Hosting;
using QZ.Engine.UI;
using QZ.Framework.Data;
using QZ.Framework.Localization;
using QZ.Framework.Updates;
using QZ.Shell;
using QZ.Shell.Procedures;
using QZ.Tests.Support;
using static QZ.Shell.Startup.UpdateResourceEventType;

namespace QZ.Tests.Flows.Updates;

public sealed class UpdateTests : UpdateRoad
{
    /// <summary>
    /// The longest download that goes ahead without a question. It is measured on the compressed
    /// entry, not on the file.
    /// </summary>
    private const int TwoMiB = 2 * 1024 * 1024;
    private const string BigFile = AssetUtility.Root + "/Big file.bytes";

    [Fact]
    public void A_game_that_reads_its_package_asks_no_server()
    {
        Launch(updatable: false);

        ReachMenu();

        Assert.Empty(Server(Peer.Commands).Requests);
        Assert.Equal(LoadResource, Stages[0]);
    }

    [Fact]
    public void With_nothing_to_update_only_the_version_list_is_fetched_and_that_only_once()
    {
        Publish(version: 5);

        ReachMenu();

        // The first five stages are compared, in order; more may follow after loading begins.
        Assert.Equal([UpdateBuildInfo, UpdateResourceFile, CheckResourceFile, UpdateResource, LoadResource], Stages.Take(5));
        var command = Assert.Single(Server(Peer.Commands).Requests);
        Assert.Equal(("POST", "/hotter.action"), (command.Method, command.Target));
        Assert.Equal("hotter", (string?)JsonNode.Parse(CommandWire.Envelope(command))!["mCommand"]);
        Assert.Equal(7, GameEntry.Setting.GetInt(Constant.Setting.ResourceVersion));

        Game.StartAgain();
        ReachMenu();

        // The list was fetched by the first start, and the second added no request. Version 5 is
        // the last number of the folder 1_0_0_5.
        Assert.Equal("/1_0_0_5/Windows64/VersionList.dat", Assert.Single(Server(Peer.Files).Requests).Target);
    }

    [Fact]
    public void A_changed_table_is_used_until_a_later_version_takes_the_change_back()
    {
        // The bytes are kept before the table is overwritten, since the last part of the test has
        // to publish them again unchanged.
        var (packaged, packagedBytes) = (PackagedHintPrice(), File.ReadAllBytes(Path.Combine(Latest.Folder, PropsTable)));
        ChangeHintPrice(777);
        Latest.Write(AssetUtility.GetSoundAsset("added"), "OggS");
        Publish(version: 1);

        Game.StartAgain();
        ReachMenu();
        Assert.Equal(777, HintPrice);
        // The first list belongs to version 0, which PackagedHintPrice published, and the second
        // to version 1. Only the two changed files follow.
        Assert.Equal(["VersionList", "VersionList", "PropsInfo.bytes", "added.ogg"], Downloads);
        Assert.False(Game.IsShowing("UpdateResourceForm"));

        Game.StartAgain();
        ReachMenu();
        // Still four requests: this start found list and files from the one before.
        Assert.Equal((777, 4), (HintPrice, Downloads.Count));

        Latest.Write(PropsTable, packagedBytes);
        Latest.Delete(AssetUtility.GetSoundAsset("added"));
        Publish(version: 2);
        Game.StartAgain();
        ReachMenu();
        // The fifth request is the list of version 2. The old table needs no download, because its
        // bytes match the installed package.
        Assert.Equal((packaged, 5), (HintPrice, Downloads.Count));
        Assert.Empty(Directory.GetFiles(Path.Combine(Game.DataFolder, "Updates", "Files"), "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void Exactly_two_mebibytes_are_downloaded_without_asking()
    {
        PublishDownloadOf(TwoMiB);

        // ReachMenu taps nothing, so a dialog would keep it from getting there.
        ReachMenu();

        Assert.True(GameEntry.Resource.Exists(BigFile));
    }

    [Fact]
    public void One_byte_more_is_asked_for_and_then_shows_its_progress()
    {
        PublishDownloadOf(TwoMiB + 1);

        Assert.Equal("A new version is ready.\nPlease update before you play.", Question());
        Assert.Equal(("Update", "Quit"), (Game.TextOf("BtnConfirm/Text"), Game.TextOf("BtnCancel/Text")));
        Assert.Equal(["VersionList"], Downloads);

        // Half of the file is sent and the rest held back until SetResult, which makes the
        // progress stand still at a known value.
        var rest = new TaskCompletionSource();
        Server(Peer.Files).Answer = request => HalfUntil(rest.Task, File.ReadAllBytes(Site + Uri.UnescapeDataString(request.Target)));
        Game.Tap("BtnConfirm");
        // Half of 2097153 bytes is rounded down to 1048576, a share of about 0.4999998. Waiting
        // for 0.5 would therefore never end.
        Game.WaitForNetwork(() => Game.IsShowing("Progress") && Game.Find("Progress").Get<Slider>().Value > 0.499999f);
        Assert.StartsWith("0 of 1 files, 1.00 MB of 2.00 MB (50%)", Game.TextOf("UpdateResourceForm/Description"));

        rest.SetResult();
        ReachMenu();
        Assert.True(GameEntry.Resource.Exists(BigFile));
    }

    [Fact]
    public void The_progress_writes_sizes_as_Portuguese_does()
    {
        // The language can be set only in a running game, so a plain version 0 brings one up
        // first. The start after Quit reads the setting.
        Publish(version: 0);
        ReachMenu();
        GameEntry.Setting.SetString(Constant.Setting.Language, nameof(Language.PortuguesePortugal));
        Game.Quit();
        PublishDownloadOf(TwoMiB + 1);
        Game.StartAgain();
        Question();

        var rest = new TaskCompletionSource();
        Server(Peer.Files).Answer = request => HalfUntil(rest.Task, File.ReadAllBytes(Site + Uri.UnescapeDataString(request.Target)));
        Game.Tap("BtnConfirm");
        Game.WaitForNetwork(() => Game.IsShowing("Progress") && Game.Find("Progress").Get<Slider>().Value > 0.499999f);

        Assert.StartsWith("0 de 1 ficheiros, 1,00 MB de 2,00 MB (50%)", Game.TextOf("UpdateResourceForm/Description"));
        rest.SetResult();
        ReachMenu();
    }

    [Fact]
    public void A_file_larger_than_a_game_takes_is_never_packed()
    {
        // One byte above the bound, which the message gives as 8388608. The packer itself refuses,
        // before a game can be offered the file.
        Latest.Write(BigFile, new byte[ResourceEntry.MostLength + 1]);

        var refusal = Assert.Throws<InvalidDataException>(() => Publish(version: 1));

        Assert.Contains("Big file.bytes' is larger than the 8388608 bytes", refusal.Message);
    }

    [Fact]
    public void Declining_a_large_update_quits()
    {
        PublishDownloadOf(TwoMiB + 1);
        Question();

        Game.Tap("BtnCancel");

        Assert.True(App.WantsToQuit);
        // The list alone had to be fetched to learn the size; the file was not begun before the
        // answer.
        Assert.Equal(["VersionList"], Downloads);
    }

    /// <summary>
    /// Addresses with http or https are opened. A file, a bare path, another scheme and an empty
    /// page are not, and lead to a dialog instead.
    /// </summary>
    [Theory]
    [InlineData("https://store.example/three-grids", true)]
    [InlineData("http://store.example/", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("ssh://store.example/", false)]
    [InlineData("", false)]
    public void A_forced_update_stops_the_start_and_opens_only_a_web_address(string page, bool opens)
    {
        StorePage = page;
        Publish(version: 1);
        // Has to follow Publish, which writes the version information anew.
        EditVersionInfo(info => info["ForceGameUpdate"] = true);
        var report = opens ? $"DownloadApp:{page}" : "is not a web address";
        Game.ExpectError(report);

        Game.WaitForNetwork(() => Game.HasLogged(report));
        // Gives the start time to move on, so that the checks below show that it really stays at
        // the version check.
        Game.Wait(5);

        Assert.Equal(opens ? [new Uri(page)] : [], Game.Host.OpenedAddresses);
        Assert.Equal(!opens, IsAsking);
        Assert.IsType<ProcedureCheckVersion>(GameEntry.Procedure.Current);
        Assert.Empty(Downloads);
    }

    [Fact]
    public void A_forced_update_without_a_store_page_says_where_it_comes_from_and_asks_again_when_told()
    {
        StorePage = "file:///bin/sh";
        Publish(version: 1);
        EditVersionInfo(info => info["ForceGameUpdate"] = true);
        Game.ExpectError("is not a web address");

        Assert.Equal("A new version is needed.\nPlease install it from where you got the game.", Question());
        Assert.Equal(("Try again", false), (Game.TextOf("BtnConfirm/Text"), Game.IsShowing("BtnCancel")));
        Game.Tap("BtnConfirm");
        Question();
        // One request from the start and one from the tap: trying again begins with the command
        // server, not with the version information already received.
        Assert.Equal(2, Server(Peer.Commands).Requests.Count);

        // Packing again replaces the edited version information, and the forced update is gone
        // with it.
        Publish(version: 1);
        Game.Tap("BtnConfirm");
        ReachMenu();
        Assert.Empty(Game.Host.OpenedAddresses);
    }

    [Fact]
    public void An_offline_device_is_asked_to_try_again_until_it_is_online()
    {
        Publish(version: 1);
        // Launched by hand before anything uses Game, which would otherwise start with a local
        // network.
        Launch(Reachability.None);

        Assert.StartsWith("You seem to be offline", Question());
        Assert.False(Game.IsShowing("BtnCancel"));
        Game.Tap("BtnConfirm");
        Assert.StartsWith("You seem to be offline", Question());
        // The network is looked at before the first request, so two attempts have reached no
        // server.
        Assert.Empty(Server(Peer.Commands).Requests);

        Game.Host.Network = Reachability.Carrier;
        Game.Tap("BtnConfirm");
        ReachMenu();
    }

    /// <summary>
    /// Sends the first half, rounded down, and the remainder once the task is done. A client that
    /// breaks off ends the wait through RequestAborted, so the handler does not hang.
    /// </summary>
    private static Reply HalfUntil(Task released, byte[] bytes) => new(async context =>
    {
        await context.Response.Body.WriteAsync(bytes.AsMemory(0, bytes.Length / 2));
        await released.WaitAsync(context.RequestAborted);
        await context.Response.Body.WriteAsync(bytes.AsMemory(bytes.Length / 2));
    });

    /// <summary>
    /// Needs a whole start, since the price is read from the loaded table. It leaves one request
    /// for the list of version 0 behind, which callers must count.
    /// </summary>
    private int PackagedHintPrice()
    {
        Publish(version: 0);
        ReachMenu();
        return HintPrice;
    }

    /// <summary>Noise does not shrink, so its compressed length can be steered to the byte.</summary>
    private void PublishDownloadOf(int zipLength)
    {
        var noise = new byte[zipLength];
        // The fixed seed gives the same bytes in each run.
        new Random(1).NextBytes(noise);
        var length = zipLength;
        for (var tries = 0; tries < 5; tries++)
        {
            // Takes off as many bytes as the result is too long: if it comes out 20 over, 20 are
            // cut. The overhead can change with the length, hence the repeats; the assertion below
            // catches a search that did not settle.
            length -= Gzip.Compress(noise.AsSpan(0, length)).Length - zipLength;
        }

        Latest.Write(BigFile, noise[..length]);
        Assert.Equal(zipLength, Publish(version: 1).Entries.Single(entry => entry.Name == BigFile).Zip.Length);
    }
}
