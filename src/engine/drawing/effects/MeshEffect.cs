using QZ.Engine.Scene;

namespace QZ.Engine.Drawing.Effects;

/// <summary>While it is live, the graphic of its node is drawn as a mesh, which it may alter.</summary>
public abstract class MeshEffect : Component
{
    protected Graphic? Graphic => Node?.TryGet<Graphic>();

    /// <summary>Called whenever the graphic's mesh is built anew.</summary>
    public abstract void ModifyMesh(Mesh mesh);

    protected override void OnEnabled() => Graphic?.ReviewEffects();

    protected override void OnDisabled() => Graphic?.ReviewEffects();
}
