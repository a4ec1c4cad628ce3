using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Threading;
using QZ.Engine;
using QZ.Engine.Scene;
using QZ.Engine.Timing;

namespace QZ.Headless;

/// <summary>
/// Runs the engine under the headless host, frame by frame. An error that is logged and was not expected fails
/// the run at the end of its frame.
/// </summary>
public partial class TestApp : IDisposable
{
    public const double FrameSeconds = 1 / 60.0;

    private readonly Action _loadScene;
    private readonly List<string> _expectedErrors = [];
    private HeadlessOptions _options;
    private int _checkedLogs;

    /// <param name="loadScene">Builds the first scene; without it the stage starts empty.</param>
    public TestApp(Action? loadScene = null, HeadlessOptions? options = null)
    {
        _loadScene = loadScene ?? (() => { });
        _options = options ?? new HeadlessOptions();
        DataFolder = _options.DataFolder ?? Directory.CreateTempSubdirectory("three-grids-").FullName;
        Host = new HeadlessHost(_options, DataFolder);
        App.Start(Host, _loadScene);
    }

    public HeadlessHost Host { get; private set; }

    public string DataFolder { get; }

    /// <summary>Runs one frame. A benchmark puts its own in place, to time the frame and to draw it.</summary>
    public Action RunFrame { get; set; } = App.Step;

    /// <summary>
    /// Fails a frame that changes the picture although a window would have slept through it: no input had come, and
    /// nothing had asked for it. The frames still run, so the play is the same with or without.
    /// </summary>
    public bool AuditsRest { get; set; }

    /// <summary>How many frames ran that nothing had asked for.</summary>
    public int FramesUnasked { get; private set; }

    /// <summary>Whether an entry of any level holds this text.</summary>
    public bool HasLogged(string text) => Host.Logs.Exists(entry => entry.Message.Contains(text));

    /// <summary>From now on, errors that hold this text do not fail the run.</summary>
    public void ExpectError(string text) => _expectedErrors.Add(text);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.PassTime(FrameSeconds);
            var (isUnasked, picture) = (App.IsRunning && Host.Seconds < Frames.NextDue, Stage.Version);
            RunFrame();
            FailOnErrors();
            FramesUnasked += isUnasked ? 1 : 0;
            if (AuditsRest && isUnasked && Stage.Version != picture)
            {
                throw new PlayException("A frame that nothing had asked for changed the picture: the window would have slept through it.");
            }
        }
    }

    public void Wait(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds - 1e-6));

    /// <summary>Steps until the condition holds, for at most so many seconds of the game's time.</summary>
    public void WaitUntil(Func<bool> condition, double seconds = 10, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var end = Host.Seconds + seconds; !condition(); Step())
        {
            if (Host.Seconds > end)
            {
                throw new PlayException($"Waited {seconds} s in vain for {what}");
            }
        }
    }

    /// <summary>Steps at the pace of real time until the condition holds, for answers that come from a real server.</summary>
    public void WaitForNetwork(Func<bool> condition, double seconds = 30)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Step())
        {
            if (watch.Elapsed.TotalSeconds > seconds)
            {
                throw new PlayException($"Waited {seconds} s in vain for the network.");
            }

            Thread.Sleep(TimeSpan.FromSeconds(FrameSeconds));
        }
    }

    /// <summary>Closes the application as its window would.</summary>
    public void Quit()
    {
        if (App.IsRunning)
        {
            App.Stop();
        }

        FailOnErrors();
    }

    /// <summary>Starts a new process on the same data folder. One that still runs dies without a word, as in a crash.</summary>
    /// <param name="later">How long the application stayed closed.</param>
    public virtual void StartAgain(TimeSpan later = default)
    {
        var start = DateTimeOffset.MaxValue - Host.Now > later ? Host.Now + later : DateTimeOffset.MaxValue;
        _options = _options with { StartTime = start, Seed = _options.Seed + 1 };
        Host = new HeadlessHost(_options, DataFolder);
        _checkedLogs = 0;
        App.Start(Host, _loadScene);
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        try
        {
            Quit();
        }
        finally
        {
            if (_options.DataFolder is null)
            {
                Directory.Delete(DataFolder, recursive: true);
            }
        }
    }

    private void FailOnErrors()
    {
        while (_checkedLogs < Host.Logs.Count)
        {
            var entry = Host.Logs[_checkedLogs++];
            if (entry.IsError && !IsExpected(entry))
            {
                _checkedLogs = Host.Logs.Count;
                throw new PlayException($"The game logged an error.\n{entry}");
            }
        }
    }

    private bool IsExpected(LogEntry entry) => _expectedErrors.Exists(entry.Message.Contains);
}
