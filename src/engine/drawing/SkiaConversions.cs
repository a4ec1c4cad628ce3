using System.Numerics;
using SkiaSharp;

namespace QZ.Engine.Drawing;

internal static class SkiaConversions
{
    public static SKColor ToSkia(this Color color) =>
        new(Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A));

    public static SKRect ToSkia(this Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    /// <summary>For a rectangle in a node's space: there y runs up, in Skia it runs down.</summary>
    public static SKRect ToSkiaFlipped(this Rect rect) => SKRect.Create(rect.X, -rect.Y - rect.Height, rect.Width, rect.Height);

    public static SKMatrix ToSkia(this Matrix3x2 matrix) =>
        new(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1);
}
