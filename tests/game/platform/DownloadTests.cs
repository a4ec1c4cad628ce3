/*
 * Checks file downloads and asynchronous pictures against a local test server whose Answer each
 * test sets. Download and WidthsOf start the work and then pump the network until it has ended, so
 * the assertions after them see final results. Restart gives a new game while the server and the
 * files on disk remain, which is how the tests tell a stored file from a fetched one.
 */
using QZ.Engine.Drawing;
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Platform;
using QZ.Platform.Downloads;
using QZ.Tests.Support;
using static QZ.Platform.CallBackStatus;

namespace QZ.Tests.Game.Platform;

public sealed class DownloadTests : WithServer
{
    private static AsyncImageDownload Pictures => AsyncImageDownload.Instance;

    [Fact]
    public void A_download_reports_its_way_and_one_that_is_cut_off_after_a_restart_leaves_the_good_file()
    {
        // Distinct folds repeated CALL_UPDATE entries, whose number depends on how the data
        // arrives.
        Assert.Equal([CALL_START, CALL_UPDATE, CALL_SUCCESS], Download("packs", "a.dat").Distinct());

        Restart();
        Server.Answer = _ => Reply.CutOff(new byte[100]);

        Assert.Equal(CALL_FALIED, Download("packs", "a.dat")[^1]);
        Assert.Equal("ok", File.ReadAllText(Path.Combine(Game.Host.Folders.ExternalStorage, "packs", "a.dat")));
    }

    [Theory]
    [InlineData("packs", "../a.dat")]
    [InlineData("packs", @"b\..\..\a.dat")]
    [InlineData("../packs", "a.dat")]
    public void A_name_that_leads_outside_its_folder_is_refused(string folder, string name)
    {
        Assert.Equal([CALL_FALIED], Download(folder, name));
        // Refusal must come before any folder is made: not even an empty "packs" may be left.
        Assert.Empty(Directory.GetFileSystemEntries(Game.DataFolder, "packs", SearchOption.AllDirectories));
    }

    [Theory]
    [InlineData("/packs", "a.dat")]
    [InlineData("packs", "/a.dat")]
    public void A_name_with_a_root_still_lands_inside(string folder, string name)
    {
        Download(folder, name);

        Assert.True(File.Exists(Path.Combine(Game.Host.Folders.ExternalStorage, "packs", "a.dat")));
    }

    [Fact]
    public void Each_image_shows_its_own_picture_which_is_fetched_once_unless_its_file_is_damaged()
    {
        var files = new Dictionary<string, byte[]> { ["/9"] = Game.Picture(9, 16).ToPng(), ["/18"] = Game.Picture(18, 32).ToPng() };
        Server.Answer = request => Reply.Bytes(files[request.Target]);
        // The widths differ, so two pictures swapped between images would show.
        Assert.Equal([9, 18], WidthsOf("9", "18"));

        Restart();
        Pictures.DownloadImage(Server.Url + "9");
        Assert.Equal([18, 9], WidthsOf("18", "9"));
        // Both requests date from before the restart; neither the preload nor the two images asked
        // the server again.
        Assert.Equal(2, Server.Requests.Count);

        // Overwrites the stored pictures with text that is no image; width 9 can then only come
        // from a new fetch.
        Array.ForEach(Directory.GetFiles(AsyncImageDownload.path), file => File.WriteAllText(file, "damaged"));
        Assert.Equal([9], WidthsOf("9"));
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("missing")]
    [InlineData("silent")]
    [InlineData("endless")]
    public void A_picture_that_cannot_be_had_leaves_the_placeholder_and_no_file(string trouble)
    {
        Server.Answer = _ => trouble switch
        {
            "empty" => Reply.Status(200),
            "missing" => Reply.Status(404),
            "silent" => Reply.Hang,
            _ => Reply.Endless(new byte[64 * 1024]),
        };

        var image = Ask("a");
        Game.WaitForNetwork(() => Server.Requests.Count == 1);
        // A silent server never replies, so time is moved on by 30 to reach the timeout. The wait
        // above makes sure the request has gone out first.
        Game.Host.PassTime(trouble == "silent" ? 30 : 0);
        Game.WaitForNetwork(() => Game.HasLogged("could not be had"));

        Assert.True(Game.HasLogged(trouble switch { "silent" => ": Timeout", "endless" => "longer than", _ => "could not" }));
        Assert.Equal("placeholder", image.Sprite?.Name);
        Assert.Empty(Directory.GetFiles(AsyncImageDownload.path));
    }

    /// <summary>
    /// Returns each status in order, once the last one is a success or a failure.
    /// </summary>
    private List<CallBackStatus> Download(string folder, string name)
    {
        var heard = new List<CallBackStatus>();
        DownloadService.Instance.AddDownload(folder, name, Server.Url, null, (status, _) => heard.Add(status));
        Game.WaitForNetwork(() => heard is [.., CALL_SUCCESS or CALL_FALIED]);
        return heard;
    }

    private Image Ask(string page)
    {
        var image = new Node(page, Stage.Root).Add<Image>();
        Pictures.SetAsyncImage(Server.Url + page, image);
        return image;
    }

    /// <summary>
    /// Waits until every image holds a texture in place of its placeholder; the widths come back in
    /// the order of the pages.
    /// </summary>
    private float[] WidthsOf(params string[] pages)
    {
        var images = Array.ConvertAll(pages, Ask);
        Game.WaitForNetwork(() => images.All(image => image.Sprite is TextureSprite));
        return Array.ConvertAll(images, image => image.Sprite!.Size.X);
    }
}
