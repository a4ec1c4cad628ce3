using QZ.Engine.Drawing;
using QZ.Engine.Scene;

namespace QZ.Engine.UI;

/// <summary>Lets a scene choose the page colour, which lies behind everything and fills the window's margins.</summary>
public sealed class Backdrop : Component
{
    public Color Color { get; set; }

    protected override void OnEnabled() => Screen.PageColor = Color;
}
