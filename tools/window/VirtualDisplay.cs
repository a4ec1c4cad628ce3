using System.Buffers.Binary;
using System.Diagnostics;
using Microsoft.Win32.SafeHandles;

namespace QZ.Tools.Window;

/// <summary>An X server without a monitor. Its pixels lie in a file, and it is clicked on with real X events.</summary>
public sealed class VirtualDisplay : IDisposable
{
    /// <summary>The game takes nine tenths of the height, so its window opens 540 × 960, in the middle.</summary>
    public const int Width = 1200;
    public const int Height = 1067;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("three-grids-x-");
    private readonly Process _server;
    private readonly Process? _windowManager;

    public VirtualDisplay()
        : this(withWindowManager: false)
    {
    }

    /// <param name="withWindowManager">Openbox frames the windows and places them; without it they have no frame.</param>
    private VirtualDisplay(bool withWindowManager)
    {
        var options = $"-displayfd 1 -screen 0 {Width}x{Height}x24 -noreset -fbdir {_folder.FullName}";
        _server = Process.Start(new ProcessStartInfo("Xvfb", options)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        Name = $":{_server.StandardOutput.ReadLine()}";
        if (withWindowManager)
        {
            _windowManager = Process.Start(new ProcessStartInfo("openbox")
            {
                Environment = { ["DISPLAY"] = Name },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            Processes.WaitUntil(() => Xdotool("search --class Openbox").Length > 0, "openbox");
        }
    }

    public string Name { get; }

    /// <summary>A screen on which openbox frames the windows and centres them, as a desktop would.</summary>
    public static VirtualDisplay WithWindowManager() => new(withWindowManager: true);

    /// <summary>The whole screen as it is now: rows from the top, 4 bytes a pixel, blue first.</summary>
    public byte[] Picture() => Picture(new byte[Width * Height * 4]);

    public byte[] Picture(byte[] pixels)
    {
        using var dump = File.OpenHandle(Path.Combine(_folder.FullName, "Xvfb_screen0"), share: FileShare.ReadWrite);
        RandomAccess.Read(dump, pixels, PixelsStart(dump));
        return pixels;
    }

    /// <summary>The pixels of a part of the canvas, counted from its top-left corner, row by row.</summary>
    public byte[] Area(int x, int y, int width, int height)
    {
        var (picture, (left, top), (right, bottom)) = (Picture(), ToPixel(x, y), ToPixel(x + width, y + height));
        return [.. Enumerable.Range(top, bottom - top).SelectMany(row => picture.AsSpan(4 * ((row * Width) + left), 4 * (right - left)).ToArray())];
    }

    /// <summary>The colour, as 0xRRGGBB, at a point of the canvas counted from its top-left corner.</summary>
    public int ColorAt(int x, int y)
    {
        using var dump = File.OpenHandle(Path.Combine(_folder.FullName, "Xvfb_screen0"), share: FileShare.ReadWrite);
        Span<byte> pixel = stackalloc byte[4];
        var (column, row) = ToPixel(x, y);
        RandomAccess.Read(dump, pixel, PixelsStart(dump) + 4 * (row * Width + column));
        return BinaryPrimitives.ReadInt32LittleEndian(pixel) & 0xFFFFFF;
    }

    public void Click(int x, int y)
    {
        var (column, row) = ToPixel(x, y);
        Xdotool($"mousemove {column} {row} sleep 0.05 click 1");
    }

    public string Xdotool(string arguments) => Run("xdotool", arguments);

    /// <summary>Runs an X client on this display, and gives what it printed.</summary>
    public string Run(string program, string arguments)
    {
        var command = new ProcessStartInfo(program, arguments) { Environment = { ["DISPLAY"] = Name }, RedirectStandardOutput = true };
        using var tool = Process.Start(command)!;
        var answer = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return answer.Trim();
    }

    public void Dispose()
    {
        if (_windowManager is not null)
        {
            _windowManager.Kill();
            _windowManager.WaitForExit();
            _windowManager.Dispose();
        }

        _server.Signal("TERM");
        _server.WaitForExit();
        _server.Dispose();
        _folder.Delete(recursive: true);
    }

    /// <summary>An X window dump: a header that states its own length, a colour table, then the pixels.</summary>
    private static long PixelsStart(SafeFileHandle dump)
    {
        Span<byte> header = stackalloc byte[100];
        RandomAccess.Read(dump, header, 0);
        return BinaryPrimitives.ReadInt32BigEndian(header) + 12 * BinaryPrimitives.ReadInt32BigEndian(header[76..]);
    }

    private static (int Column, int Row) ToPixel(int x, int y) => ((Width - 540 + x) / 2, (Height - 960 + y) / 2);
}
