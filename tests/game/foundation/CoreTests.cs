/*
 * Covers the basic services under the game: single-instance managers, pooled lists, making objects
 * by type name, and awaited loads and downloads. Each test that needs services builds a
 * FoundationApp, which runs no frames by itself, so work that spans frames is pushed on with Step,
 * Play or WaitForNetwork. App.Restart stays within the same process, whereas StartAgain stands for
 * a new one.
 */
using QZ.Engine;
using QZ.Foundation;
using QZ.Framework;
using QZ.Framework.Resources;
using QZ.Framework.Web;
using QZ.Tests.Support;

namespace QZ.Tests.Game.Foundation;

public class CoreTests
{
    [Fact]
    public void A_manager_is_set_up_once_a_process_and_outlasts_a_restart()
    {
        using var app = new FoundationApp();
        var manager = Manager.Instance;

        // Neither destroying the manager nor restarting the application replaces it; a second
        // object would also start its own count of set-ups.
        manager.DoDestroy();
        App.Restart();
        app.Step();

        Assert.Same(manager, Manager.Instance);
        Assert.Equal(1, manager.SetUps);
        app.StartAgain();
        Assert.NotSame(manager, Manager.Instance);
    }

    [Fact]
    public void Pooled_lists_come_back_empty_and_last_in_first_out()
    {
        using var app = new FoundationApp();
        List<string> first = ["a"], second = ["b"];
        ListPool.Despawn(first);
        ListPool.Despawn(second);

        Assert.Same(second, ListPool.Spawn<string>());
        Assert.Same(first, ListPool.Spawn<string>());
        // The variable still refers to the list that was pooled with "a" in it, so this shows that
        // pooling emptied that very list.
        Assert.Empty(first);
    }

    [Fact]
    public void An_object_is_made_from_its_type_name()
    {
        // The arguments go to the constructor, and the second one ends up as Value.
        Assert.Equal("v", Assert.IsType<QZDictionary>(ClassFactory.GetClassByName("Foundation.QZDictionary", ["k", "v"])).Value);
        Assert.Throws<TypeLoadException>(() => ClassFactory.GetClassByName("Nothing"));
    }

    [Fact]
    public async Task Awaited_loads_answer_in_order_and_only_the_latest_call_completes()
    {
        var package = Directory.CreateTempSubdirectory("three-grids-package-");
        // Each file contains its own name, so the loaded text tells which file it came from.
        Array.ForEach(["a", "b"], name => File.WriteAllText(Path.Combine(package.FullName, $"{name}.txt"), name));
        using var app = new FoundationApp(new() { PackageFolder = package.FullName });
        var resources = Services.Get<ResourceComponent>();
        Task<object[]>? replaced = null, both = null, missing = null;

        // Both calls are made in one frame, so the second cancels the first. Its answer must
        // follow the order asked for, b before a.
        Play(app, () => (replaced, both) = (resources.AwaitLoadAssets(["a.txt"]), resources.AwaitLoadAssets(["b.txt", "a.txt"])));
        // The failing load gets its own round of frames; made together with the others, it would
        // have cancelled the one that should complete.
        Play(app, () => missing = resources.AwaitLoadAssets(["c.txt"]));
        package.Delete(recursive: true);

        Assert.Equal((true, true, true), (replaced!.IsCanceled, both!.IsCompleted, missing!.IsFaulted));
        Assert.Equal(["b", "a"], (await both).Cast<TextFile>().Select(file => file.Text));
        Assert.Contains("c.txt", missing.Exception!.Message);
    }

    [Fact]
    public void An_awaited_download_completes_after_a_restart_too()
    {
        using var server = new LoopbackServer(request => request.Target == "/file" ? Reply.Text("content") : Reply.Status(404));
        using var app = new FoundationApp();
        var path = Path.Combine(app.DataFolder, "file");

        // The failure comes first, so the later success also shows that a failed download and a
        // restart leave nothing behind that blocks the same path.
        Assert.True(Download("missing").IsFaulted);
        App.Restart();
        app.Step();
        Assert.True(Download("file").IsCompletedSuccessfully);

        Task Download(string name)
        {
            // The component is looked up on each call, because the restart comes between the two
            // downloads.
            var download = Services.Get<DownloadComponent>().AwaitAddDownload(path, new Uri(new Uri(server.Url), name).ToString());
            app.WaitForNetwork(() => download.IsCompleted);
            return download;
        }
    }

    /// <summary>Runs the code inside a frame, as game code would be, and then a few frames more.</summary>
    private static void Play(FoundationApp app, Action code)
    {
        MainThread.Instance.Post(code);
        app.Step(8);
    }

    private sealed class Manager : QZInstance<Manager>
    {
        private Manager()
        {
        }

        public int SetUps { get; private set; }

        /// <summary>
        /// Counting through Instance works only if the base class has set the instance before it
        /// calls this method.
        /// </summary>
        public override void InitData() => Instance.SetUps++;
    }
}
