/*
 * Makes one of the update servers fail, or damages stored files, and checks that the game asks the
 * player with the right message, keeps good files and recovers. A test publishes a version, sets a
 * server's Answer or calls Break, and then lets Question run the game up to its dialog. Mend
 * followed by a tap on the dialog's button, or by a new start, must then lead to the menu. The
 * hint price is the proof of success, since it comes from the table that the update carries.
 */
using System.Text;
using QZ.Framework.Data;
using QZ.Framework.Updates;
using QZ.Shell;
using QZ.Shell.Startup;
using QZ.Tests.Support;

namespace QZ.Tests.Flows.Updates;

public sealed class FailingServerTests : UpdateRoad
{
    private const double PastEveryTimeout = 31;
    private const string NotTheListedFile = "A downloaded file does not match the update.\nPlease try again later.";

    /// <summary>A few kilobytes that unpack to 16 MiB.</summary>
    private static readonly byte[] Bomb = Gzip.Compress(new byte[16 << 20]);

    public enum Fault
    {
        Down,
        Hangs,
        Answers500,
        SendsGarbage,
        SendsWithoutEnd,
        SendsBomb,
    }

    /// <summary>
    /// Pairs each peer with each fault by walking both enums, so a new member of either is tested
    /// without a change here, provided the switches below treat it rightly.
    /// </summary>
    public static TheoryData<Peer, Fault> EveryFaultOfEveryServer()
    {
        var cases = new TheoryData<Peer, Fault>();
        foreach (var peer in Enum.GetValues<Peer>())
        {
            Array.ForEach(Enum.GetValues<Fault>(), fault => cases.Add(peer, fault));
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(EveryFaultOfEveryServer))]
    public void A_failing_server_ends_in_its_dialog_after_four_attempts_and_a_retry_succeeds(Peer peer, Fault fault)
    {
        var (stage, message) = peer switch
        {
            Peer.Commands => (UpdateResourceEventType.UpdateBuildInfo, "We could not check for updates."),
            Peer.Versions => (UpdateResourceEventType.UpdateResourceFile, "We could not get the details of the update."),
            _ => (UpdateResourceEventType.CheckResourceFile, "We could not get the list of files."),
        };
        var tip = peer switch
        {
            Peer.Commands => "Looking for updates…",
            Peer.Versions => "Getting the list of files…",
            _ => "Checking the files…",
        };
        ChangeHintPrice(777);
        Publish(version: 1);
        Break(peer, fault);
        Game.ExpectError("Parse VersionInfo failure.");

        // A command whose reply cannot be read is only given up when its time has run out.
        var isUnread = peer == Peer.Commands && fault is Fault.SendsGarbage or Fault.SendsBomb;
        // Only waits that end by the clock are sat out; the other faults fail by themselves, and
        // waiting for a timeout there would be wrong.
        SitOutTimeouts(peer, fault == Fault.Hangs || isUnread ? 4 : 0);

        Assert.Equal(message, Question());
        // The limit is 1 MiB and the bomb unpacks to 16 MiB. Only the reply to a command must log
        // this; for the other peers its absence is checked.
        Assert.Equal((peer, fault) == (Peer.Commands, Fault.SendsBomb), Game.HasLogged("unpacks to more than 1048576 bytes"));
        Assert.Equal((tip, false), (Game.TextOf("LoadSlider/ProgressTxt"), Game.IsShowing("LoadSlider/Fill Area")));
        Assert.Equal(4, Stages.Count(seen => seen == stage));
        // A server that is down sees no request, yet its stage above is still entered four times.
        Assert.Equal(fault == Fault.Down ? 0 : 4, Server(peer).Requests.Count);

        Mend(peer, wasDown: fault == Fault.Down);
        Game.Tap("BtnConfirm");
        ReachMenu();
        Assert.Equal(777, HintPrice);
    }

    [Fact]
    public void The_dialogs_button_grants_four_new_attempts()
    {
        Break(Peer.Commands, Fault.Answers500);
        Question();

        Game.Tap("BtnConfirm");
        Question();

        // Four requests before the first dialog and four after the button make 8.
        Assert.Equal(8, Server(Peer.Commands).Requests.Count);
    }

    [Theory]
    [InlineData("cut off", "The connection is poor.")]
    [InlineData("too short", NotTheListedFile)]
    [InlineData("one bit wrong", NotTheListedFile)]
    [InlineData("another file", NotTheListedFile)]
    [InlineData("endless", NotTheListedFile)]
    public void A_bad_download_never_replaces_the_good_file_and_the_next_start_recovers(string damage, string message)
    {
        ChangeHintPrice(111);
        Publish(version: 1);
        ReachMenu();
        // The stored table of version 1 is kept in memory here, before version 2 goes out, to be
        // compared byte for byte after the failed downloads.
        var stored = Path.Combine(Game.DataFolder, "Updates", "Files", PropsTable);
        var good = File.ReadAllBytes(stored);

        ChangeHintPrice(112);
        Publish(version: 2);
        var zip = File.ReadAllBytes(Path.Combine(Site, "1_0_0_2", "Windows64", PropsTable + VersionList.RemoteExtension));
        // Only the props table is spoilt; other requests get the real files. "too short" lacks the
        // last byte, "one bit wrong" keeps the length and so needs the hash to be noticed, and
        // "another file" is an intact archive of the version 1 table. Only "cut off" breaks the
        // connection itself and so has another message.
        Server(Peer.Files).Answer = request => !request.Target.Contains("PropsInfo") ? Reply.FromFolder(Site, request) : damage switch
        {
            "cut off" => Reply.CutOff(zip),
            "too short" => Reply.Bytes(zip[..^1]),
            "one bit wrong" => Reply.Bytes([.. zip[..12], (byte)(zip[12] ^ 1), .. zip[13..]]),
            "endless" => Reply.Endless(new byte[4096]),
            _ => Reply.Bytes(Gzip.Compress(good)),
        };
        Game.ExpectError("PropsInfo.bytes' failure from");
        Game.ExpectError("Update resource group 'Base' complete with errors.");
        Game.StartAgain();

        Assert.Equal(message, Question());
        Assert.Equal(4, Game.Host.Logs.Count(entry => entry.Message.Contains("complete with errors")));
        Assert.Equal(good, File.ReadAllBytes(stored));

        Mend(Peer.Files);
        Game.StartAgain();
        ReachMenu();
        Assert.Equal(112, HintPrice);
    }

    [Fact]
    public void A_failure_in_the_music_starts_again_at_base_and_fetches_only_what_is_missing()
    {
        ChangeHintPrice(777);
        Latest.Write(AssetUtility.GetSoundAsset("added"), "OggS");
        Publish(version: 1);
        Server(Peer.Files).Answer = request => request.Target.Contains("added") ? Reply.Status(500) : Reply.FromFolder(Site, request);
        Game.ExpectError("added.ogg' failure from");
        Game.ExpectError("Update other resources complete with errors.");
        Question();

        Mend(Peer.Files);
        Game.Tap("BtnConfirm");
        ReachMenu();

        // Four failed attempts and the one after the button each begin at Base, which makes 5. The
        // props table was stored in the first round and is not downloaded again.
        Assert.Equal(5, Game.Host.Logs.Count(entry => entry.Message == "Start update resource group 'Base' ..."));
        Assert.Single(Downloads, "PropsInfo.bytes");
    }

    [Fact]
    public void Files_damaged_on_the_device_are_fetched_again()
    {
        ChangeHintPrice(777);
        Publish(version: 1);
        ReachMenu();
        var folder = Path.Combine(Game.DataFolder, "Updates");
        var leftover = Path.Combine(folder, "Incoming", "half.part");
        // GetFiles returns its array before the first write, so the loop does not meet its own
        // changes. The stored version list is spoilt along with the files, and the leftover stands
        // for a download that never finished.
        foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Append(leftover))
        {
            File.WriteAllText(file, "garbage");
        }

        Game.StartAgain();
        ReachMenu();

        Assert.Equal(777, HintPrice);
        Assert.False(File.Exists(leftover));
    }

    [Fact]
    public void A_downloaded_file_that_cannot_be_read_is_fetched_again()
    {
        ChangeHintPrice(777);
        Publish(version: 1);
        ReachMenu();
        var table = Path.Combine(Game.DataFolder, "Updates", "Files", PropsTable);
        // The handle stays open until the method ends, so the table is intact but closed to other
        // readers during the whole second start. The 2 below is one download for each start.
        using var exclusive = File.Open(table, FileMode.Open, FileAccess.ReadWrite, FileShare.None);

        Game.StartAgain();
        ReachMenu();

        Assert.Equal((777, 2), (HintPrice, Downloads.Count(name => name == "PropsInfo.bytes")));
    }

    [Theory]
    [InlineData("../../Settings.dat")]
    [InlineData("Assets/../../../outside")]
    [InlineData("Assets\\..\\..\\outside")]
    [InlineData("/tmp/outside")]
    [InlineData("C:/outside")]
    public void A_version_list_with_a_name_that_leads_outside_is_refused(string name)
    {
        Publish(version: 1);
        var payload = Encoding.UTF8.GetBytes("payload");
        // The list's own lengths and hashes are true, and version information is changed to match
        // it, so nothing but the name gives a reason to refuse it.
        var list = new VersionList(1, [new(name, "Base", Fingerprint.Of(payload), Fingerprint.Of(Gzip.Compress(payload)))]).ToBytes();
        var (content, zip) = (Fingerprint.Of(list), Fingerprint.Of(Gzip.Compress(list)));
        EditVersionInfo(info =>
        {
            (info["VersionListLength"], info["VersionListHashCode"]) = (content.Length, content.ShortHash());
            (info["VersionListZipLength"], info["VersionListZipHashCode"]) = (zip.Length, zip.ShortHash());
        });
        // Any other request would be answered with the payload, so a game that accepted the name
        // would show a further download below.
        Server(Peer.Files).Answer = request =>
            Reply.Bytes(Gzip.Compress(request.Target.EndsWith(VersionList.RemoteName) ? list : payload));

        Assert.Equal("We could not get the list of files.", Question());
        Assert.True(Game.HasLogged("leads outside its folder"));
        Assert.All(Downloads, download => Assert.Equal("VersionList", download));
    }

    private void Break(Peer peer, Fault fault)
    {
        Server(peer).Answer = _ => fault switch
        {
            Fault.Answers500 => Reply.Status(500),
            Fault.SendsGarbage => Reply.Text("<html>Welcome to the hotel's network</html>"),
            Fault.SendsWithoutEnd => Reply.Endless(new byte[64 * 1024]),
            Fault.SendsBomb => Reply.Text(Convert.ToBase64String(Bomb)),
            _ => Reply.Hang,
        };
        // The answer set above is not reached in this case, because TakeDown keeps requests from
        // arriving.
        if (fault == Fault.Down)
        {
            TakeDown(peer);
        }
    }

    /// <summary>The frames go on while the server says nothing, and it is the game's clock that ends each wait.</summary>
    private void SitOutTimeouts(Peer peer, int attempts)
    {
        for (var attempt = 1; attempt <= attempts; attempt++)
        {
            // Each attempt must have reached the server before the clock jumps, or the jump would
            // not end its wait. No dialog may show before that, not even on the last attempt.
            Game.WaitForNetwork(() => Server(peer).Requests.Count == attempt);
            Game.Wait(1);
            Assert.False(IsAsking);
            Game.Host.PassTime(PastEveryTimeout);
        }
    }
}
