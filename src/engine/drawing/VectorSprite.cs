/*
 * Reads a sprite's shapes from markup once and replays them as Skia paths on each draw.
 * Construction turns each child element into a path, its colours, a line thickness and a rectangle
 * known to be filled, so a mistake in the markup throws there and not while drawing. Drawing
 * follows the order of the markup, so later shapes cover earlier ones. The opaque area is picked
 * from the same shapes when first asked for.
 */
using System.Numerics;
using SkiaSharp;

namespace QZ.Engine.Drawing;

/// <summary>A sprite of an atlas: shapes that are filled and stroked in colours which the image's tint multiplies.</summary>
internal sealed class VectorSprite(Markup sprite, Markup atlas) : Sprite(sprite.Require("name"))
{
    private readonly Shape[] _shapes = [.. sprite.Children.Select(shape => ReadShape(shape, sprite, atlas))];
    private Rect? _solid;

    /// <summary>
    /// The sprite's own size goes before the atlas's, and width or height replaces just its side:
    /// size 32 with width 48 gives 48 by 32.
    /// </summary>
    public override Vector2 Size { get; } = ReadSize(sprite, sprite.Number("size") ?? atlas.Number("size") ?? 24);

    public override float Slice { get; } = sprite.Number("slice") ?? 0;

    /// <summary>
    /// Only shapes with a fully opaque fill count, and the largest rectangle wins. Without such a
    /// shape the result is the default rectangle, which is kept too.
    /// </summary>
    internal override Rect OpaqueInside =>
        _solid ??= _shapes.Where(shape => shape.Fill.A >= 1).Select(shape => shape.Inside).OrderBy(Area).LastOrDefault();

    internal override void DrawWhole(Painter painter, Color tint)
    {
        foreach (var (path, fill, stroke, thickness, _) in _shapes)
        {
            if (fill.A > 0)
            {
                painter.Canvas.DrawPath(path, painter.Paint(fill * tint));
            }

            // The stroke follows the fill, so the half of it that lies inside the outline stays
            // visible.
            if (stroke.A > 0)
            {
                painter.Canvas.DrawPath(path, painter.Paint(stroke * tint, thickness));
            }
        }
    }

    private static Vector2 ReadSize(Markup sprite, float side) => new(sprite.Number("width") ?? side, sprite.Number("height") ?? side);

    private static Shape ReadShape(Markup shape, Markup sprite, Markup atlas)
    {
        // A shape without colours is a line drawing in the image's own colour.
        var fill = shape.Read("fill", Color.Parse, Color.Clear);
        // White times the tint is the tint itself. A shape with a visible fill is stroked only if
        // it names a stroke.
        var stroke = shape.Read("stroke", Color.Parse, fill.A > 0 ? Color.Clear : Color.White);
        var thickness = shape.Number("thickness") ?? sprite.Number("thickness") ?? atlas.Number("thickness") ?? 1.9f;
        // ReadPath runs first and throws when a Rect or Circle lacks a number it needs, so Inside
        // may read absent ones as 0.
        return new Shape(ReadPath(shape), fill, stroke, thickness, Inside(shape));
    }

    private static float Area(Rect rect) => rect.IsEmpty ? 0 : rect.Width * rect.Height;

    /// <summary>Where a shape is filled all over; empty for a free path, of which it is not known.</summary>
    private static Rect Inside(Markup shape)
    {
        // A round corner's arc passes through the corner of the rectangle that is this much smaller on every side.
        const float Rounding = 0.29289322f;
        float Get(string attribute) => shape.Number(attribute) ?? 0;
        // A Rect of 20 by 10 with r 8 has its radius capped at 5, so each side moves in by about
        // 1.46, which leaves 17.07 by 7.07. A Circle of radius 10 gives the square inscribed in
        // it, 14.14 wide.
        return shape.Tag switch
        {
            "Rect" => new Rect(Get("x"), Get("y"), Get("width"), Get("height"))
                .Grow(-Rounding * Math.Min(Get("r"), Math.Min(Get("width"), Get("height")) / 2)),
            "Circle" => new Rect(Get("x"), Get("y"), 0, 0).Grow(Get("r") / MathF.Sqrt(2)),
            _ => default,
        };
    }

    private static SKPath ReadPath(Markup shape)
    {
        using var path = new SKPathBuilder();
        // Without "r" a Rect has square corners, while a Circle asks for it again through Need and
        // throws.
        var radius = shape.Number("r") ?? 0;
        switch (shape.Tag)
        {
            case "Path":
                return SKPath.ParseSvgPathData(shape.Require("d")) ?? throw shape.Mistake("The path data cannot be read.");
            case "Circle":
                path.AddCircle(Need("x"), Need("y"), Need("r"));
                break;
            case "Rect":
                path.AddRoundRect(SKRect.Create(Need("x"), Need("y"), Need("width"), Need("height")), radius, radius);
                break;
            case "Text":
                return Fonts.Outline(shape.Require("text"), Need("size"), new SKPoint(Need("x"), Need("y")));
            default:
                throw shape.Mistake($"<{shape.Tag}> is not a shape.");
        }

        return path.Detach();

        float Need(string attribute) => shape.Number(attribute) ?? throw shape.Mistake($"<{shape.Tag}> needs '{attribute}'.");
    }

    private readonly record struct Shape(SKPath Path, Color Fill, Color Stroke, float Thickness, Rect Inside);
}
