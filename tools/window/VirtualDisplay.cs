using System.Buffers.Binary;
using System.Diagnostics;

namespace QZ.Tools.Window;

/// <summary>An X server without a monitor. Its pixels lie in a file, and it is clicked on with real X events.</summary>
public sealed class VirtualDisplay : IDisposable
{
    /// <summary>The game takes nine tenths of the height, so its window opens 540 × 960, in the middle.</summary>
    private const int Width = 1200;
    private const int Height = 1067;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("three-grids-x-");
    private readonly Process _server;

    public VirtualDisplay()
    {
        var options = $"-displayfd 1 -screen 0 {Width}x{Height}x24 -noreset -fbdir {_folder.FullName}";
        _server = Process.Start(new ProcessStartInfo("Xvfb", options)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        Name = $":{_server.StandardOutput.ReadLine()}";
    }

    public string Name { get; }

    /// <summary>The colour, as 0xRRGGBB, at a point of the canvas counted from its top-left corner.</summary>
    public int ColorAt(int x, int y)
    {
        // An X window dump: a header that states its own length, a colour table, then the pixels.
        using var dump = File.OpenHandle(Path.Combine(_folder.FullName, "Xvfb_screen0"), share: FileShare.ReadWrite);
        Span<byte> header = stackalloc byte[100];
        Span<byte> pixel = stackalloc byte[4];
        RandomAccess.Read(dump, header, 0);
        var start = BinaryPrimitives.ReadInt32BigEndian(header) + 12 * BinaryPrimitives.ReadInt32BigEndian(header[76..]);
        var (column, row) = ToPixel(x, y);
        RandomAccess.Read(dump, pixel, start + 4 * (row * Width + column));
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
        _server.Signal("TERM");
        _server.WaitForExit();
        _server.Dispose();
        _folder.Delete(recursive: true);
    }

    private static (int Column, int Row) ToPixel(int x, int y) => ((Width - 540 + x) / 2, (Height - 960 + y) / 2);
}
