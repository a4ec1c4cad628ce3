using System.Diagnostics;
using System.Net.NetworkInformation;
using QZ.Engine;
using QZ.Engine.Hosting;
using SDL;
using static SDL.SDL3;

namespace QZ.Desktop;

/// <summary>
/// The real world: the machine's clocks, a window, a loudspeaker and the terminal. The game starts before its window has
/// opened; what needs the window waits for it, and the log is held until then, so that a start refused for want of a
/// display says only that.
/// </summary>
internal sealed class DesktopHost(Folders folders, string? config, AudioOutput audio) : Host
{
    private readonly Stopwatch _running = Stopwatch.StartNew();
    private readonly TaskCompletionSource<GameWindow> _window = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly List<LogEntry> _heldLog = [];

    // Read before the display opens; its size is added once the window is there.
    private volatile DeviceFacts _device = new()
    {
        Model = $"{SDL_GetPlatform()} desktop",
        UniqueId = MachineId(),
        MemoryMegabytes = SDL_GetSystemRAM(),
        Locale = PreferredLocale(),
    };

    public override double Seconds => _running.Elapsed.TotalSeconds;

    public override double Uptime => SystemClocks.Uptime;

    public override DateTimeOffset Now => SystemClocks.Now;

    public override long Seed { get; } = DateTime.UtcNow.Ticks;

    public override Folders Folders => folders;

    /// <summary>Until the window has opened, the display's size is the stage's.</summary>
    public override DeviceFacts Device => _device;

    public override string? ConfigOverlay => config;

    // Loopback counts too: a server on this machine can be reached with no network at all.
    public override Reachability Reachability =>
        NetworkInterface.GetAllNetworkInterfaces().Any(card => card.OperationalStatus != OperationalStatus.Down)
            ? Reachability.LocalNetwork
            : Reachability.None;

    /// <summary>Whether the window opened, once that is known.</summary>
    public Task<bool> HasWindow => _window.Task.ContinueWith(opening => opening.IsCompletedSuccessfully, TaskScheduler.Default);

    private GameWindow Window => _window.Task.Result;

    /// <summary>The window has opened: what waited for it goes ahead, and the log that was held is written.</summary>
    public void Attach(GameWindow window)
    {
        _device = _device with { DisplayWidth = window.DisplayArea.w, DisplayHeight = window.DisplayArea.h };
        lock (_heldLog)
        {
            _window.SetResult(window);
            _heldLog.ForEach(WriteNow);
            _heldLog.Clear();
        }
    }

    /// <summary>There will be no window: what waits for one fails, and the held log is dropped.</summary>
    public void Refuse(Exception cause)
    {
        lock (_heldLog)
        {
            _window.SetException(cause);
            _heldLog.Clear();
        }
    }

    public override void Write(LogEntry entry)
    {
        lock (_heldLog)
        {
            if (_window.Task.IsCompletedSuccessfully)
            {
                WriteNow(entry);
            }
            else if (!_window.Task.IsCompleted)
            {
                _heldLog.Add(entry);
            }
        }
    }

    public override void OpenAddress(Uri address)
    {
        _window.Task.Wait();
        GameEnvironment.StartWithPlayersEnvironment(() => SDL_OpenURL(address.AbsoluteUri));
    }

    public override void OpenAudio(IAudioSource source)
    {
        // The loudspeaker is opened through SDL, which must not open it while it opens the display.
        _window.Task.Wait();
        audio.Open(source);
    }

    public override void AcceptText(bool accept) => Window.AcceptText(accept);

    public override void SetResolution(int width, int height) => Window.Resize(width, height);

    /// <summary>Before the window has opened there is no one to wake: the first frames follow one another without a wait.</summary>
    public override void Wake()
    {
        if (_window.Task.IsCompletedSuccessfully)
        {
            FrameLoop.WakeUp();
        }
    }

    private static void WriteNow(LogEntry entry)
    {
        try
        {
            (entry.Level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(entry);
        }
        catch (IOException)
        {
            // A log on a full disk must not end the game that is telling the player so.
        }
    }

    /// <summary>The same from run to run, and gives away neither name (FNV-1a).</summary>
    private static string MachineId() => $"{Environment.MachineName}/{Environment.UserName}"
        .Aggregate(14695981039346656037, (hash, character) => (hash ^ character) * 1099511628211)
        .ToString("x16");

    private static unsafe string PreferredLocale()
    {
        int count;
        SDL_Locale** locales = SDL_GetPreferredLocales(&count);
        var tag = locales is null || count == 0 ? "" : $"{PtrToStringUTF8(locales[0]->language)}-{PtrToStringUTF8(locales[0]->country)}";
        SDL_free(locales);
        return tag.TrimEnd('-');
    }
}
