using System.Diagnostics;
using System.Threading;
using QZ.Engine.Scene;
using QZ.Headless;
using QZ.Shell;
using QZ.Tools.Window;

namespace QZ.Tools.Bench;

/// <summary>The figures that are read off the published game in a real window.</summary>
internal static class WindowBench
{
    private const int Launches = 11;
    private const double RestingSeconds = 10;

    public static IEnumerable<Figure> Measure()
    {
        using var display = new VirtualDisplay();
        var launches = Enumerable.Range(0, Launches).Select(_ => TimeLaunch(display)).Order().ToList();
        yield return new("launch to a drawn home screen, median", launches[Launches / 2], 250, "ms");

        yield return new("memory on the home screen", Observe(display, null, game => game.ResidentMegabytes()), 60, "MB");
        yield return new("a resting home screen, of one core", Observe(display, null, Load), 1, "%");
        yield return new("a resting Sudoku board, of one core", Observe(display, GameMode.Sudoku, Load), 1, "%");
        yield return new("a resting KillNum board, of one core", Observe(display, GameMode.KillNum, Load), 1, "%");
    }

    private static double Load(Process game) => 100 * game.MeasureLoad(RestingSeconds);

    /// <summary>Measures the game on the board of that puzzle, or without one on the home screen.</summary>
    private static double Observe(VirtualDisplay display, GameMode? puzzle, Func<Process, double> measure)
    {
        using var program = new PublishedGame(display);
        var clicks = PrepareSave(program.DataFolder, puzzle);
        var game = program.StartAtHome();
        Thread.Sleep(1000);
        foreach (var (x, y) in clicks)
        {
            display.Click(x, y);
            Thread.Sleep(1500);
        }

        return program.ShowsGameList == (puzzle is null) ? measure(game) : throw new InvalidOperationException("The clicks went astray.");
    }

    private static double TimeLaunch(VirtualDisplay display)
    {
        using var program = new PublishedGame(display);
        var watch = Stopwatch.StartNew();
        program.StartAtHome();
        return watch.Elapsed.TotalMilliseconds;
    }

    /// <summary>Leaves a save that is past the tutorials, and says where to click for a board.</summary>
    private static (int X, int Y)[] PrepareSave(string dataFolder, GameMode? puzzle)
    {
        using var game = TestGame.AtHome(new HeadlessOptions { DataFolder = dataFolder });
        return puzzle switch
        {
            null => [],
            GameMode.KillNum => [PlaceOf(game.CardOf(GameMode.KillNum)["BtnGo"])],
            { } mode =>
            [
                PlaceOf(game.CardOf(mode)["BtnGo"]),
                PlaceOf(game.OpenDifficulties(mode).CardOf(GameDifficulty.Intermediate)["BtnPlay"]),
            ],
        };

        static (int, int) PlaceOf(Node node) => ((int)node.WorldRect.Center.X, (int)(Stage.Size.Y - node.WorldRect.Center.Y));
    }
}
