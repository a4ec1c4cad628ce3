using System.Numerics;
using QZ.Engine.UI;

namespace QZ.Engine.Drawing.Effects;

/// <summary>
/// Draws a graphic that has a material or a mesh effect: its ordinary drawing goes on a sheet, and a mesh shows that
/// sheet through the shader. Both are kept until the graphic changes. Other graphics never come here.
/// </summary>
internal sealed class MeshedGraphic(Graphic graphic)
{
    /// <summary>Clear units around the drawing, since the edges of triangles are not smoothed.</summary>
    public const float Margin = 4;

    private const float Oversampling = 2;
    private const float LongestSide = 2048;

    private readonly Mesh _mesh = new();
    private (int Version, Rect Rect)? _builtFor;
    private Rect _bounds;
    private (float Density, MeshPicture Picture)? _sheet;

    public Rect Extent(Rect rect)
    {
        Build(rect);
        return _bounds;
    }

    public void Draw(Painter painter, Rect rect)
    {
        Build(rect);
        if (_bounds.IsEmpty)
        {
            return;
        }

        if (_sheet?.Density != painter.PixelsPerUnit)
        {
            _sheet = (painter.PixelsPerUnit, DrawSheet(rect, painter.PixelsPerUnit));
        }

        painter.DrawMesh(_mesh, graphic.Material, _sheet!.Value.Picture, Color.White, Canvas.ChannelsAt(graphic.Node));
    }

    private void Build(Rect rect)
    {
        if (_builtFor == (graphic.Version, rect))
        {
            return;
        }

        (_builtFor, _sheet) = ((graphic.Version, rect), null);
        _mesh.Vertices.Clear();
        foreach (var quad in graphic.Extent(rect).IsEmpty ? [] : graphic.Quads(rect))
        {
            _mesh.AddQuad(quad, ToUV(quad, rect));
        }

        foreach (var effect in graphic.Node.Components.OfType<MeshEffect>().Where(effect => effect.IsLive))
        {
            Log.Guard(() => effect.ModifyMesh(_mesh));
        }

        _bounds = _mesh.Bounds;
    }

    private Rect ToUV(Rect area, Rect rect)
    {
        var (extent, uv) = (graphic.Extent(rect), graphic.UV);
        return new Rect(uv.Min + (area.Min - extent.Min) * uv.Size / extent.Size, area.Size * uv.Size / extent.Size);
    }

    private MeshPicture DrawSheet(Rect rect, float density)
    {
        var area = graphic.Extent(rect).Grow(Margin);
        var pixels = Vector2.Clamp(area.Size * density * Oversampling, Vector2.One, new Vector2(LongestSide));
        var texture = Texture.Paint((int)pixels.X, (int)pixels.Y, area, painter => graphic.Draw(painter, rect));
        var uv = ToUV(area, rect);
        return new MeshPicture(texture, uv, uv.Size / area.Size);
    }
}
