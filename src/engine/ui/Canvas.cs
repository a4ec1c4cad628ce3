using QZ.Engine.Drawing;
using QZ.Engine.Drawing.Effects;
using QZ.Engine.Scene;

namespace QZ.Engine.UI;

/// <summary>Lifts its subtree out of the tree's order into a layer of its own. Orders are absolute, not added up.</summary>
public sealed class Canvas : Component, ISorted
{
    public int Order { get; set => Stage.Change(ref field, value); }

    public bool OverridesOrder { get; set => Stage.Change(ref field, value); } = true;

    /// <summary>The spare vertex channels that reach the shaders of its subtree.</summary>
    public VertexChannels Channels { get; set; }

    /// <summary>What the canvases at and above a node let through; everything where there is no canvas.</summary>
    internal static VertexChannels ChannelsAt(Node node)
    {
        VertexChannels? channels = null;
        for (var canvas = node.Nearest<Canvas>(); canvas is not null; canvas = canvas.Node.Parent?.Nearest<Canvas>())
        {
            channels = channels.GetValueOrDefault() | canvas.Channels;
        }

        return channels ?? VertexChannels.UV1 | VertexChannels.UV2;
    }
}
