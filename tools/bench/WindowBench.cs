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

        using var program = new PublishedGame(display);
        var wayToBoard = PrepareSave(program.DataFolder);
        var game = program.StartAtHome();
        Thread.Sleep(1000);
        yield return new("memory on the home screen", game.ResidentMegabytes(), 60, "MB");
        yield return new("a resting home screen, of one core", 100 * game.MeasureLoad(RestingSeconds), 1, "%");

        foreach (var (x, y) in wayToBoard)
        {
            display.Click(x, y);
            Thread.Sleep(1500);
        }

        yield return new("a resting Sudoku board, of one core", 100 * game.MeasureLoad(RestingSeconds), 1, "%");
    }

    private static double TimeLaunch(VirtualDisplay display)
    {
        using var program = new PublishedGame(display);
        var watch = Stopwatch.StartNew();
        program.StartAtHome();
        return watch.Elapsed.TotalMilliseconds;
    }

    /// <summary>Leaves a save that is past the tutorials, and says where to click for a board.</summary>
    private static (int X, int Y)[] PrepareSave(string dataFolder)
    {
        using var game = TestGame.AtHome(new HeadlessOptions { DataFolder = dataFolder });
        var play = PlaceOf(game.CardOf(GameMode.Sudoku)["BtnGo"]);
        return [play, PlaceOf(game.OpenDifficulties(GameMode.Sudoku).CardOf(GameDifficulty.Intermediate)["BtnPlay"])];

        static (int, int) PlaceOf(Node node) => ((int)node.WorldRect.Center.X, (int)(Stage.Size.Y - node.WorldRect.Center.Y));
    }
}
