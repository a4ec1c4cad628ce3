using QZ.Engine.Drawing.Renderers;
using QZ.Engine.Scene;
using QZ.Engine.UI;

namespace QZ.UI.Effects;

/// <summary>Pins a sorting order, once, before its first frame.</summary>
public sealed class UIDepth : Component
{
    [FromLayout] public int order;

    /// <summary>The order goes to the node's canvas; otherwise to every renderer and particle effect below.</summary>
    [FromLayout] public bool isUI = true;

    protected override void OnFirstFrame()
    {
        if (isUI)
        {
            var canvas = Node.GetOrAdd<Canvas>();
            (canvas.OverridesOrder, canvas.Order) = (true, order);
            return;
        }

        Node.All<SceneRenderer>().ForEach(renderer => renderer.Order = order);
        UIUtils.SetParticleOrder(Node, order, zOrder: 0);
    }
}
