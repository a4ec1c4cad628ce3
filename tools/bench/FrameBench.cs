using System.Diagnostics;
using QZ.Board;
using QZ.Engine;
using QZ.Engine.Input;
using QZ.Engine.Scene;
using QZ.Headless;
using QZ.Headless.Robot;
using QZ.KillNum;
using QZ.Shell;
using QZ.Tools.Window;
using QZ.UI;

namespace QZ.Tools.Bench;

/// <summary>The figures that need a stopwatch inside the frame. They come from the headless game, drawn into memory.</summary>
internal static class FrameBench
{
    private const int FramesInAnHour = 60 * 60 * 60;

    public static IEnumerable<Figure> Measure()
    {
        // First, while this process has held nothing else.
        yield return new("memory held after an hour of the robot's play, without a window", MemoryAfterAnHour(), 80, "MB");
        yield return new("a frame of a Sudoku reveal at 1080×1920, 99th percentile", SudokuReveal(), 2, "ms");
        yield return new("a frame of a KillNum chain at 1080×1920, 99th percentile", KillNumChain(), 2, "ms");
        yield return new("allocation in a resting frame, the most", RestingAllocation(), 0, "B");
        yield return new("a tap to its first changed pixel, the most", TapLatency(), 1, "frame");
        yield return new("the longest frame of a win, with 800 levels in the save", WinningFrame(), 50, "ms");
        yield return new("the game thread's part of a move's save, 800 levels saved, the most", MoveSave(), 2, "ms");
    }

    /// <summary>
    /// What the process holds once the garbage is gone, as the game gives it back at its first rest. Garbage that waits for
    /// the collector comes and goes by some megabytes, and would hide a leak as much as it would make one up.
    /// </summary>
    private static double MemoryAfterAnHour()
    {
        using var game = TestGame.AtHome();
        using var meter = new FrameMeter(game, 540, 960);
        var (robot, frames) = (new RobotPlayer(game, seed: 1, restarts: false), 0);
        meter.Counts = () => ++frames < 0;
        while (frames < FramesInAnHour)
        {
            robot.Step();
        }

        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return Process.GetCurrentProcess().ResidentMegabytes();
    }

    private static double SudokuReveal()
    {
        using var game = TestGame.AtHome();
        using var meter = new FrameMeter(game);
        meter.Counts = () => GameMrg.Instance is { LevelsData: not null, TempGridCount: > 0 and < 81 };
        for (var level = 10; level < 30; level++)
        {
            game.Reach(GameMode.Sudoku, GameDifficulty.Easy, level).OpenSudoku(GameDifficulty.Easy).Tap("BtnPause");
            game.Tap("BtnHome");
            game.WaitFor(UIFormId.HomeForm);
        }

        return meter.Percentile(99);
    }

    private static double KillNumChain()
    {
        using var game = TestGame.AtKillNum();
        using var meter = new FrameMeter(game);
        var dice = new Dice(1);
        meter.Counts = () => game.Form<KillNumForm>().IsKilling;
        while (meter.Frames.Count < 3000)
        {
            GameMrg.Instance.Progress.Energy = KillNumBoard.FullEnergy;

            // Raising the lowest tile keeps the numbers close together, and so the chains coming.
            var lowest = GameMrg.Instance.GridDatas.Values.MinBy(tile => tile.CurDigital + dice.Fraction())!;
            game.TapTile(lowest.XIdx, lowest.YIdx);
        }

        return meter.Percentile(99);
    }

    /// <summary>On the home screen and on a board, where a frame rests unless it shows the clock's next second.</summary>
    private static double RestingAllocation()
    {
        using var game = TestGame.AtHome();
        using var meter = new FrameMeter(game);
        Rest();
        game.OpenSudoku(GameDifficulty.Intermediate);
        Rest();
        return meter.Frames.Where(frame => !frame.Drew).Max(frame => frame.Bytes);

        void Rest()
        {
            game.Wait(2);
            meter.Counts = () => true;
            game.Wait(10);
            meter.Counts = () => false;
        }
    }

    private static double TapLatency()
    {
        using var game = TestGame.AtSudoku(GameDifficulty.Intermediate, level: 1);
        using var meter = new FrameMeter(game) { Counts = () => true };
        var cell = game.Board.Unsolved[^1];
        return new[] { cell.Node, game.KeyOf(cell.Answer), game.Find("BtnPause") }.Max(FramesToAnswer);

        int FramesToAnswer(Node target)
        {
            meter.Frames.Clear();
            Pointer.Press(target.WorldRect.Center);
            game.Step(6);
            Pointer.Release(target.WorldRect.Center);
            game.Settle();
            return meter.Frames.TakeWhile(frame => !frame.Drew).Count() + 1;
        }
    }

    private static double WinningFrame()
    {
        using var game = TestGame.AtHome();
        StoreEveryLevelAsPlayed();
        TestGame.StoredProgress(GameMode.Sudoku, GameDifficulty.Easy, 50).ResetStart();
        game.Reach(GameMode.Sudoku, GameDifficulty.Easy, 50).OpenSudoku(GameDifficulty.Easy).SolveSudoku(leaving: 1);

        using var meter = new FrameMeter(game) { Counts = () => true };
        game.SolveSudoku().WaitFor(UIFormId.SudokuSettlementDialog);
        return meter.Percentile(100);
    }

    /// <summary>What a save costs the frame, without the write to the disk, which another thread makes.</summary>
    private static double MoveSave()
    {
        using var game = TestGame.AtHome();
        StoreEveryLevelAsPlayed();
        game.Reach(GameMode.Sudoku, GameDifficulty.Easy, 50).OpenSudoku(GameDifficulty.Easy);

        // The 800 levels were stored a moment ago, and the next collection would move them all to the older generations,
        // inside whichever save it fell in: milliseconds that a player's game pays once, in the compacting collection of its
        // first rest after the start, which the game without a window never has.
        GC.Collect();
        var longest = 0.0;
        foreach (var cell in game.Board.Unsolved.Take(20))
        {
            game.Tap(cell).TapKey(cell.Answer);
            var watch = Stopwatch.StartNew();
            GamePlayerData.SavePlayerData();
            longest = Math.Max(longest, watch.Elapsed.TotalMilliseconds);
            game.Wait(0.1);
        }

        return longest;
    }

    private static void StoreEveryLevelAsPlayed()
    {
        const int MovesInALevel = 70;
        var levels =
            from mode in (GameMode[])[GameMode.Sudoku, GameMode.Binoxxo]
            from difficulty in Enumerable.Range(1, 4)
            from level in Enumerable.Range(1, 100)
            select TestGame.StoredProgress(mode, (GameDifficulty)difficulty, level);
        foreach (var progress in levels)
        {
            for (var cell = 0; cell < MovesInALevel; cell++)
            {
                progress.SetGridData(cell, 1, 0);
                progress.NoteGridList.Add(GridMarkData.Create(cell, 1, -1));
            }

            progress.SaveData();
        }

        GameEntry.Setting.Save();
    }
}
