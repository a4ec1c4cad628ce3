using System.Diagnostics;
using System.Threading;
using QZ.Engine.Hosting;

namespace QZ.Tests.Window;

/// <summary>The program that scripts/publish.sh makes, run as a player would run it.</summary>
public sealed class PublishedGameTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private const int Accent = 0x3188FF;

    private readonly string _data = Directory.CreateTempSubdirectory("three-grids-").FullName;
    private readonly List<Process> _started = [];

    /// <summary>The daily challenge's blue banner is there.</summary>
    private bool ShowsGameList => display.ColorAt(540, 236) == Accent;

    public void Dispose()
    {
        foreach (var game in _started)
        {
            game.Kill();
            game.WaitForExit();
            game.Dispose();
        }

        VirtualDisplay.WaitUntil(() => !ShowsGameList, "the window to go");
        Directory.Delete(_data, recursive: true);
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void The_window_answers_clicks_and_a_signal_ends_the_game_in_order(string signal)
    {
        var game = StartAtHome();
        Assert.NotEmpty(display.Xdotool("search --name \"^Three Grids$\""));

        display.Click(540, 1830);
        VirtualDisplay.WaitUntil(() => !ShowsGameList, "the task list");
        display.Click(180, 1830);
        VirtualDisplay.WaitUntil(() => ShowsGameList, "the game list");
        Signals.Send(game, signal);

        Assert.True(game.WaitForExit(10_000));
        Assert.Equal(0, game.ExitCode);
        Assert.DoesNotMatch("Error:|Exception:", game.StandardError.ReadToEnd());
        Assert.Contains(Directory.GetFiles(_data), file => File.ReadAllText(file).Contains("OffLineData"));
    }

    [Fact]
    public void A_still_screen_uses_under_two_per_cent_of_a_core()
    {
        var game = StartAtHome();
        Thread.Sleep(1000);

        var (before, watch) = (game.TotalProcessorTime, Stopwatch.StartNew());
        Thread.Sleep(5000);
        game.Refresh();

        Assert.InRange((game.TotalProcessorTime - before) / watch.Elapsed, 0, 0.02);
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_is_refused()
    {
        StartAtHome();

        AssertRefused(Start(display.Name, "--data-dir", _data), "already running");
    }

    [Theory]
    [InlineData("--fullscreen", "yes", "--fullscreen")]
    [InlineData("--config", "/no/such/file.json", "configuration")]
    [InlineData("--config", "/dev/null", "configuration")]
    [InlineData("--data-dir", "/dev/null/saves", "data folder")]
    public void A_wrong_option_is_refused_in_one_line(string option, string value, string reason) =>
        AssertRefused(Start(display.Name, option, value), reason);

    [Fact]
    public void Without_a_display_it_says_so() => AssertRefused(Start(displayName: null, "--data-dir", _data), "no display");

    private static void AssertRefused(Process game, string reason)
    {
        Assert.True(game.WaitForExit(10_000));
        Assert.NotEqual(0, game.ExitCode);
        Assert.Contains(reason, Assert.Single(game.StandardError.ReadToEnd().TrimEnd().Split('\n')));
    }

    private Process StartAtHome()
    {
        var game = Start(display.Name, "--data-dir", _data);
        VirtualDisplay.WaitUntil(() => ShowsGameList, "the home screen");
        return game;
    }

    private Process Start(string? displayName, params string[] arguments)
    {
        // A shell that runs the tests in the background ignores SIGINT, and its children would inherit that.
        var program = Path.Combine(Folders.FindPackage(), "dist", "ThreeGrids");
        Assert.True(File.Exists(program), "Run scripts/publish.sh first.");
        var game = Process.Start(new ProcessStartInfo("env", ["--default-signal=INT", program, .. arguments])
        {
            WorkingDirectory = Path.GetTempPath(),
            Environment = { ["DISPLAY"] = displayName, ["WAYLAND_DISPLAY"] = null, ["XDG_RUNTIME_DIR"] = _data },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        _started.Add(game);
        return game;
    }
}
