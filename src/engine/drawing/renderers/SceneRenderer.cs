namespace QZ.Engine.Drawing.Renderers;

/// <summary>Draws around its node's pivot, whatever the node's size, and has its own place in the drawing order.</summary>
public abstract class SceneRenderer : Graphic, ISorted
{
    public int Order { get; set => Change(ref field, value); }

    public bool OverridesOrder => true;
}
