using QZ.Engine.UI;
using QZ.Framework.Forms;

namespace QZ.UI;

/// <summary>Gives a group of screens a canvas of its own, so that whole groups stack by their depth.</summary>
public sealed class UxGroupHelper : FormGroupHelper
{
    /// <summary>Sorting steps between two groups.</summary>
    public const int DepthFactor = 10000;

    private Canvas m_CachedCanvas = null!;

    public override void SetDepth(int depth) => m_CachedCanvas.Order = depth * DepthFactor;

    protected override void OnCreated()
    {
        m_CachedCanvas = Node.GetOrAdd<Canvas>();
        m_CachedCanvas.OverridesOrder = true;
        Node.Stretch();
    }
}
