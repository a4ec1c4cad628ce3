using System.Diagnostics;
using System.Net.NetworkInformation;
using QZ.Engine;
using QZ.Engine.Hosting;
using SDL;
using static SDL.SDL3;

namespace QZ.Desktop;

/// <summary>The real world: the machine's clocks, a window, a loudspeaker and the terminal.</summary>
internal sealed class DesktopHost(Folders folders, string? config, GameWindow window, AudioOutput audio) : Host
{
    private readonly Stopwatch _running = Stopwatch.StartNew();

    public override double Seconds => _running.Elapsed.TotalSeconds;

    public override DateTimeOffset Now => DateTimeOffset.Now;

    public override long Seed { get; } = DateTime.UtcNow.Ticks;

    public override Folders Folders => folders;

    public override DeviceFacts Device { get; } = new()
    {
        Model = $"{SDL_GetPlatform()} desktop",
        UniqueId = MachineId(),
        MemoryMegabytes = SDL_GetSystemRAM(),
        Locale = PreferredLocale(),
        DisplayWidth = window.DisplayArea.w,
        DisplayHeight = window.DisplayArea.h,
    };

    public override string? ConfigOverlay => config;

    // Loopback counts too: a server on this machine can be reached with no network at all.
    public override Reachability Reachability =>
        NetworkInterface.GetAllNetworkInterfaces().Any(card => card.OperationalStatus != OperationalStatus.Down)
            ? Reachability.LocalNetwork
            : Reachability.None;

    public override void Write(LogEntry entry)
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

    public override void OpenAddress(Uri address) => SDL_OpenURL(address.AbsoluteUri);

    public override void OpenAudio(IAudioSource source) => audio.Open(source);

    public override void AcceptText(bool accept) => window.AcceptText(accept);

    public override void SetResolution(int width, int height) => window.Resize(width, height);

    public override void Wake() => FrameLoop.WakeUp();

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
