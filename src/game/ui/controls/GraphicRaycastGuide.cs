using QZ.Engine.Scene;

namespace QZ.UI.Controls;

/// <summary>A mark that a layout can put on a node. It does nothing by itself.</summary>
public sealed class GraphicRaycastGuide : Component;
