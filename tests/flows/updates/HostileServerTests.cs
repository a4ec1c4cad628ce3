/*
 * Serves version lists and files whose sizes, names or hashes do not hold, and checks that the
 * game refuses them, logs the cause and asks the player. ServeList publishes a version, puts a
 * list of the test's making in its place and has ListVersionList describe it in the version
 * information. The dialog tells how far the game came: NoList means that the list was refused,
 * NotTheListedFile that the list was accepted and its files failed.
 */
using System.Text;
using QZ.Framework.Data;
using QZ.Framework.Updates;
using QZ.Shell;
using QZ.Shell.Procedures;
using QZ.Tests.Support;

namespace QZ.Tests.Flows.Updates;

/// <summary>Servers that lie about what they send, or send without end.</summary>
public sealed class HostileServerTests : UpdateRoad
{
    private const string NoList = "We could not get the list of files.";
    private const string NotTheListedFile = "A downloaded file does not match the update.\nPlease try again later.";

    /// <summary>Some kilobytes that unpack to 64 MiB.</summary>
    private static readonly byte[] Bomb = Gzip.Compress(new byte[64 << 20]);

    private static readonly string[] BombNames = [.. Enumerable.Range(1, 3).Select(i => $"{AssetUtility.Root}/Bomb{i}.bytes")];

    [Fact]
    public void A_version_list_that_unpacks_past_its_listed_length_is_refused()
    {
        Publish(version: 1);
        // The packed length and hash are true for the bomb, so the download itself matches; only
        // the unpacked length of 1000 is a lie, and it shows during unpacking.
        ListVersionList(Bomb, new(1000, new string('0', 64)));
        Server(Peer.Files).Answer = _ => Reply.Bytes(Bomb);

        Assert.Equal(NoList, Question());

        Assert.True(Game.HasLogged("unpacks to more than 1000 bytes"));
        Assert.All(Downloads, download => Assert.Equal("VersionList", download));
    }

    [Fact]
    public void Listed_files_that_unpack_past_their_length_are_never_stored_and_are_called_so()
    {
        var content = new Fingerprint(100, new string('0', 64));
        // Zip describes the bomb truthfully while Content promises 100 bytes, so each file passes
        // as a download and fails when it is unpacked.
        ServeList([.. BombNames.Select(name => new ResourceEntry(name, Constant.ResourceGroup.Base, content, Fingerprint.Of(Bomb)))]);
        Game.ExpectError("failure from");
        Game.ExpectError("complete with errors.");

        Assert.Equal(NotTheListedFile, Question());

        Assert.True(Game.HasLogged("unpacks to more than 100 bytes"));
        // Four rounds fetch three files, each with a first try and its retries; a retry count of 2
        // would give 4 × 3 × 3 = 36.
        Assert.Equal(4 * BombNames.Length * (ResourceUpdater.TotalRetryCount + 1), Downloads.Count(name => name.StartsWith("Bomb")));
        // The accepted version list is the only file left: neither an unpacked bomb nor a partial
        // download stays behind.
        Assert.Equal([Path.Combine(UpdatesFolder, "VersionList.txt")], Directory.GetFiles(UpdatesFolder, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_download_without_end_takes_no_more_of_the_disk_than_its_listed_length()
    {
        var payload = Encoding.UTF8.GetBytes("payload");
        var entry = new ResourceEntry(BombNames[0], Constant.ResourceGroup.Base, Fingerprint.Of(payload), Fingerprint.Of(Gzip.Compress(payload)));
        ServeList([entry], Reply.Endless(new byte[64 * 1024]));
        var largest = 0L;
        Game.ExpectError("failure from");
        Game.ExpectError("complete with errors.");

        // The condition is run again and again while the game works, so it also serves to sample
        // the folder. Sizes count only while files are being updated, which keeps the version
        // list's own download out of the measure.
        Game.WaitForNetwork(() =>
        {
            var isFetchingFiles = GameEntry.Procedure.Current is ProcedureUpdateResource;
            // A file may be gone between the listing and the look at its length; the look is kept for the length.
            largest = Math.Max(largest, isFetchingFiles ? Incoming().Sum(file => file.Exists ? file.Length : 0) : 0);
            return IsAsking;
        });

        Assert.Equal(NotTheListedFile, Question());
        // The limit is the packed length from the entry, a few bytes, whereas a single chunk of
        // the reply has 64 KiB.
        Assert.InRange(largest, 0, Gzip.Compress(payload).Length);
        Assert.Empty(Incoming());

        FileInfo[] Incoming() => Directory.Exists(Path.Combine(UpdatesFolder, "Incoming"))
            ? new DirectoryInfo(Path.Combine(UpdatesFolder, "Incoming")).GetFiles()
            : [];
    }

    [Theory]
    [InlineData("Too slow")]
    [InlineData("Stalled")]
    public void A_trickling_file_is_given_up_and_the_player_asked_again(string cause)
    {
        ChangeHintPrice(777);
        Publish(version: 1);
        // The version list comes at full speed, so that only the files it lists trickle. Request
        // targets are escaped and must be unescaped to serve as paths.
        Server(Peer.Files).Answer = request => request.Target.EndsWith(VersionList.RemoteName)
            ? Reply.FromFolder(Site, request)
            : Reply.Trickle(File.ReadAllBytes(Site + Uri.UnescapeDataString(request.Target)), TimeSpan.FromMilliseconds(100));
        Game.ExpectError("failure from");
        Game.ExpectError("complete with errors.");

        // The file is never silent for long. At the slowest speed allowed it would take a fraction of a second; in the
        // stall window a kilobyte would have to come.
        if (cause == "Too slow")
        {
            (GameEntry.Download.Timeout, GameEntry.Download.SlowestSpeed) = (0.5f, 1 << 20);
        }
        else
        {
            (GameEntry.Download.StallSeconds, GameEntry.Download.StallBytes) = (0.5f, 1024);
        }

        Assert.Equal("The connection is poor.", Question());
        Assert.True(Game.HasLogged($"error message '{cause}'"));

        // The tightened limits stay in force for the retry, which passes them because the mended
        // server sends without delay.
        Mend(Peer.Files);
        Game.Tap("BtnConfirm");
        ReachMenu();
        Assert.Equal(777, HintPrice);
    }

    /// <summary>
    /// Each key picks a list in the test below, and each value is a piece of the log entry that
    /// must name the cause. The most a file may have is thus 8388608 bytes, and the case lists one
    /// more.
    /// </summary>
    public static TheoryData<string, string> Impossible => new()
    {
        { "-6 MiB that hides 6 MiB", "the impossible length -6291456" },
        { "more than a file may have", "the impossible length 8388609" },
        { "a name twice", "names 'Assets/GameMain/QZResources/Bomb1.bytes' twice" },
        { "a name twice in another case", "twice" },
        { "a hash that is none", "for a hash" },
    };

    [Theory]
    [MemberData(nameof(Impossible))]
    public void A_version_list_that_could_never_be_fetched_whole_is_refused(string fault, string cause)
    {
        var payload = Fingerprint.Of(Encoding.UTF8.GetBytes("payload"));
        var real = new ResourceEntry(BombNames[0], Constant.ResourceGroup.Base, payload, payload);
        // The minus binds before the shift, so -6 << 20 is -6291456 and cancels the 6291456 of the
        // first entry: a check of the sum alone would see 0. In "a name twice" the second entry
        // has another Zip, so the two agree in name but are not equal.
        ServeList(fault switch
        {
            "-6 MiB that hides 6 MiB" =>
            [
                real with { Zip = new(6 << 20, payload.Hash) },
                real with { Name = BombNames[1], Zip = new(-6 << 20, payload.Hash) },
            ],
            "more than a file may have" => [real with { Content = new(ResourceEntry.MostLength + 1, payload.Hash) }],
            "a name twice" => [real, real with { Zip = Fingerprint.Of([1]) }],
            "a name twice in another case" => [real, real with { Name = real.Name.ToUpperInvariant() }],
            _ => [real with { Zip = new(payload.Length, "not a hash") }],
        });

        Assert.Equal(NoList, Question());

        Assert.True(Game.HasLogged(cause));
        Assert.All(Downloads, download => Assert.Equal("VersionList", download));
    }

    [Fact]
    public void A_version_information_with_an_impossible_list_length_asks_for_no_list()
    {
        Publish(version: 1);
        EditVersionInfo(info => info["VersionListLength"] = VersionList.MostLength + 1);

        Assert.Equal(NoList, Question());

        Assert.True(Game.HasLogged("cannot have the lengths"));
        // The length is refused before the file server is asked for anything, unlike in the tests
        // above, where the list itself may be downloaded.
        Assert.Empty(Downloads);
    }

    private string UpdatesFolder => Path.Combine(Game.DataFolder, "Updates");

    /// <summary>Serves a version list of these entries, and as each file the bomb or the given reply.</summary>
    private void ServeList(ResourceEntry[] entries, Reply? file = null)
    {
        // Publish comes first because it writes the version information that ListVersionList then
        // changes.
        Publish(version: 1);
        var list = new VersionList(1, entries).ToBytes();
        var zip = Gzip.Compress(list);
        ListVersionList(zip, Fingerprint.Of(list));
        Server(Peer.Files).Answer = request => request.Target.EndsWith(VersionList.RemoteName) ? Reply.Bytes(zip) : file ?? Reply.Bytes(Bomb);
    }

    /// <summary>
    /// The packed figures are measured from the bytes, but the content's are taken as the caller
    /// gives them, which lets a test list a false unpacked length.
    /// </summary>
    private void ListVersionList(byte[] zip, Fingerprint content) => EditVersionInfo(info =>
    {
        var packed = Fingerprint.Of(zip);
        (info["VersionListLength"], info["VersionListHashCode"]) = (content.Length, content.ShortHash());
        (info["VersionListZipLength"], info["VersionListZipHashCode"]) = (packed.Length, packed.ShortHash());
    });
}
