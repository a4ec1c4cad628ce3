using System.Diagnostics;
using System.Threading;
using QZ.Engine.Hosting;
using QZ.Engine.Scene;
using QZ.Headless;
using QZ.Shell;
using QZ.UI;

namespace QZ.Tools.Window;

/// <summary>Runs the program that scripts/publish.sh makes, as a player would, and clears up after it.</summary>
public sealed class PublishedGame(VirtualDisplay display) : IDisposable
{
    private const int Accent = 0x3188FF;

    private readonly List<Process> _started = [];

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("three-grids-").FullName;

    /// <summary>The program to run: the published one, or a copy of its folder that a test has changed.</summary>
    public string Program { get; init; } = Path.Combine(Folders.FindPackage(), "dist", "ThreeGrids");

    /// <summary>A file that stands in for the loudspeaker: it gets the samples, as 32-bit floats.</summary>
    public string? SoundFile { get; set; }

    /// <summary>Where the game's standard error goes in place of a pipe to the caller: a file, or a device such as /dev/full.</summary>
    public string? ErrorFile { get; set; }

    /// <summary>A program and its options that run the game in their place, such as a tracer; empty for none.</summary>
    public string[] Wrapper { get; set; } = [];

    /// <summary>More of the game's environment, or null to take a variable out of it.</summary>
    public Dictionary<string, string?> Variables { get; } = [];

    /// <summary>The daily challenge's blue banner is there, in its full colour.</summary>
    public bool ShowsGameList => display.ColorAt(540, 236) == Accent;

    public Process StartAtHome()
    {
        var game = Start(display.Name, "--data-dir", DataFolder);
        Processes.WaitUntil(() => ShowsGameList, "the home screen");
        return game;
    }

    /// <summary>
    /// Starts on a save that is past the tutorials, and clicks through to the board of that puzzle, where a Sudoku board
    /// has a cell selected; without a puzzle it stays at home.
    /// </summary>
    public Process StartAt(GameMode? puzzle)
    {
        var clicks = PrepareSave(puzzle);
        var game = StartAtHome();
        Thread.Sleep(1000);
        foreach (var (x, y) in clicks)
        {
            display.Click(x, y);
            Thread.Sleep(1500);
        }

        return ShowsGameList == (puzzle is null) ? game : throw new InvalidOperationException("The clicks went astray.");
    }

    public Process Start(string? displayName, params string[] arguments)
    {
        if (!File.Exists(Program))
        {
            throw new FileNotFoundException("Run scripts/publish.sh first.", Program);
        }

        // A shell that runs us in the background ignores SIGINT, and the game would inherit that.
        string[] command = [.. Wrapper, "env", "--default-signal=INT", Program, .. arguments];
        if (ErrorFile is not null)
        {
            command = ["sh", "-c", "exec \"$@\" 2>\"$0\"", ErrorFile, .. command];
        }

        var start = new ProcessStartInfo(command[0], command[1..])
        {
            WorkingDirectory = Path.GetTempPath(),
            Environment =
            {
                ["DISPLAY"] = displayName,
                ["WAYLAND_DISPLAY"] = null,
                ["XDG_RUNTIME_DIR"] = null,
                ["SDL_AUDIO_DRIVER"] = SoundFile is null ? null : "disk",
                ["SDL_AUDIO_DISK_OUTPUT_FILE"] = SoundFile,
            },
            RedirectStandardOutput = true,
            RedirectStandardError = ErrorFile is null,
        };
        foreach (var (name, value) in Variables)
        {
            start.Environment[name] = value;
        }

        var game = Process.Start(start)!;
        _started.Add(game);
        return game;
    }

    /// <summary>The game that a <see cref="Wrapper"/> runs, once it has started it; the wrapper's own child.</summary>
    public static Process? UnderWrapper(Process wrapper)
    {
        var children = File.ReadAllText($"/proc/{wrapper.Id}/task/{wrapper.Id}/children").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return children is [var child] ? Process.GetProcessById(int.Parse(child)) : null;
    }

    /// <summary>Ends it as a crash would, and waits for its window to go.</summary>
    public void Stop(Process game)
    {
        game.Kill();
        game.WaitForExit();
        game.Dispose();
        _started.Remove(game);
        Processes.WaitUntil(() => !ShowsGameList, "the window to go");
    }

    public void Dispose()
    {
        foreach (var game in _started)
        {
            game.Kill();
            game.WaitForExit();
            game.Dispose();
        }

        Processes.WaitUntil(() => !ShowsGameList, "the window to go");
        Directory.Delete(DataFolder, recursive: true);
    }

    /// <summary>Leaves a save that is past the tutorials, and says where to click for a board.</summary>
    private (int X, int Y)[] PrepareSave(GameMode? puzzle)
    {
        using var game = TestGame.AtHome(new HeadlessOptions { DataFolder = DataFolder });
        return puzzle switch
        {
            null => [],
            GameMode.KillNum => [PlaceOf(game.CardOf(GameMode.KillNum)["BtnGo"])],
            GameMode.Sudoku => [.. BoardClicks(game, GameMode.Sudoku), PlaceOf(game.OpenSudoku(GameDifficulty.Intermediate).Board.FirstEmpty().Node)],
            { } mode => BoardClicks(game, mode),
        };

        // Back home again afterwards.
        static (int, int)[] BoardClicks(TestGame game, GameMode mode)
        {
            (int, int)[] clicks =
            [
                PlaceOf(game.CardOf(mode)["BtnGo"]),
                PlaceOf(game.OpenDifficulties(mode).CardOf(GameDifficulty.Intermediate)["BtnPlay"]),
            ];
            game.Tap("BtnBack");
            game.WaitFor(UIFormId.HomeForm);
            return clicks;
        }
    }

    /// <summary>Where the middle of a node of a headless game lies in the window, whose pixels are the canvas's.</summary>
    public static (int X, int Y) PlaceOf(Node node) => ((int)node.WorldRect.Center.X, (int)(Stage.Size.Y - node.WorldRect.Center.Y));
}
