using System.Threading;
using QZ.Engine.Animation;
using QZ.Engine.Hosting;
using QZ.Engine.Input;
using QZ.Engine.Scene;
using QZ.Engine.Storage;
using QZ.Engine.Timing;
using Timer = QZ.Engine.Timing.Timer;

namespace QZ.Engine;

/// <summary>The running application. A host starts it, steps it frame by frame, and stops it.</summary>
public static class App
{
    private static readonly Global<Run?> Current = new();

    public static bool IsRunning => Current.Value is not null;

    public static Host Host => Running.Host;

    /// <summary>The version of the program, such as "1.0.0".</summary>
    public static string Version => typeof(App).Assembly.GetName().Version!.ToString(3);

    public static bool IsPaused => Running.IsPaused;

    /// <summary>The game has asked to end; the host answers with <see cref="Stop"/>.</summary>
    public static bool WantsToQuit => Running.WantsToQuit;

    /// <summary>Frames a second that the host aims for.</summary>
    public static int FrameRate
    {
        get => Running.FrameRate;
        set => Running.FrameRate = value;
    }

    private static Run Running => Current.Value ?? throw new InvalidOperationException("The application is not running.");

    /// <param name="loadScene">Puts the first scene on the stage, now and after every restart.</param>
    public static void Start(Host host, Action loadScene)
    {
        // Where one process plays many games, a game must not read a file that the last is still writing.
        BackgroundWriter.WaitForAll();
        Globals.End(Lifetime.Process);
        Current.Value = new Run(host, loadScene);
        Clock.Start();
        OnGameThread(loadScene);
    }

    /// <summary>Runs one frame. Drawing is the host's next step.</summary>
    public static void Step() => OnGameThread(RunFrame);

    /// <summary>The application goes to the background or comes back.</summary>
    public static void SetPaused(bool paused)
    {
        if (paused == Running.IsPaused)
        {
            return;
        }

        Running.IsPaused = paused;
        Frames.NoteInput();
        if (paused)
        {
            Pointer.Cancel();
        }

        OnGameThread(() => Stage.Broadcast(component => component.OnAppPause(paused)));
    }

    /// <summary>Unloads the scene at the end of this frame and loads it again.</summary>
    public static void Restart() => Running.WantsToRestart = true;

    public static void Quit() => Running.WantsToQuit = true;

    /// <summary>Ends the application in order: the quit handlers, then the scene, then all process-wide state.</summary>
    public static void Stop()
    {
        OnGameThread(() => Stage.Broadcast(component => component.OnAppQuit()));
        OnGameThread(UnloadScene);
        OnGameThread(Preferences.Flush);
        Abandon();
    }

    /// <summary>Forgets the application without telling it, as the death of its process would.</summary>
    public static void Abandon() => Globals.End(Lifetime.Process);

    private static void RunFrame()
    {
        Clock.Advance(Frames.RestGranted);
        Frames.BeginFrame();
        MainThread.Instance.RunPosted();
        Pointer.Dispatch();
        Stage.RunFrame();
        Timer.RunDue();
        Routine.ResumeAll(endOfFrame: false);
        Tween.AdvanceAll();
        Stage.RunLateFrame();
        Routine.ResumeAll(endOfFrame: true);

        if (Running.WantsToRestart)
        {
            Running.WantsToRestart = false;
            UnloadScene();
            Running.LoadScene();
            Frames.Want();
        }

        Timer.WantNextDue();
        Routine.WantNextDue();
        Tween.WantNextDue();
        MainThread.Instance.WantToRunPosted();
        Frames.EndFrame(Running.IsPaused);
    }

    private static void UnloadScene()
    {
        Stage.Broadcast(component => component.OnSceneEnding());
        Stage.Root.Destroy();
        Timer.CancelAll();
        Globals.End(Lifetime.Scene);
    }

    private static void OnGameThread(Action work)
    {
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThread.Instance);
        Log.Guard(work);
        SynchronizationContext.SetSynchronizationContext(outer);
    }

    private sealed record Run(Host Host, Action LoadScene)
    {
        public bool IsPaused { get; set; }

        public bool WantsToRestart { get; set; }

        public bool WantsToQuit { get; set; }

        public int FrameRate { get; set; } = 60;
    }
}
