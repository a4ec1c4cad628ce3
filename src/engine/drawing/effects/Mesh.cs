using System.Numerics;

namespace QZ.Engine.Drawing.Effects;

/// <summary>A corner of a triangle.</summary>
/// <param name="UV0">The point of the picture that shows here: 0 to 1 from its bottom-left corner.</param>
/// <param name="UV1">Spare, like <paramref name="UV2"/>. The shader gets those of each triangle's first corner.</param>
public record struct Vertex(Vector2 Position, Vector2 UV0, Vector2 UV1 = default, Vector2 UV2 = default);

/// <summary>The spare channels of a <see cref="Vertex"/>.</summary>
[Flags]
public enum VertexChannels
{
    None = 0,
    UV1 = 1,
    UV2 = 2,
}

/// <summary>Triangles in a node's own space.</summary>
public sealed class Mesh
{
    /// <summary>Three for each triangle.</summary>
    public List<Vertex> Vertices { get; private init; } = [];

    public Rect Bounds => Vertices.Count == 0
        ? default
        : Rect.Between(
            Vertices.Select(vertex => vertex.Position).Aggregate(Vector2.Min),
            Vertices.Select(vertex => vertex.Position).Aggregate(Vector2.Max));

    /// <summary>Reads corners in the form "x y u v, x y u v".</summary>
    public static Mesh Parse(string text) => Markup.ToList(text) is var corners && corners.Length % 3 == 0
        ? new Mesh { Vertices = [.. corners.Select(ReadVertex)] }
        : throw new FormatException("A mesh needs three corners for each triangle.");

    public void AddQuad(Rect area, Rect uv)
    {
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(0, 0), new(0, 1), new(1, 1), new(1, 1), new(1, 0), new(0, 0)])
        {
            Vertices.Add(new Vertex(area.Min + corner * area.Size, uv.Min + corner * uv.Size));
        }
    }

    private static Vertex ReadVertex(string text) =>
        Array.ConvertAll(Markup.ToList(text, ' '), Markup.ToNumber) is [var x, var y, var u, var v]
            ? new Vertex(new(x, y), new(u, v))
            : throw new FormatException($"'{text}' does not have the form x y u v.");
}
