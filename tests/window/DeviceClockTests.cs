using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using System.Threading;
using QZ.Foundation;
using QZ.Tools.Window;

namespace QZ.Tests.Window;

/// <summary>
/// The published game on a device whose clock is set as the player likes, also while the game runs. The faked clock is the
/// wall clock alone; the clocks that never jump stay the machine's.
/// </summary>
public sealed partial class DeviceClockTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly PublishedGame _program = new(display);

    private string ClockFile => Path.Combine(_program.DataFolder, "clock.txt");

    public void Dispose() => _program.Dispose();

    [Fact]
    public void A_clock_past_the_year_9999_holds_the_game_at_its_last_day_on_a_home_screen_that_answers()
    {
        SetClock("+3000000d");
        var game = StartWithFakedClock();

        display.Click(540, 1830);
        Processes.WaitUntil(() => !_program.ShowsGameList, "the task list");
        display.Click(180, 1830);
        Processes.WaitUntil(() => _program.ShowsGameList, "the game list");

        Assert.StartsWith("9998-12-31 23:59:59", QuitAndReadOffLineTime(game));
    }

    [Theory]
    [InlineData("+1d")]
    [InlineData("-1d")]
    [InlineData("+2s")]
    public void A_clock_set_while_the_game_runs_does_not_move_the_game_s_time(string setTo)
    {
        SetClock("+0");
        var game = StartWithFakedClock();

        SetClock(setTo);
        Thread.Sleep(2500);
        var shown = QuitAndReadOffLineTime(game);

        // The game's time is UTC+8, and the moment it was written lies within the last few seconds, not ahead.
        var written = DateTime.ParseExact(shown, "yyyy-MM-dd HH:mm:ss fff", CultureInfo.InvariantCulture);
        Assert.InRange((DateTime.UtcNow.AddHours(8) - written).TotalSeconds, -0.5, 5);
    }

    private void SetClock(string offset) => File.WriteAllText(ClockFile, offset + "\n");

    private Process StartWithFakedClock()
    {
        (_program.Variables["LD_PRELOAD"], _program.Variables["FAKETIME_TIMESTAMP_FILE"]) = (FakedClockLibrary(), ClockFile);
        (_program.Variables["FAKETIME_DONT_FAKE_MONOTONIC"], _program.Variables["FAKETIME_CACHE_DURATION"]) = ("1", "1");
        return _program.StartAtHome();
    }

    /// <summary>The game writes its time as it ends.</summary>
    private string QuitAndReadOffLineTime(Process game)
    {
        game.Signal("TERM");
        Assert.True(game.WaitForExit(10_000));
        var log = game.StandardError.ReadToEnd();
        Assert.True(game.ExitCode == 0, log);
        Assert.DoesNotMatch("Error:|Exception:", log);
        var save = File.ReadAllText(Path.Combine(_program.DataFolder, DefaultSettingHelper.SettingFileName));
        return OffLineTime().Match(save) is { Success: true } found ? found.Groups[1].Value : throw new InvalidDataException(save);
    }

    private static string FakedClockLibrary() =>
        Directory.GetDirectories("/usr/lib")
            .Select(folder => Path.Combine(folder, "faketime", "libfaketimeMT.so.1"))
            .FirstOrDefault(File.Exists) ?? throw new FileNotFoundException("Run scripts/setup.sh test, which installs faketime.");

    [GeneratedRegex("\"mKey\":\"OffLineData\",\"mValue\":\"([^\"]+)\"")]
    private static partial Regex OffLineTime();
}
