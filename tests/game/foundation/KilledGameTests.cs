/*
 * Runs the test assembly as a second process that plays the game, kills it at a chosen moment and
 * checks what survived on disk. KillAfter starts that process, which lives in MakeMovesForever or
 * BuyForever and prints a line for each step; Reports collects the lines with their arrival times.
 * ReadBack then launches the game on the same data folder inside the test process. Each test
 * compares the stored state with what the reports say must, or may, have been saved by then.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Threading;
using QZ.Binoxxo;
using QZ.Engine;
using QZ.Headless;
using QZ.Main;
using QZ.Meta;
using QZ.Shell;
using QZ.UI;
using Xunit.Abstractions;

namespace QZ.Tests.Game.Foundation;

/// <summary>A real game process, killed without warning while the player plays and buys, and what it left on the disk.</summary>
public class KilledGameTests(ITestOutputHelper output)
{
    private const int Kills = 4;
    private const int StartingGold = 100_000;
    /// <summary>
    /// The playing process leaves the level after this many moves and the test promises the same
    /// number, so both sides must share the constant.
    /// </summary>
    private const int MovesBeforeLeaving = 10;
    private const double SecondsBetweenMoves = 0.25;
    private const int BinoxxoHint = 1001;

    /// <summary>What a write in the background and a frame may add to the promise, in seconds.</summary>
    private const double Slack = 0.5;

    [Fact]
    public void A_killed_game_keeps_every_move_older_than_two_seconds_and_every_move_of_a_level_it_left()
    {
        // A fixed seed gives the same delays on every run, though the exact point reached still
        // depends on the machine.
        var dice = new Dice(seed: 5);
        for (var kill = 0; kill < Kills; kill++)
        {
            using var folder = new Folder();
            // Ten moves at 0.25 seconds take about 2.5 seconds, so a range of 8 seconds reaches
            // kills before, during and after the visit home.
            var reports = KillAfter(folder.Path, "moves", seconds: dice.Range(0, 8000) / 1000.0);

            var kept = ReadBack(folder.Path, () => TestGame.StoredProgress(GameMode.Sudoku, GameDifficulty.Easy, 2).GridMarkDic.Count);

            var promised = reports.Moves(olderThan: GamePlayerData.MoveDelay + Slack);
            // Leaving a level stores its moves without the usual delay, so once "left" is older
            // than the slack, all ten are promised even if the newest are under two seconds old.
            if (reports.Saw("left", olderThan: Slack))
            {
                promised = Math.Max(promised, MovesBeforeLeaving);
            }

            output.WriteLine($"killed {reports.KilledAt:0.00} s after the start: {kept} moves kept, {promised} promised, {reports.Moves(0)} made");
            // One more than reported is allowed, since the kill can fall between a move and the
            // line that reports it.
            Assert.InRange(kept, promised, reports.Moves(0) + 1);
        }
    }

    [Fact]
    public void A_killed_game_keeps_each_purchase_with_what_it_bought_or_neither()
    {
        var dice = new Dice(seed: 6);
        for (var kill = 0; kill < Kills; kill++)
        {
            // Half the kills fall about the unlock, the others among the hints.
            var seconds = kill % 2 == 0 ? dice.Range(0, 60) / 1000.0 : dice.Range(200, 3000) / 1000.0;
            using var folder = new Folder();
            var reports = KillAfter(folder.Path, "purchases", seconds);

            // Only O marks are counted, so a cell that was tapped to X but never got its hint is
            // not taken for a purchase.
            var (gold, unlocked, hinted) = ReadBack(folder.Path, () => (
                TestGame.Gold,
                !GameLevelManager.Instance.IsLock((int)GameMode.Binoxxo, (int)GameDifficulty.Hard),
                TestGame.StoredProgress(GameMode.Binoxxo, GameDifficulty.Easy, 1).GridMarkDic.Values.Count(mark => mark.Digital == Symbol.O)));

            var (unlockPrice, hintPrice) = (reports.Number("unlock"), reports.Number("hint"));
            output.WriteLine($"killed {reports.KilledAt:0.000} s after the start: {StartingGold - gold} gold spent, unlocked {unlocked}, {hinted} hints kept");
            // Gold and goods must agree exactly. If a hint's payment were stored without its mark,
            // the left side would be higher by one hint price.
            Assert.Equal(StartingGold - gold, (unlocked ? unlockPrice : 0) + (hinted * hintPrice));
        }
    }

    /// <summary>The life of the process that plays Sudoku: moves, a visit home, and more moves.</summary>
    internal static void MakeMovesForever(string dataFolder)
    {
        using var game = TestGame.AtSudoku(GameDifficulty.Easy, level: 2, new() { DataFolder = dataFolder });
        var clock = new Pace(game);
        Console.WriteLine("ready");
        for (var moves = 1; moves < 40; moves++)
        {
            var cell = game.Board.FirstEmpty();
            game.Tap(cell).TapKey(cell.Answer);
            // The line is printed after the move, so a reported move has certainly been made.
            Console.WriteLine($"move {moves}");
            clock.Wait(SecondsBetweenMoves);
            if (moves == MovesBeforeLeaving)
            {
                game.Tap("BtnPause");
                game.Tap("BtnHome");
                game.WaitFor(UIFormId.HomeForm);
                Console.WriteLine("left");
                // The wait is shorter than the two-second promise, so a kill in this pause finds
                // the latest moves only if leaving the level stored them.
                clock.Wait(1.5);
                game.OpenSudoku(GameDifficulty.Easy);
            }
        }

        // The process has to be alive when the kill comes, because KillAfter fails if it has
        // already ended.
        clock.Wait(60);
    }

    /// <summary>The life of the process that buys: a difficulty, then hints one after the other.</summary>
    internal static void BuyForever(string dataFolder)
    {
        using var game = TestGame.AtHome(new() { DataFolder = dataFolder });
        PlayerManager.Instance.AddGold(StartingGold);
        game.Step();
        var clock = new Pace(game);
        game.OpenDifficulties(GameMode.Binoxxo).Choose(GameDifficulty.Hard);
        // Both prices are printed before "ready", so the test has them even when the kill follows
        // at once.
        Console.WriteLine($"unlock {game.TextOf("BtnUnlock/TxtPrice")}");
        Console.WriteLine($"hint {GameEntry.DataTable.GetDataTable<QZPropsInfo>()[BinoxxoHint]!.Price}");
        Console.WriteLine("ready");
        // The unlock comes straight after "ready", which is where the kills within 60 milliseconds
        // are aimed.
        game.Tap("Content/BtnUnlock");
        game.Choose(GameDifficulty.Easy).WaitForBoard();
        // A tap puts an X, which the hint turns into the O of the answer.
        while (game.Board.FirstOrDefault(cell => cell is { Shown: Symbol.Empty, Answer: Symbol.O }) is { } cell)
        {
            game.Tap(cell).Tap("BtnHint");
            // At roughly ten hints a second, a kill between 0.2 and 3 seconds lands somewhere
            // among many purchases.
            clock.Wait(0.1);
        }

        clock.Wait(60);
    }

    private static T ReadBack<T>(string dataFolder, Func<T> read)
    {
        // Waiting for the home form lets the game finish starting before anything is read. The
        // game is closed on return, before the caller deletes the folder.
        using var game = TestGame.Launch(new() { DataFolder = dataFolder }).WaitFor(UIFormId.HomeForm);
        return read();
    }

    private static Reports KillAfter(string dataFolder, string life, double seconds)
    {
        // The .NET SDK sets this variable for processes it starts; without it the command is
        // looked up on the path.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        string[] arguments = [typeof(KilledGameTests).Assembly.Location, life, dataFolder];
        using var player = Process.Start(new ProcessStartInfo(dotnet, arguments) { RedirectStandardOutput = true })!;
        var reports = new Reports();
        // A thread of its own empties the pipe all the time. Otherwise a full pipe could block the
        // player, and the lines would get late arrival times.
        var reading = new Thread(() =>
        {
            while (player.StandardOutput.ReadLine() is { } line)
            {
                reports.Add(line);
            }
        });
        reading.Start();
        try
        {
            // Start-up time varies, so the delay is counted from "ready" and not from the start of
            // the process.
            Assert.True(reports.WaitFor("ready", TimeSpan.FromMinutes(1)), "The player never got ready.");
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
            Assert.False(player.HasExited);
        }
        finally
        {
            // In the finally block, the kill also happens when an assertion fails, so no player is
            // left running. The end of the process ends ReadLine with null, and Join then makes
            // sure that the last lines are in before the reports are used.
            player.Kill();
            reports.KilledAt = reports.Elapsed;
            player.WaitForExit();
            reading.Join();
        }

        return reports;
    }

    /// <summary>Keeps the headless clock with the wall's, which the promise of two seconds is about.</summary>
    private sealed class Pace(TestGame game)
    {
        private readonly Stopwatch _wall = Stopwatch.StartNew();
        private readonly double _start = game.Host.Seconds;

        public void Wait(double seconds)
        {
            for (var end = _wall.Elapsed.TotalSeconds + seconds; _wall.Elapsed.TotalSeconds < end;)
            {
                // A frame is run only while the game's clock is behind the wall clock. After a
                // slow frame several follow without a pause until it has caught up; otherwise the
                // thread sleeps briefly.
                if (game.Host.Seconds - _start < _wall.Elapsed.TotalSeconds)
                {
                    game.Step();
                }
                else
                {
                    Thread.Sleep(2);
                }
            }
        }
    }

    /// <summary>The lines of the process, each with the moment that it came, counted from "ready".</summary>
    private sealed class Reports
    {
        private readonly Stopwatch _clock = Stopwatch.StartNew();
        /// <summary>
        /// The reading thread adds lines while the test thread searches for "ready", so the queue
        /// must allow both at once.
        /// </summary>
        private readonly ConcurrentQueue<(string Line, double Seconds)> _lines = new();

        public double Elapsed => _clock.Elapsed.TotalSeconds;

        public double KilledAt { get; set; }

        public void Add(string line)
        {
            if (line == "ready")
            {
                // Lines before "ready" keep times from the old count. Those are the prices, which
                // Number looks up without regard to time.
                _clock.Restart();
            }

            _lines.Enqueue((line, Elapsed));
        }

        public bool WaitFor(string line, TimeSpan longest) => SpinWait.SpinUntil(() => _lines.Any(entry => entry.Line == line), longest);

        /// <summary>The most moves reported so long before the kill.</summary>
        public int Moves(double olderThan) =>
            _lines.Where(entry => entry.Line.StartsWith("move ") && entry.Seconds <= KilledAt - olderThan)
                .Select(entry => int.Parse(entry.Line[5..]))
                .DefaultIfEmpty(0)
                .Max();

        public bool Saw(string line, double olderThan) => _lines.Any(entry => entry.Line == line && entry.Seconds <= KilledAt - olderThan);

        /// <summary>
        /// Exactly one such line must exist, or Single throws. For "hint 50" the number starts at
        /// position 5, after the name and its space.
        /// </summary>
        public int Number(string name) => int.Parse(_lines.Single(entry => entry.Line.StartsWith(name + " ")).Line[(name.Length + 1)..]);
    }

    private sealed class Folder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("three-grids-killed-").FullName;

        /// <summary>
        /// This must run after the game opened by ReadBack is closed, since that game uses the
        /// folder.
        /// </summary>
        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
