using SkiaSharp;

namespace QZ.Engine.Drawing;

public sealed partial class Painter
{
    /// <summary>Fills the rectangle but for the holes, which have round corners and fade in over <paramref name="feather"/>.</summary>
    public void FillAround(Rect rect, IReadOnlyList<Rect> holes, Color color, float radius, float feather)
    {
        // A blur reaches three times its deviation, to either side of the edge.
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, feather / 6);
        using var eraser = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.DstOut, MaskFilter = blur };
        var depth = Canvas.Save();
        Canvas.ClipRect(rect.ToSkiaFlipped());

        // Only the holes need a layer to erase from. All the rest is one plain fill.
        foreach (var hole in holes)
        {
            var outside = Canvas.Save();
            Canvas.ClipRect(hole.ToSkiaFlipped());
            Canvas.SaveLayer();
            Canvas.DrawPaint(Paint(color));
            foreach (var opening in holes)
            {
                Canvas.DrawRoundRect(opening.Grow(-feather / 2).ToSkiaFlipped(), radius, radius, eraser);
            }

            Canvas.RestoreToCount(outside);
            Canvas.ClipRect(hole.ToSkiaFlipped(), SKClipOperation.Difference);
        }

        Canvas.DrawPaint(Paint(color));
        Canvas.RestoreToCount(depth);
    }
}
