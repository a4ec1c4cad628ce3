using System.Numerics;
using QZ.Engine.Scene;
using SkiaSharp;

namespace QZ.Engine.Drawing;

/// <summary>Keeps a pixel surface in step with the stage, and repaints only the part that has changed.</summary>
public sealed class Renderer : IDisposable
{
    /// <summary>A smaller cover saves less in pixels than its clip costs.</summary>
    private const int WorthLeavingOut = 48 * 48;

    private readonly Painter _painter = new();
    private Dictionary<Graphic, Drawn> _drawn = [];
    private Dictionary<Graphic, Drawn> _drawnBefore = [];
    private readonly Damage _damage = new();
    private readonly Bands _bands;

    /// <summary>In the place being painted: the pixels that each graphic hides, from the top down.</summary>
    private readonly List<(int Index, Rect Pixels)> _covers = [];

    private SKSurface? _surface;
    private (nint Pixels, int Width, int Height, int RowBytes, Color Page) _target;
    private long _version = -1;
    private Matrix3x2 _view = Matrix3x2.Identity;

    /// <param name="helpers">How many threads besides the game's own help to paint a large place; by default, as the cores allow.</param>
    public Renderer(int? helpers = null) => _bands = new Bands(helpers);

    /// <summary>A picture of the whole stage on a surface of that size, painted on this thread alone.</summary>
    /// <param name="view">Moves the stage first, as a camera does.</param>
    public static Texture Capture(int width, int height, Matrix3x2? view = null)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var renderer = new Renderer(helpers: 0) { _view = view ?? Matrix3x2.Identity };
        renderer.Draw(bitmap.GetPixels(), width, height, bitmap.RowBytes);
        return new Texture(bitmap);
    }

    /// <summary>The places that the last <see cref="Draw"/> repainted, apart from one another; none when nothing changed.</summary>
    public IReadOnlyList<Rect> Repainted => _damage.Places;

    /// <summary>Brings 32-bit BGRA pixels up to date. They must still hold what the last call left in them.</summary>
    /// <returns>The bounds of the pixels that were repainted, counted from the top-left corner; empty when nothing changed.</returns>
    public Rect Draw(nint pixels, int width, int height, int rowBytes)
    {
        var target = (pixels, width, height, rowBytes, Screen.PageColor);
        var isNewTarget = target != _target;
        _damage.Clear();
        if (!isNewTarget && _version == Stage.Version)
        {
            return default;
        }

        if (isNewTarget)
        {
            _surface?.Dispose();
            _surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul), pixels, rowBytes);
            _target = target;
        }

        var items = DisplayList.Items;
        var whole = new Rect(0, 0, width, height);
        FindChanges(items, whole);
        if (isNewTarget)
        {
            _damage.Clear();
            _damage.Add(whole);
        }

        _version = Stage.Version;
        for (var index = 0; index < _damage.Places.Count; index++)
        {
            Paint(items, _damage.Places[index], whole);
        }

        return _damage.Bounds;
    }

    /// <summary>The pixels are no longer what the last call left; the next one paints them all.</summary>
    public void Forget() => _target = default;

    public void Dispose()
    {
        _surface?.Dispose();
        _painter.Dispose();
        _bands.Dispose();
    }

    private static Rect WholePixels(Rect rect) => Rect.Between(Vector2.Round(rect.Min), Vector2.Round(rect.Max));

    private static Rect ClipOf(Graphic graphic, in Placement shown, Matrix3x2 fit, Rect whole) =>
        graphic.Bleeds ? whole : WholePixels(shown.Clip.Transform(fit));

    private void FindChanges(List<DisplayList.Item> items, Rect whole)
    {
        (_drawn, _drawnBefore) = (_drawnBefore, _drawn);
        var fit = _view * Screen.Fit(whole.Size);
        foreach (var (component, shown, _, _) in items)
        {
            if (component is not Graphic graphic || shown.Alpha <= 0)
            {
                continue;
            }

            // The margin takes in antialiasing and snapping.
            var extent = graphic.Bleeds ? whole : WholePixels(graphic.ExtentWithEffects(shown.Rect).Transform(shown.Matrix * fit).Grow(2));
            var pixels = extent.Intersect(ClipOf(graphic, shown, fit, whole));
            var now = _drawn[graphic] = new Drawn(shown, graphic.Version, graphic.MaterialVersion, pixels);
            if (!_drawnBefore.Remove(graphic, out var before) || before != now)
            {
                _damage.Add(before.Pixels.Intersect(whole));
                _damage.Add(now.Pixels.Intersect(whole));
            }
        }

        foreach (var vanished in _drawnBefore.Values)
        {
            _damage.Add(vanished.Pixels.Intersect(whole));
        }

        _drawnBefore.Clear();
    }

    private void Paint(List<DisplayList.Item> items, Rect damage, Rect whole)
    {
        var canvas = _surface!.Canvas;
        var bands = _bands.CountFor(damage);
        if (bands == 1)
        {
            Paint(canvas, items, damage, whole);
            return;
        }

        Paint(_bands.BeginRecording(damage), items, damage, whole);
        var (pixels, width, height, rowBytes, _) = _target;
        _bands.PlayRecording(canvas, (pixels, width, height, rowBytes), damage, bands);
    }

    private void Paint(SKCanvas canvas, List<DisplayList.Item> items, Rect damage, Rect whole)
    {
        var fit = _view * Screen.Fit(whole.Size);
        var first = FindCovers(items, damage, fit, whole);
        canvas.Save();
        canvas.ClipRect(damage.ToSkia());
        if (first < 0)
        {
            canvas.Clear(Screen.PageColor.ToSkia());
        }

        for (var index = Math.Max(first, 0); index < items.Count; index++)
        {
            var (component, shown, _, _) = items[index];
            if (component is not Graphic graphic || !_drawn.TryGetValue(graphic, out var drawn) ||
                drawn.Pixels.Intersect(damage) is not { IsEmpty: false } seen)
            {
                continue;
            }

            var depth = canvas.Save();
            if (LeaveOutCovered(canvas, index, seen))
            {
                canvas.ClipRect(ClipOf(graphic, shown, fit, whole).ToSkia());
                _painter.Begin(canvas, shown.Matrix * fit, shown.Alpha);
                var rect = graphic.Bleeds ? Bleed(shown) : shown.Rect;
                Log.Guard((graphic, _painter, rect), static job => job.graphic.DrawWithEffects(job._painter, job.rect));
            }

            canvas.RestoreToCount(depth);
        }

        canvas.Restore();
    }

    /// <summary>
    /// Notes the large parts of the damage that graphics cover, from the top down, and finds the last graphic that hides
    /// all of it, such as a screen's background: what lies beneath that one need not be painted. -1 when none does.
    /// </summary>
    private int FindCovers(List<DisplayList.Item> items, Rect damage, Matrix3x2 fit, Rect whole)
    {
        _covers.Clear();
        for (var index = items.Count - 1; index >= 0; index--)
        {
            // What it covers lies within what it paints, so a graphic away from the damage is passed by at once.
            var (component, shown, _, _) = items[index];
            if (component is Graphic graphic && _drawn.TryGetValue(graphic, out var drawn) && drawn.Pixels.Overlaps(damage))
            {
                var rect = graphic.Bleeds ? Bleed(shown) : shown.Rect;
                var covered = graphic.Covers(rect, shown.Matrix * fit, shown.Alpha)
                    .Intersect(ClipOf(graphic, shown, fit, whole))
                    .Intersect(damage);
                if (covered == damage)
                {
                    return index;
                }

                if (!covered.IsEmpty && covered.Width * covered.Height >= WorthLeavingOut)
                {
                    _covers.Add((index, covered));
                }
            }
        }

        return -1;
    }

    /// <summary>
    /// Takes out of the clip what the graphics above the one at that index cover, so that no pixel is painted only to be
    /// painted over.
    /// </summary>
    /// <param name="seen">The pixels of the damage that the graphic may paint.</param>
    /// <returns>False when they cover all of those.</returns>
    private bool LeaveOutCovered(SKCanvas canvas, int index, Rect seen)
    {
        for (var i = 0; i < _covers.Count && _covers[i].Index > index; i++)
        {
            var cover = _covers[i].Pixels;
            if (cover.Intersect(seen) == seen)
            {
                return false;
            }

            if (cover.Overlaps(seen))
            {
                canvas.ClipRect(cover.ToSkia(), SKClipOperation.Difference);
            }
        }

        return true;
    }

    private static Rect Bleed(in Placement shown)
    {
        const float Far = 20000;
        var world = shown.Rect.Transform(shown.Matrix).Grow(1);
        var below = new Vector2(world.X <= 0 ? Far : 0, world.Y <= 0 ? Far : 0);
        var above = new Vector2(world.Max.X >= Stage.Size.X ? Far : 0, world.Max.Y >= Stage.Size.Y ? Far : 0);
        return Rect.Between(shown.Rect.Min - below, shown.Rect.Max + above);
    }

    private readonly record struct Drawn(Placement Shown, int Version, int MaterialVersion, Rect Pixels);
}
