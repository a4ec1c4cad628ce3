/*
 * Times a headless game frame by frame: the constructor hooks RunFrame into the game, and each
 * call steps the app, draws into an unmanaged buffer and measures both together. Frames grows only
 * when Counts returns true, which it doesn't by default. Dispose frees the buffer, so no frame may
 * run afterwards.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using QZ.Engine;
using QZ.Engine.Drawing;
using QZ.Headless;

namespace QZ.Tools.Bench;

/// <summary>Draws every frame of a headless game as a window would, and notes what each one cost.</summary>
internal sealed class FrameMeter : IDisposable
{
    private readonly Renderer _renderer = new();
    private readonly (int Width, int Height) _size;
    private readonly nint _pixels;

    public FrameMeter(TestApp game, int width = 1080, int height = 1920)
    {
        _size = (width, height);
        _pixels = Marshal.AllocHGlobal(width * height * 4);
        game.RunFrame = RunFrame;
        game.Step();
    }

    /// <summary>Which frames are noted, asked after each.</summary>
    public Func<bool> Counts { get; set; } = () => false;

    public List<Frame> Frames { get; } = [];

    /// <summary>
    /// Rounds the rank down: with 10 frames, 95 gives 9 * 95 / 100 = 8, the ninth fastest. Throws
    /// while no frame is noted.
    /// </summary>
    public double Percentile(int percent) =>
        Frames.Select(frame => frame.Milliseconds).Order().ElementAt((Frames.Count - 1) * percent / 100);

    public void Dispose()
    {
        _renderer.Dispose();
        Marshal.FreeHGlobal(_pixels);
    }

    private void RunFrame()
    {
        // Allocations on other threads are not counted.
        var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        App.Step();
        var drew = !_renderer.Draw(_pixels, _size.Width, _size.Height, _size.Width * 4).IsEmpty;
        var frame = new Frame(Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes, drew);
        if (Counts())
        {
            Frames.Add(frame);
        }
    }

    public readonly record struct Frame(double Milliseconds, long Bytes, bool Drew);
}
