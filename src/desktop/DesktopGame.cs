using System.Text.Json;
using System.Threading;
using QZ.Engine;
using QZ.Engine.Drawing;
using QZ.Engine.Hosting;
using QZ.Engine.Json;
using QZ.Engine.Storage;
using QZ.Shell;

namespace QZ.Desktop;

/// <summary>One run of the game in a window, from the checks before it to the save after it.</summary>
internal static class DesktopGame
{
    private const int MostConfigBytes = 1 << 20;

    /// <summary>As much as the main thread has, so that the start runs out of it no sooner than before.</summary>
    private const int StartStackBytes = 8 << 20;

    /// <summary>More than the start allocates before the first rest, which collects all of it at once.</summary>
    private const long StartUpAllocation = 16 << 20;

    public static int Run(string? dataDir, string? configFile)
    {
        // This changes the process's environment, so it comes before any other thread.
        GameEnvironment.SetUp();

        // A collection in the middle of the start would cost it several milliseconds, to free what the first rest frees too.
        _ = GC.TryStartNoGCRegion(StartUpAllocation);

        // Finding the fonts takes about as long as opening the window, so the two go side by side.
        _ = Task.Run(Fonts.WarmUp);

        var config = configFile is null ? null : ReadConfig(configFile);
        using var dataFolder = DataFolder.Claim(dataDir);
        var folders = new Folders(FindPackage(), dataFolder.Location);
        using var audio = new AudioOutput();
        var host = new DesktopHost(folders, config, audio);

        // A start refused for want of a window leaves the data folder as it found it.
        SafeFile.WaitBeforeWriting(host.HasWindow);

        // The game needs no window until its first picture, so it starts while the display and the window open.
        var start = StartAside(host);
        using var window = OpenWindow(folders, host, start);
        try
        {
            using var loop = new FrameLoop(window, audio);
            start.GetAwaiter().GetResult();

            loop.Run();
            App.Stop();
            return 0;
        }
        finally
        {
            // The loudspeaker's stream belongs to SDL, which the window shuts down as it closes.
            audio.Dispose();
        }
    }

    private static Task StartAside(DesktopHost host)
    {
        var started = new TaskCompletionSource();
        new Thread(Start, StartStackBytes) { Name = "Game start", IsBackground = true }.Start();
        return started.Task;

        void Start()
        {
            try
            {
                GameApp.Start(host);
                FrameLoop.Hurry();
                started.SetResult();
            }
            catch (Exception error)
            {
                started.SetException(error);
            }
        }
    }

    /// <summary>Without a window the game that has begun ends in order, before the refusal.</summary>
    private static GameWindow OpenWindow(Folders folders, DesktopHost host, Task start)
    {
        try
        {
            var window = new GameWindow(folders.Package);
            host.Attach(window);
            return window;
        }
        catch (StartException refusal)
        {
            host.Refuse(refusal);
            start.GetAwaiter().GetResult();
            App.Stop();
            throw;
        }
    }

    private static string FindPackage()
    {
        try
        {
            return Folders.FindPackage();
        }
        catch (DirectoryNotFoundException error)
        {
            throw new StartException(error.Message);
        }
    }

    private static string ReadConfig(string file)
    {
        try
        {
            var text = ReadSmall(file);
            using var json = JsonDocument.Parse(text);
            return json.RootElement.ValueKind == JsonValueKind.Object ? text : throw new JsonException("It must hold a JSON object.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or JsonException)
        {
            throw new StartException($"Cannot read the configuration '{file}': {error.Message}");
        }
    }

    /// <summary>Reads no more than a configuration can sensibly hold, for a device such as /dev/zero has no end.</summary>
    private static string ReadSmall(string file)
    {
        using var stream = File.OpenRead(file);
        var buffer = new byte[MostConfigBytes + 1];
        var length = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        if (length > MostConfigBytes)
        {
            throw new IOException($"It is larger than {MostConfigBytes / 1024} KiB.");
        }

        return JsonBytes.Decode(buffer.AsSpan(0, length));
    }
}
