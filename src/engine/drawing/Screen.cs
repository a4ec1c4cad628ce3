using System.Numerics;
using QZ.Engine.Scene;

namespace QZ.Engine.Drawing;

/// <summary>The pixels that the stage is shown on. The stage is scaled to fit and centred; the page colour fills the rest.</summary>
public static class Screen
{
    private static readonly Global<Vector2> Pixels = new(() => Stage.Size);
    private static readonly Global<Color> Page = new(() => Color.White);

    public static Vector2 Size
    {
        get => Pixels.Value;
        set => Pixels.Value = value;
    }

    public static Color PageColor
    {
        get => Page.Value;
        set => Page.Value = value;
    }

    /// <summary>What the screen shows now, with so many pixels a side for each of its own.</summary>
    public static Texture Capture(int magnification = 1) => Renderer.Capture((int)Size.X * magnification, (int)Size.Y * magnification);

    /// <summary>The point of the stage under a pixel that is counted from the top-left corner.</summary>
    public static Vector2 ToWorld(Vector2 pixel) =>
        Matrix3x2.Invert(Fit(Size), out var inverse) ? Vector2.Transform(pixel, inverse) : Vector2.Zero;

    /// <summary>The transform from the stage to a surface of that size, whose y runs down.</summary>
    public static Matrix3x2 Fit(Vector2 surface)
    {
        var scale = Math.Min(surface.X / Stage.Size.X, surface.Y / Stage.Size.Y);
        var margin = Vector2.Round((surface - Stage.Size * scale) / 2);
        return new Matrix3x2(scale, 0, 0, -scale, margin.X, surface.Y - margin.Y);
    }
}
