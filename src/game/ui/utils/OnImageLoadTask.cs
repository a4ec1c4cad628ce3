using QZ.Engine.Drawing;
using QZ.Engine.Drawing.Renderers;
using QZ.Engine.UI;

namespace QZ.UI;

/// <summary>A request for a sprite or an atlas. Its image or renderer is hidden while it waits, so that no stale picture shows.</summary>
internal readonly record struct OnImageLoadTask(
    Image? Img = null,
    SpriteRenderer? Renderer = null,
    bool SetNativeSize = false,
    string AtlasImageName = "",
    Action<SpriteAtlas>? AtlasCallback = null,
    Action<Sprite>? SpriteCallback = null)
{
    public Graphic? Target => (Graphic?)Img ?? Renderer;

    public void Show(Sprite? sprite)
    {
        if (Img is { IsDestroyed: false })
        {
            (Img.Sprite, Img.Enabled) = (sprite, true);
            if (SetNativeSize)
            {
                UIUtils.SetNativeSize(Img);
            }
        }
        else if (Renderer is { IsDestroyed: false, Size: var size })
        {
            (Renderer.Sprite, Renderer.Enabled) = (sprite, true);
            if (!SetNativeSize)
            {
                Renderer.Size = size;
            }
        }
    }
}
