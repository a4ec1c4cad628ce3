using System.Diagnostics;
using System.Threading;
using QZ.Shell;
using QZ.Tools.Window;

namespace QZ.Tools.Bench;

/// <summary>
/// The figures that are read off the published game in a real window, beside the same figures of native puzzle programs
/// measured in the same run, since the machine may be busy with other work.
/// </summary>
internal static class WindowBench
{
    private const int Launches = 7;
    private const double RestingSeconds = 15;

    /// <summary>
    /// A picture that has not changed for so long has settled: longer than the gaps between the frames in which a program
    /// draws its first screen, and shorter than the tenth of a second or more after which the cards of the home screen
    /// begin to nod, an animation of that screen and no part of the start.
    /// </summary>
    private const double QuietMilliseconds = 80;

    /// <summary>Memory is read once a program has rested on its first screen for a moment.</summary>
    private static readonly TimeSpan RestBeforeMemory = TimeSpan.FromSeconds(2);

    public static IEnumerable<Figure> Measure(Rival[] rivals)
    {
        using var display = new VirtualDisplay();
        using var game = new PublishedGame(display);
        var (launch, memory) = (new List<double>[rivals.Length + 1], new List<double>[rivals.Length + 1]);
        for (var i = 0; i <= rivals.Length; i++)
        {
            (launch[i], memory[i]) = ([], []);
        }

        // Taken in turns, so that a busy spell of the machine falls on all of them.
        for (var round = 0; round < Launches; round++)
        {
            for (var i = 0; i <= rivals.Length; i++)
            {
                var (milliseconds, megabytes) = i == 0 ? LaunchGame(display, game) : Launch(display, rivals[i - 1]);
                launch[i].Add(milliseconds);
                memory[i].Add(megabytes);
            }
        }

        yield return Compared("launch to a settled first picture, median", launch, 1, "ms");
        yield return Compared("memory on the first screen after 2 s at rest, median", memory, 1.2, "MB");

        // A wake-up is a thread's return from sleep. The system that pushes a busy thread aside for its own work a moment
        // makes a switch that is no wake-up, and comes as often as it likes.
        var resting = rivals.Select(rival => Rest(display, rival)).ToArray();
        foreach (var (screen, puzzle) in new (string, GameMode?)[] { ("home screen", null), ("Sudoku board with a selection", GameMode.Sudoku), ("Binoxxo board", GameMode.Binoxxo) })
        {
            var (load, wakeUps) = Observe(display, puzzle, game => game.MeasureRest(RestingSeconds, asleepOnly: true));
            // A board's clock shows the next second every second; only the home screen holds quite still.
            yield return new($"a resting {screen}, of one core", 100 * load, puzzle is null ? 0.005 : 1, "%", [.. resting.Select(rest => (double?)(100 * rest.Load))]);
            yield return new($"a resting {screen}, wake-ups a minute", wakeUps, 60, "", [.. resting.Select(rest => (double?)rest.WakeUpsAMinute)]);
        }

        var (pulsing, pulses) = Observe(display, GameMode.KillNum, game => game.MeasureRest(RestingSeconds, asleepOnly: true));
        yield return new("a resting KillNum board, its two buttons pulsing, of one core", 100 * pulsing, 1, "%");
        yield return new("a resting KillNum board, wake-ups a minute", pulses, 3600, "");
        yield return new("the window shown empty before its first picture, longest", EmptyWindow(), 20, "ms");
    }

    private static Figure Compared(string name, List<double>[] values, double ratio, string unit) =>
        new(name, Median(values[0]), ratio, unit, [.. values.Skip(1).Select(rival => (double?)Median(rival))], TargetIsRatio: true);

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    /// <summary>On one data folder throughout, as a player who comes back; the rivals keep their homes too.</summary>
    private static (double Milliseconds, double Megabytes) LaunchGame(VirtualDisplay display, PublishedGame game)
    {
        var (milliseconds, process) = TimeToSettle(display, () => game.Start(display.Name, "--data-dir", game.DataFolder));
        Thread.Sleep(RestBeforeMemory);
        var result = game.ShowsGameList
            ? (milliseconds, process.ResidentMegabytes())
            : throw new InvalidOperationException("The game settled elsewhere than at home.");
        game.Stop(process);
        return result;
    }

    private static (double Milliseconds, double Megabytes) Launch(VirtualDisplay display, Rival rival)
    {
        var (milliseconds, program) = TimeToSettle(display, () => rival.Start(display));
        Thread.Sleep(RestBeforeMemory);
        var megabytes = program.ResidentMegabytes();
        Stop(display, rival, program);
        return (milliseconds, megabytes);
    }

    private static void Stop(VirtualDisplay display, Rival rival, Process program)
    {
        rival.Stop(program);
        TimeToSettle(display, () => program, mustChange: false);
    }

    /// <summary>From the start of the process to the last change of the picture before it stood still.</summary>
    /// <param name="mustChange">Without it, a picture that never changes stands still at once, as the screen does once a stopped program is gone.</param>
    private static (double Milliseconds, Process Program) TimeToSettle(VirtualDisplay display, Func<Process> start, bool mustChange = true)
    {
        var (shown, polled) = (display.Picture(), new byte[VirtualDisplay.Width * VirtualDisplay.Height * 4]);
        var (watch, lastChange) = (Stopwatch.StartNew(), -1.0);
        var program = start();
        while (watch.Elapsed.TotalSeconds < 30)
        {
            display.Picture(polled);
            var now = watch.Elapsed.TotalMilliseconds;
            if (!polled.AsSpan().SequenceEqual(shown))
            {
                (shown, polled, lastChange) = (polled, shown, now);
            }
            else if ((lastChange >= 0 || !mustChange) && now - Math.Max(lastChange, 0) >= QuietMilliseconds)
            {
                return (Math.Max(lastChange, 0), program);
            }
        }

        throw new TimeoutException("The picture never stood still.");
    }

    private static (double Load, double WakeUpsAMinute) Rest(VirtualDisplay display, Rival rival)
    {
        var (_, program) = TimeToSettle(display, () => rival.Start(display));
        Thread.Sleep(1000);
        var rest = program.MeasureRest(RestingSeconds, asleepOnly: true);
        Stop(display, rival, program);
        return rest;
    }

    /// <summary>Measures the game on the board of that puzzle, or without one on the home screen.</summary>
    private static T Observe<T>(VirtualDisplay display, GameMode? puzzle, Func<Process, T> measure)
    {
        using var program = new PublishedGame(display);
        return measure(program.StartAt(puzzle));
    }

    /// <summary>Under a window manager, the longest that the window stood empty over a few launches.</summary>
    private static double EmptyWindow()
    {
        using var display = VirtualDisplay.WithWindowManager();
        var longest = 0.0;
        for (var launch = 0; launch < 5; launch++)
        {
            using var program = new PublishedGame(display);
            longest = Math.Max(longest, FirstPicture.EmptyMilliseconds(display, () => program.Start(display.Name, "--data-dir", program.DataFolder)));
        }

        return longest;
    }
}
