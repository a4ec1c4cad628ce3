using System.Numerics;
using System.Runtime.InteropServices;
using QZ.Engine;
using QZ.Engine.Drawing.Effects;
using QZ.Engine.UI;

namespace QZ.UI.Effects;

/// <summary>
/// Draws a rim around the label of its node. Each letter's quad grows by the rim's width and carries its old texture
/// rectangle in the spare channels, by which the shader tells the letter from its neighbours.
/// </summary>
public sealed class TextOutline : MeshEffect
{
    private static readonly Global<Dictionary<string, Material>> m_outlineMatDic = new(() => []);

    private Material? mOutlineMat;

    public Color OutlineColor { get; set; } = Color.White;

    /// <summary>0 turns the rim off. Like the colour, it is read when the component is enabled.</summary>
    public int OutlineWidth { get; set; }

    /// <summary>Gives the shader. Labels of one colour and width share one material made from it.</summary>
    public Material? OutlineMat { get; set; }

    public void Refresh() => Graphic?.Redraw();

    public override void ModifyMesh(Mesh mesh)
    {
        var vertices = CollectionsMarshal.AsSpan(mesh.Vertices);
        for (var i = 0; i + 3 <= vertices.Length; i += 3)
        {
            Grow(vertices.Slice(i, 3));
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        SetShaderChannels();
        SetParams();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Graphic?.Material = null;
    }

    private static Rect Around(Vector2 a, Vector2 b, Vector2 c) =>
        Rect.Between(Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)));

    private static float Sideways(Vector2 edge) => edge.Length() < 1e-5f ? 0 : Math.Abs(edge.X) / edge.Length();

    /// <summary>How far the texture coordinates run for one unit along an axis, going by an edge that lies along it.</summary>
    private static Vector2 Slope(Vertex from, Vertex to, int axis)
    {
        var edge = to.Position - from.Position;
        return edge == Vector2.Zero ? Vector2.Zero : (to.UV0 - from.UV0) / edge.Length() * (edge[axis] > 0 ? 1 : -1);
    }

    private void SetShaderChannels() => Node.Nearest<Canvas>()?.Channels |= VertexChannels.UV1 | VertexChannels.UV2;

    private void SetParams()
    {
        var key = $"{OutlineColor}|{OutlineWidth}";
        mOutlineMat = OutlineWidth == 0 ? null : m_outlineMatDic.Value.GetValueOrDefault(key);
        if (mOutlineMat is null && OutlineWidth != 0 && OutlineMat is not null)
        {
            mOutlineMat = m_outlineMatDic.Value[key] = new Material(OutlineMat.Shader);
            mOutlineMat.Set("_OutlineColor", OutlineColor);
            mOutlineMat.Set("_OutlineWidth", OutlineWidth);
        }

        Graphic?.Material = mOutlineMat;
    }

    /// <param name="triangle">Half a quad, with its right angle at the second corner.</param>
    private void Grow(Span<Vertex> triangle)
    {
        var (a, b, c) = (triangle[0], triangle[1], triangle[2]);
        var center = Around(a.Position, b.Position, c.Position).Center;
        var (perX, perY) = Sideways(b.Position - a.Position) > Sideways(c.Position - b.Position)
            ? (Slope(a, b, axis: 0), Slope(b, c, axis: 1))
            : (Slope(b, c, axis: 0), Slope(a, b, axis: 1));
        var uv = Around(a.UV0, b.UV0, c.UV0);
        foreach (ref var vertex in triangle)
        {
            var outward = new Vector2(vertex.Position.X > center.X ? 1 : -1, vertex.Position.Y > center.Y ? 1 : -1) * OutlineWidth;
            vertex = new Vertex(vertex.Position + outward, vertex.UV0 + perX * outward.X + perY * outward.Y, uv.Min, uv.Max);
        }
    }
}
