using QZ.Engine.Drawing;
using QZ.Engine.Scene;

namespace QZ.Engine.UI;

/// <summary>Lifts its subtree out of the tree's order into a layer of its own. Orders are absolute, not added up.</summary>
public sealed class Canvas : Component, ISorted
{
    public int Order { get; set => Stage.Change(ref field, value); }

    public bool OverridesOrder { get; set => Stage.Change(ref field, value); } = true;
}
