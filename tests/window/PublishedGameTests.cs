using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json.Nodes;
using System.Threading;
using QZ.Foundation;
using QZ.Headless;
using QZ.Shell;
using QZ.Tests.Support;
using QZ.Tools.Window;

namespace QZ.Tests.Window;

public sealed class PublishedGameTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    /// <summary>The accent of the button of the notice that saves fail.</summary>
    private const int NoticeButton = 0x3188FF;

    private readonly PublishedGame _program = new(display);

    public void Dispose() => _program.Dispose();

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void The_window_answers_clicks_and_a_signal_ends_the_game_in_order(string signal)
    {
        var game = _program.StartAtHome();
        Assert.NotEmpty(display.Xdotool("search --name \"^Three Grids$\""));

        display.Click(540, 1830);
        Processes.WaitUntil(() => !_program.ShowsGameList, "the task list");
        display.Click(180, 1830);
        Processes.WaitUntil(() => _program.ShowsGameList, "the game list");
        game.Signal(signal);

        Assert.True(game.WaitForExit(10_000));
        Assert.Equal(0, game.ExitCode);
        Assert.DoesNotMatch("Error:|Exception:", game.StandardError.ReadToEnd());
        Assert.Contains(Directory.GetFiles(_program.DataFolder), file => File.ReadAllText(file).Contains("OffLineData"));
    }

    [Fact]
    public void A_click_is_heard_on_the_audio_device_which_closes_in_order_when_the_game_ends()
    {
        var file = _program.SoundFile = Path.Combine(_program.DataFolder, "sound.raw");
        var game = _program.StartAtHome();

        // The first sound opens the device, and is dropped if a busy machine takes too long over that.
        display.Click(540, 1830);
        Processes.WaitUntil(() => File.Exists(file), "the device");
        display.Click(180, 1830);

        Processes.WaitUntil(() => Samples().Any(sample => sample > 0.01f), "a sound");
        game.Signal("TERM");
        Assert.True(game.WaitForExit(10_000));
        Assert.Equal(0, game.ExitCode);

        float[] Samples() => [.. MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(file))];
    }

    [Theory]
    [InlineData("zh_CN.UTF-8", false)]
    [InlineData("zh_TW.UTF-8", true)]
    [InlineData("ko_KR.UTF-8", true)]
    public void The_fonts_of_Chinese_and_Korean_are_read_only_for_a_player_who_reads_those_scripts(string system, bool readsThem)
    {
        // A first start on a system in Simplified Chinese plays in English; one in Traditional Chinese or Korean keeps it.
        (_program.Variables["LANG"], _program.Variables["LC_ALL"], _program.Variables["LANGUAGE"]) = (system, system, null);
        _program.Variables["FC_LANG"] = null;

        var game = _program.StartAtHome();
        Thread.Sleep(1000);
        Assert.False(game.HasExited, game.HasExited ? $"The game ended with {game.ExitCode}: {game.StandardError.ReadToEnd()}" : null);

        Assert.Equal(readsThem, File.ReadAllText($"/proc/{game.Id}/maps").Contains("NotoSansCJK", StringComparison.Ordinal));
    }

    [Fact]
    public void A_still_screen_sleeps_and_wakes_at_most_once_a_second()
    {
        var game = _program.StartAtHome();
        Thread.Sleep(1000);

        var (load, wakeUps) = game.MeasureRest(seconds: 6, asleepOnly: true);

        Assert.InRange(wakeUps, 0, 60);
        Assert.InRange(load, 0, 0.005);
    }

    [Fact]
    public void A_resting_board_wakes_only_to_show_the_clock_s_next_second()
    {
        var game = _program.StartAt(GameMode.Sudoku);
        byte[] Clock() => display.Area(840, 80, 200, 60);

        var (load, wakeUps) = game.MeasureRest(seconds: 6, asleepOnly: true);
        var shown = Clock();
        Thread.Sleep(1100);

        // Six seconds hold six of the clock's seconds, or seven on the boundary; a picture that waited for the X server's
        // answer that it had arrived would wake the game twice as often.
        Assert.InRange(wakeUps, 0, 70);
        Assert.InRange(load, 0, 0.01);
        Assert.NotEqual(shown, Clock());
    }

    [Fact]
    public void Under_a_window_manager_the_window_appears_with_its_picture()
    {
        using var managed = VirtualDisplay.WithWindowManager();
        using var program = new PublishedGame(managed);

        var empty = FirstPicture.EmptyMilliseconds(managed, () => program.Start(managed.Name, "--data-dir", program.DataFolder));

        Assert.InRange(empty, 0, 20);
    }

    [Fact]
    public void The_window_may_not_be_made_so_small_that_its_body_text_is_under_eleven_pixels()
    {
        _program.StartAtHome();
        var window = display.Xdotool("search --name \"^Three Grids$\"");

        // Forty canvas units of body text, at 297 / 1080 and 528 / 1920 of the canvas, are eleven pixels high.
        Assert.Contains("minimum size: 297 by 528", display.Run("xwininfo", $"-id {window} -size"));
    }

    /// <summary>A second copy would overwrite the first one's saves with its own older state.</summary>
    [Theory]
    [InlineData("kept")]
    [InlineData("deleted")]
    [InlineData("replaced")]
    public void A_second_copy_on_the_same_data_folder_is_refused_in_a_window_whatever_became_of_the_lock_file(string lockFile)
    {
        _program.StartAtHome();
        var lockPath = Path.Combine(_program.DataFolder, "lock");
        if (lockFile == "deleted")
        {
            File.Delete(lockPath);
        }
        else if (lockFile == "replaced")
        {
            File.WriteAllText(lockPath + ".new", "");
            File.Move(lockPath + ".new", lockPath, overwrite: true);
        }

        var second = _program.Start(display.Name, "--data-dir", _program.DataFolder);

        // The game's title stands on the message box until the player closes it, and the copy ends then.
        Processes.WaitUntil(() => second.HasExited || Dialogs().Length > 0, "the message box");
        Assert.False(second.HasExited, second.HasExited ? $"It ended with {second.ExitCode}: {second.StandardError.ReadToEnd()}" : null);
        display.Xdotool($"key --window {Assert.Single(Dialogs())} Return");
        AssertRefused(second, "The game is already running on the data folder");
    }

    [Fact]
    public void Without_a_display_a_second_copy_is_refused_in_one_line_at_once()
    {
        _program.StartAtHome();

        AssertRefused(_program.Start(displayName: null, "--data-dir", _program.DataFolder), "already running");
    }

    [Fact]
    public void A_configuration_that_begins_with_a_byte_order_mark_is_read()
    {
        var config = Path.Combine(_program.DataFolder, "config.json");
        File.WriteAllText(config, """{ "NoSuchSetting": 1 }""", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        var game = _program.Start(display.Name, "--data-dir", _program.DataFolder, "--config", config);
        Processes.WaitUntil(() => game.HasExited || _program.ShowsGameList, "the home screen");
        Assert.False(game.HasExited, game.HasExited ? game.StandardError.ReadToEnd() : null);
        game.Kill();
        game.WaitForExit();

        // The member that fits no setting is reported, so the document was read through.
        Assert.Contains("The given configuration, 'NoSuchSetting': There is no such setting.", game.StandardError.ReadToEnd());
    }

    [Theory]
    [InlineData("--fullscreen", "yes", "--fullscreen")]
    [InlineData("--config", "/no/such/file.json", "configuration")]
    [InlineData("--config", "/dev/null", "configuration")]
    [InlineData("--config", "/dev/zero", "configuration '/dev/zero': It is larger than 1024 KiB.")]
    [InlineData("--data-dir", "/dev/null/saves", "data folder")]
    public void A_wrong_option_is_refused_in_one_line(string option, string value, string reason) =>
        AssertRefused(_program.Start(display.Name, option, value), reason);

    [Theory]
    [InlineData("Settings.dat")]
    [InlineData("Preferences.json")]
    [InlineData("lock")]
    public void A_save_that_is_a_pipe_is_refused_at_once(string name)
    {
        var pipe = Path.Combine(_program.DataFolder, name);
        using (var mkfifo = Process.Start("mkfifo", [pipe]))
        {
            mkfifo.WaitForExit();
        }

        AssertRefused(_program.Start(display.Name, "--data-dir", _program.DataFolder), $"The game's file '{pipe}' is not a regular file.");
    }

    [Fact]
    public void A_log_on_a_full_disk_does_not_end_the_game_that_tells_of_a_damaged_save()
    {
        // The file ends inside its first entry, which is logged as an error before the home screen opens.
        File.WriteAllBytes(Path.Combine(_program.DataFolder, "Settings.dat"), [.. "TGS"u8, 0, 5, 8]);
        _program.ErrorFile = "/dev/full";

        var game = _program.StartAtHome();
        Processes.WaitUntil(() => !_program.ShowsGameList, "the notice of the damage");

        Assert.False(game.HasExited);
    }

    [Fact]
    public void A_folder_in_the_place_of_the_save_lets_the_game_play_and_say_that_it_cannot_save()
    {
        Directory.CreateDirectory(Path.Combine(_program.DataFolder, "Settings.dat"));
        AssertPlaysAndSaysItCannotSave();
    }

    [Fact]
    public void A_read_only_data_folder_lets_the_game_play_and_say_that_it_cannot_save()
    {
        using var closed = ClosedFolder.Close(_program.DataFolder);
        AssertPlaysAndSaysItCannotSave();
    }

    [Fact]
    public void A_move_that_could_not_be_saved_outlives_a_kill_once_the_folder_takes_files_again()
    {
        // The board that the window opens, with its first empty cell selected, as a headless game shows it.
        int index, answer;
        (int X, int Y) key;
        using (var probe = TestGame.AtHome())
        {
            var cell = probe.OpenSudoku(GameDifficulty.Intermediate).Board.FirstEmpty();
            (index, answer, key) = (cell.Index, cell.Answer, PublishedGame.PlaceOf(probe.KeyOf(cell.Answer)));
        }

        var game = _program.StartAt(GameMode.Sudoku);
        using (ClosedFolder.Close(_program.DataFolder))
        {
            display.Click(key.X, key.Y);
            Processes.WaitUntil(() => game.HasExited || display.ColorAt(300, 1187) == NoticeButton, "the notice over the board");
        }

        // Nothing changes once the folder takes files again, and the game is killed a few seconds later.
        Thread.Sleep(TimeSpan.FromSeconds(DefaultSettingHelper.RetryDelay + 2));
        Assert.False(game.HasExited);
        _program.Stop(game);

        using var after = TestGame.AtHome(new HeadlessOptions { DataFolder = _program.DataFolder });
        Assert.Equal(answer, after.OpenSudoku(GameDifficulty.Intermediate).Board[index].Shown);
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("/usr/share/X11/locale/en_US.UTF-8/Compose", "ko")]
    public void A_store_page_opens_with_the_environment_that_the_player_had(string? composeTable, string? fontLanguage)
    {
        const string Page = "https://store.example/three-grids";
        using var versions = new LoopbackServer(_ => Reply.Text("""{ "ForceGameUpdate": true }"""));
        using var commands = new LoopbackServer(request => CommandWire.Answer(request, new JsonObject
        {
            ["mCheckVersionUrl"] = versions.Url + "version.json",
            ["mStandaloneAppUrl"] = Page,
        }.ToJsonString()));
        var (config, opener, opened) = (Path.Combine(_program.DataFolder, "config.json"), Path.Combine(_program.DataFolder, "xdg-open"), Path.Combine(_program.DataFolder, "opened"));
        File.WriteAllText(config, $$"""{ "ResourceMode": "Updatable", "NetConfigs": { "CommonUrl": "{{commands.Url}}" } }""");

        // The system's opener of addresses, in its place on the path, tells what it was given.
        File.WriteAllText(opener, $$"""
            #!/bin/sh
            { echo "$1"; env; } > "{{opened}}.part" && mv "{{opened}}.part" "{{opened}}"

            """);
        using (var chmod = Process.Start("chmod", ["+x", opener]))
        {
            chmod.WaitForExit();
        }

        _program.Variables["PATH"] = $"{_program.DataFolder}:{Environment.GetEnvironmentVariable("PATH")}";
        _program.Variables["HOME"] = _program.DataFolder;
        (_program.Variables["XCOMPOSEFILE"], _program.Variables["FC_LANG"]) = (composeTable, fontLanguage);

        _program.Start(display.Name, "--data-dir", _program.DataFolder, "--config", config);
        Processes.WaitUntil(() => File.Exists(opened), "the store page");

        var lines = File.ReadAllLines(opened);
        Assert.Equal(Page, lines[0]);
        string[] players = [.. new[] { ("FC_LANG", fontLanguage), ("XCOMPOSEFILE", composeTable) }.Where(set => set.Item2 is not null).Select(set => $"{set.Item1}={set.Item2}")];
        Assert.Equal(players, lines.Where(line => line.StartsWith("XCOMPOSEFILE=", StringComparison.Ordinal) || line.StartsWith("FC_LANG=", StringComparison.Ordinal)).Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_display_it_says_so_and_leaves_the_data_folder_as_it_was(bool hasPlayed)
    {
        if (hasPlayed)
        {
            _program.Stop(_program.StartAtHome());
        }

        AssertRefusedForWantOfADisplay();
    }

    [Fact]
    public void A_display_that_refuses_its_first_connections_for_a_moment_is_tried_again_and_the_game_opens()
    {
        // The first few connections fail as a busy X server's may, whatever else they were for; the later ones go through.
        _program.Wrapper = ["strace", "-f", "-qq", "-o", "/dev/null", "-e", "trace=connect", "-e", "inject=connect:error=EAGAIN:when=1..4"];

        var tracer = _program.StartAtHome();

        Assert.False(tracer.HasExited);
        PublishedGame.UnderWrapper(tracer)!.Signal("TERM");
        Assert.True(tracer.WaitForExit(20_000));
    }

    [Fact]
    public void Without_a_display_a_damaged_save_goes_untold_and_untouched_and_the_refusal_is_the_one_line()
    {
        // The game starts while the display opens, and reads the save, which it would log as damaged and copy.
        File.WriteAllBytes(Path.Combine(_program.DataFolder, "Settings.dat"), [.. "TGS"u8, 0, 5, 8]);

        AssertRefusedForWantOfADisplay();
    }

    [Fact]
    public void A_damaged_table_shows_the_screen_of_damaged_files_in_place_of_the_home_screen()
    {
        const int Page = 0xF3F6FB;
        var copy = Directory.CreateTempSubdirectory("three-grids-broken-").FullName;
        try
        {
            CopyFolder(Path.GetDirectoryName(_program.Program)!, copy);
            const string Table = "Assets/GameMain/QZResources/DataTables/Bytes/GamesInfo.bytes";
            File.WriteAllBytes(Path.Combine(copy, Table), File.ReadAllBytes(Path.Combine(copy, Table))[..10]);
            using var broken = new PublishedGame(display) { Program = Path.Combine(copy, "ThreeGrids") };

            var game = broken.Start(display.Name, "--data-dir", broken.DataFolder);

            // Where the home screen has the daily challenge's blue banner, the notice has only its page.
            Processes.WaitUntil(() => display.ColorAt(540, 236) == Page, "the notice");
            Thread.Sleep(500);
            Assert.Equal(Page, display.ColorAt(540, 236));
            Assert.False(game.HasExited);
            game.Kill();
            game.WaitForExit();
            Assert.Contains($"Can not load data table '{Table}'", game.StandardError.ReadToEnd());
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    private void AssertPlaysAndSaysItCannotSave()
    {
        var game = _program.Start(display.Name, "--data-dir", _program.DataFolder);

        // The message's button, in the accent, stands where the home screen has a white card. Its colour is read away from
        // the middle, where the pointer of an earlier click may still stand.
        Processes.WaitUntil(() => game.HasExited || display.ColorAt(300, 1187) == NoticeButton, "the message");
        Assert.False(game.HasExited);
        display.Click(540, 1187);
        Processes.WaitUntil(() => _program.ShowsGameList, "the home screen");
    }

    /// <summary>The refusal is the one line, and the data folder is as it was.</summary>
    private void AssertRefusedForWantOfADisplay()
    {
        var before = FilesOf(_program.DataFolder);

        // SDL's own reason follows, which tells a display that is there but failed from none at all.
        var refusal = AssertRefused(_program.Start(displayName: null, "--data-dir", _program.DataFolder), "no display");
        Assert.Matches(@"there is no display\. \S", refusal);

        // Every start claims the folder with an empty lock before it reads a save, and the first leaves that behind.
        var after = FilesOf(_program.DataFolder);
        Assert.Equal(before, before.Exists(file => file.Name == "lock") ? after : after.FindAll(file => file.Name != "lock"));
        Assert.Contains(after, file => file is { Name: "lock", Content: "" });
    }

    private static List<(string Name, string Content, DateTime Written)> FilesOf(string folder) =>
    [
        .. Directory.EnumerateFiles(folder).Order(StringComparer.Ordinal)
            .Select(file => (Path.GetFileName(file), Convert.ToHexString(File.ReadAllBytes(file)), File.GetLastWriteTimeUtc(file))),
    ];

    /// <summary>The dialogs that stand on the screen with the game's title.</summary>
    private string[] Dialogs() =>
    [
        .. display.Run("xwininfo", "-root -children").Split('\n')
            .Where(line => line.Contains("\"Three Grids\":", StringComparison.Ordinal))
            .Select(line => line.Trim().Split(' ')[0])
            .Where(window => display.Run("xprop", $"-id {window} _NET_WM_WINDOW_TYPE").Contains("_NET_WM_WINDOW_TYPE_DIALOG", StringComparison.Ordinal)),
    ];

    /// <returns>The one line.</returns>
    private static string AssertRefused(Process game, string reason)
    {
        Assert.True(game.WaitForExit(10_000));
        Assert.NotEqual(0, game.ExitCode);
        var line = Assert.Single(game.StandardError.ReadToEnd().TrimEnd().Split('\n'));
        Assert.Contains(reason, line);
        return line;
    }
}
