using System.Diagnostics;
using QZ.Tools.Window;

namespace QZ.Tools.Bench;

/// <summary>A native puzzle program that the game is measured against, in the same run, on the same screen.</summary>
internal sealed class Rival(string name, string program) : IDisposable
{
    private readonly List<Process> _started = [];
    private readonly string _home = Directory.CreateTempSubdirectory("three-grids-rival-").FullName;

    /// <summary>The native C puzzle that sets the targets, and a GNOME Sudoku for scale; scripts/setup.sh bench installs both.</summary>
    public static Rival[] Both() => [new("sgt-solo", "/usr/games/sgt-solo"), new("gnome-sudoku", "/usr/games/gnome-sudoku")];

    public string Name => name;

    public bool IsInstalled => File.Exists(program);

    /// <summary>With a home of its own, which outlives the launch, as a player's would.</summary>
    public Process Start(VirtualDisplay display)
    {
        var start = new ProcessStartInfo(program)
        {
            WorkingDirectory = _home,
            Environment =
            {
                ["DISPLAY"] = display.Name,
                ["HOME"] = _home,
                ["XDG_CONFIG_HOME"] = null,
                ["XDG_DATA_HOME"] = null,
                ["XDG_CACHE_HOME"] = null,
                ["XDG_RUNTIME_DIR"] = null,
                ["WAYLAND_DISPLAY"] = null,
            },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var started = Process.Start(start)!;
        _started.Add(started);
        return started;
    }

    public void Stop(Process process)
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
        _started.Remove(process);
    }

    public void Dispose()
    {
        foreach (var process in _started.ToList())
        {
            Stop(process);
        }

        Directory.Delete(_home, recursive: true);
    }
}
