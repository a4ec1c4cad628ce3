/*
 * Checks that a settings save is atomic across a sudden process death. The test starts a second
 * process on the same data folder, which rewrites the entries, saves and prints the round in a
 * loop. The test kills it after a random delay, then starts its own app on the folder and compares
 * what it loads with the last printed round.
 */
using System.Diagnostics;
using System.Threading;
using QZ.Engine;
using static QZ.Tests.Game.Foundation.FoundationApp;

namespace QZ.Tests.Game.Foundation;

public class KilledSaveTests
{
    private const int Kills = 12;
    private const int Entries = 200;

    [Fact]
    public void A_process_killed_at_any_moment_of_saving_leaves_the_old_or_the_new_state()
    {
        using var app = new FoundationApp();
        var dice = new Dice(seed: 3);
        for (var kill = 0; kill < Kills; kill++)
        {
            var lastReported = SaveUntilKilled(app.DataFolder, TimeSpan.FromMilliseconds(dice.Range(0, 40)));

            app.StartAgain();
            app.Step();

            var round = Settings.GetInt("Round", -1);
            // A kill between a finished save and its report leaves the file one round ahead, so
            // lastReported + 1 is valid too.
            Assert.InRange(round, lastReported, lastReported + 1);
            Assert.All(Enumerable.Range(0, Entries), entry => Assert.Equal(Content(round), Settings.GetString($"Level{entry}")));
        }
    }

    /// <summary>The life of the process that gets killed: it rewrites every entry, saves, and reports the round.</summary>
    internal static void SaveForever(string dataFolder)
    {
        using var app = new FoundationApp(new() { DataFolder = dataFolder });

        // The limit ends a process whose test has died.
        for (var running = Stopwatch.StartNew(); running.Elapsed < TimeSpan.FromMinutes(1);)
        {
            var round = Settings.GetInt("Round", 0) + 1;
            var content = Content(round);
            Settings.SetInt("Round", round);
            for (var entry = 0; entry < Entries; entry++)
            {
                Settings.SetString($"Level{entry}", content);
            }

            Assert.True(Settings.Save());
            Console.WriteLine(round);
        }
    }

    /// <summary>
    /// The length changes with the round, so a mix of two rounds shows: round 8 gives 4001
    /// characters, round 9 gives 4002.
    /// </summary>
    private static string Content(int round) => $"{round}".PadRight(4000 + round % 7, '#');

    /// <returns>The last round that the process reported as saved.</returns>
    private static int SaveUntilKilled(string dataFolder, TimeSpan afterFirstSave)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        string[] arguments = [typeof(KilledSaveTests).Assembly.Location, dataFolder];
        using var saver = Process.Start(new ProcessStartInfo(dotnet, arguments) { RedirectStandardOutput = true })!;
        // Waiting for the first report keeps the process's start-up time out of the delay.
        var first = saver.StandardOutput.ReadLine();
        Thread.Sleep(afterFirstSave);
        Assert.False(saver.HasExited);
        saver.Kill();
        saver.WaitForExit();
        // Reports printed during the delay are still in the pipe and are drained after the kill;
        // the last one counts.
        return int.Parse($"{first}\n{saver.StandardOutput.ReadToEnd()}".Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1]);
    }
}
