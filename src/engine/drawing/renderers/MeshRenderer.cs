using QZ.Engine.Drawing.Effects;
using QZ.Engine.Scene;

namespace QZ.Engine.Drawing.Renderers;

/// <summary>A mesh, drawn flat with the first of its materials.</summary>
public class MeshRenderer : SceneRenderer
{
    public Mesh? Mesh { get; set => Change(ref field, value); }

    /// <summary>They may be shared with other renderers. To replace one, assign a new array.</summary>
    public Material[] Materials { get; set => Change(ref field, value); } = [];

    internal override int MaterialVersion => Materials is [var first, ..] ? first.Version : 0;

    protected internal override Rect Extent(Rect rect) => Mesh?.Bounds ?? default;

    protected internal override void Draw(Painter painter, Rect rect)
    {
        if (Mesh is not null && Materials.FirstOrDefault() is var material)
        {
            painter.DrawMesh(Mesh, material, new MeshPicture(material?.MainTexture), Color, VertexChannels.None);
        }
    }
}

/// <summary>A part of a model, with the bones that it is bound to. It is drawn at rest.</summary>
public sealed class SkinnedRenderer : MeshRenderer
{
    public Node[] Bones { get; set; } = [];
}
