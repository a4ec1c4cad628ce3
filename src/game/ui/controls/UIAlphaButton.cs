using QZ.Engine.Scene;
using QZ.Engine.UI;

namespace QZ.UI.Controls;

/// <summary>Lets the pointer through wherever the image of its node is less than half opaque.</summary>
public sealed class UIAlphaButton : Component
{
    protected override void OnFirstFrame()
    {
        Node.Get<Image>().HitAlpha = 0.5f;
        Node.TryGet<Control>()?.CoversNode = false;
    }
}
