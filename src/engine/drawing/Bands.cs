using System.Threading;
using SkiaSharp;

namespace QZ.Engine.Drawing;

/// <summary>
/// Paints a large place on a few threads at once, each in bands of its rows. What is to be painted there is first
/// recorded as a picture on the game's thread, so that no graphic is ever asked to draw from another thread; the threads
/// then play the picture back, each into its own rows of the pixels.
/// </summary>
/// <remarks>
/// The helpers sleep in the system until a place comes, and go back to sleep as soon as no band is left; they never spin,
/// for on a busy machine a thread that spins is the first to lose its core, and the frame would wait for it. A helper
/// that is slow to wake leaves its bands to the game's thread, which takes them as they come.
/// </remarks>
internal sealed class Bands : IDisposable
{
    /// <summary>In a smaller band, handing the work over costs more than it saves.</summary>
    private const int SmallestBand = 64 * 1024;

    /// <summary>Two bands a thread let the others make up for one that comes late.</summary>
    private const int BandsAThread = 2;

    /// <summary>More would gain little: each plays the whole picture, and the pixels go through one memory.</summary>
    private const int MostHelpers = 3;

    /// <summary>A helper needs far less than a thread's usual stack.</summary>
    private const int HelperStack = 512 * 1024;

    private readonly SemaphoreSlim _wake = new(0);
    private readonly SKPictureRecorder _recorder = new();
    private readonly int _helperCount;
    private Thread[] _helpers = [];
    private SKSurface[] _surfaces = [];
    private (nint Pixels, int Width, int Height, int RowBytes) _target;
    private volatile Job? _job;
    private volatile bool _isDisposed;
    private int _asleep;

    /// <param name="helpers">Threads besides the game's own; by default one fewer than the cores, and at most three.</param>
    public Bands(int? helpers = null) =>
        _helperCount = Math.Clamp(helpers ?? Environment.ProcessorCount - 1, 0, MostHelpers);

    /// <summary>How many bands the place is worth; 1 when it is best painted on the game's thread alone.</summary>
    public int CountFor(Rect place) => _helperCount == 0
        ? 1
        : (int)Math.Clamp(place.Width * place.Height / SmallestBand, 1, Math.Min(BandsAThread * (_helperCount + 1), place.Height));

    /// <summary>Starts to record what is to be painted in the place.</summary>
    public SKCanvas BeginRecording(Rect place) => _recorder.BeginRecording(place.ToSkia());

    /// <summary>Plays what was recorded into the place of the pixels, in that many bands, and returns when all are painted.</summary>
    /// <param name="canvas">The game's thread paints its bands through it.</param>
    public void PlayRecording(SKCanvas canvas, (nint Pixels, int Width, int Height, int RowBytes) target, Rect place, int bands)
    {
        using var picture = _recorder.EndRecording();
        Prepare(target);
        var job = new Job(picture, place, bands, [canvas, .. _surfaces.Select(surface => surface.Canvas)]);
        _job = job;
        Wake(bands - 1);
        job.PlayBands(0);
        job.Finished.Wait();
    }

    public void Dispose()
    {
        _isDisposed = true;
        if (_helpers.Length > 0)
        {
            _wake.Release(_helpers.Length);
        }

        Array.ForEach(_helpers, helper => helper.Join());
        Array.ForEach(_surfaces, surface => surface.Dispose());
        _recorder.Dispose();
        _wake.Dispose();
    }

    /// <summary>The helpers start with the first large place, and each has a surface of its own over the same pixels.</summary>
    private void Prepare((nint Pixels, int Width, int Height, int RowBytes) target)
    {
        if (_helpers.Length < _helperCount)
        {
            _helpers = [.. Enumerable.Range(1, _helperCount).Select(StartHelper)];
        }

        if (target != _target)
        {
            Array.ForEach(_surfaces, surface => surface.Dispose());
            var info = new SKImageInfo(target.Width, target.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            _surfaces = [.. _helpers.Select(_ => SKSurface.Create(info, target.Pixels, target.RowBytes))];
            _target = target;
        }
    }

    /// <summary>Wakes as many sleeping helpers as are wanted, and no more, so that none wakes later for nothing.</summary>
    private void Wake(int wanted)
    {
        int asleep, woken;
        do
        {
            asleep = Volatile.Read(ref _asleep);
            woken = Math.Min(asleep, wanted);
        }
        while (woken > 0 && Interlocked.CompareExchange(ref _asleep, asleep - woken, asleep) != asleep);

        if (woken > 0)
        {
            _wake.Release(woken);
        }
    }

    private Thread StartHelper(int number)
    {
        var thread = new Thread(() => Help(number - 1), HelperStack) { IsBackground = true, Name = $"Painter {number}" };
        thread.Start();
        return thread;
    }

    private void Help(int index)
    {
        while (true)
        {
            Interlocked.Increment(ref _asleep);
            _wake.Wait();
            if (_isDisposed)
            {
                return;
            }

            // A helper that wakes late may find the job done, or find the next one, and helps with that.
            _job?.PlayBands(index + 1);
        }
    }

    /// <param name="canvases">The game's thread's, then each helper's, over the pixels as they were when the job began.</param>
    private sealed class Job(SKPicture picture, Rect place, int count, SKCanvas[] canvases)
    {
        private readonly int _count = count;
        private int _next = -1;
        private int _left = count;

        public ManualResetEventSlim Finished { get; } = new();

        /// <summary>Takes the bands that nobody has taken yet, one by one, and plays each.</summary>
        /// <param name="thread">0 for the game's thread, else the helper's number.</param>
        public void PlayBands(int thread)
        {
            // A helper that comes too late takes no band, and so touches no canvas: its pixels may have moved since.
            var canvas = canvases[thread];
            for (var band = Interlocked.Increment(ref _next); band < _count; band = Interlocked.Increment(ref _next))
            {
                var top = (int)place.Y + (int)place.Height * band / _count;
                var bottom = (int)place.Y + (int)place.Height * (band + 1) / _count;
                canvas.Save();
                canvas.ClipRect(SKRect.Create(place.X, top, place.Width, bottom - top));
                canvas.DrawPicture(picture);
                canvas.Restore();
                if (Interlocked.Decrement(ref _left) == 0)
                {
                    Finished.Set();
                }
            }
        }
    }
}
