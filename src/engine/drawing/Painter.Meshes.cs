/*
 * Strokes polylines and draws triangle meshes with the painter's shared paint; DrawMesh batches
 * triangles by their spare channels, which are bound to the shader per batch, and goes through the
 * batches in each pass.
 */
using System.Numerics;
using QZ.Engine.Drawing.Effects;
using SkiaSharp;

namespace QZ.Engine.Drawing;

public sealed partial class Painter
{
    /// <summary>
    /// The square root of the area scale: scaling by 2 and 8 gives 4. A flip makes the determinant
    /// negative, hence Abs.
    /// </summary>
    internal float PixelsPerUnit => MathF.Sqrt(Math.Abs(_toPixels.GetDeterminant()));

    /// <summary>One line through all the points.</summary>
    public void DrawPolyline(IEnumerable<Vector2> points, Color color, float thickness)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. points.Select(Flipped)], close: false);
        using var path = builder.Detach();
        Canvas.DrawPath(path, Paint(color, thickness));
    }

    /// <param name="channels">The spare channels that reach the shader.</param>
    internal void DrawMesh(Mesh mesh, Material? material, MeshPicture picture, Color tint, VertexChannels channels)
    {
        var program = ShaderProgram.Of(material?.Shader ?? Shader.Plain);
        // A triangle's first vertex gives the spare channels for all three.
        var batches = mesh.Vertices.Chunk(3).GroupBy(triangle => SpareChannels(triangle[0], channels)).ToList();
        var paint = Paint(tint);
        for (var pass = 0; pass < program.Passes; pass++)
        {
            foreach (var batch in batches)
            {
                var corners = batch.SelectMany(triangle => triangle).ToArray();
                using var shader = program.Bind(material, picture, batch.Key, pass);
                // The vertex alpha is 1 because the paint already carries the tint's; 0.5 would
                // otherwise count twice, as 0.25.
                using var triangles = SKVertices.CreateCopy(
                    SKVertexMode.Triangles,
                    Array.ConvertAll(corners, corner => Flipped(corner.Position)),
                    Array.ConvertAll(corners, corner => new SKPoint(corner.UV0.X, corner.UV0.Y)),
                    Array.ConvertAll(corners, _ => (tint with { A = 1 }).ToSkia()));
                paint.Shader = shader;
                Canvas.DrawVertices(triangles, SKBlendMode.Modulate, paint);
                // The paint outlives this shader, which is disposed at the end of the turn.
                paint.Shader = null;
            }
        }
    }

    private static SKPoint Flipped(Vector2 point) => new(point.X, -point.Y);

    /// <summary>
    /// Channels not asked for stay at their default, so differences in them split no batch.
    /// </summary>
    private static Vertex SpareChannels(Vertex vertex, VertexChannels channels) => new()
    {
        UV1 = channels.HasFlag(VertexChannels.UV1) ? vertex.UV1 : default,
        UV2 = channels.HasFlag(VertexChannels.UV2) ? vertex.UV2 : default,
    };
}
