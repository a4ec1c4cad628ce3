using System.Diagnostics;

namespace QZ.Tools.Window;

/// <summary>How the game's window first appears under a window manager, which frames it and centres it.</summary>
public static class FirstPicture
{
    /// <summary>
    /// From the moment that the manager's frame appears to the moment that the game's picture fills it. A window that is
    /// shown before it has anything to show stands empty, black, for that long.
    /// </summary>
    public static double EmptyMilliseconds(VirtualDisplay display, Func<Process> start)
    {
        var (pixels, framedAt) = (new byte[VirtualDisplay.Width * VirtualDisplay.Height * 4], -1.0);
        var watch = Stopwatch.StartNew();
        start();
        while (watch.Elapsed.TotalSeconds < 30)
        {
            display.Picture(pixels);
            var now = watch.Elapsed.TotalMilliseconds;
            var (framed, empty) = Look(pixels);
            framedAt = framed && framedAt < 0 ? now : framedAt;
            if (framed && !empty)
            {
                return now - framedAt;
            }
        }

        throw new TimeoutException("The window never showed its picture.");
    }

    /// <summary>The frame's title runs along the top of the window; an empty window is black inside.</summary>
    private static (bool Framed, bool Empty) Look(byte[] pixels)
    {
        var (inside, black) = (0, 0);
        for (var y = 80; y < 1000; y += 16)
        {
            for (var x = 340; x < 860; x += 16)
            {
                inside++;
                black += pixels.AsSpan(4 * ((y * VirtualDisplay.Width) + x), 3).IndexOfAnyExcept((byte)0) < 0 ? 1 : 0;
            }
        }

        var title = pixels.AsSpan(4 * ((48 * VirtualDisplay.Width) + 340), 4 * 520);
        return (title.IndexOfAnyExcept((byte)0) >= 0, black > inside / 2);
    }
}
