using QZ.Engine;
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.UI;

namespace QZ.Meta.Home;

/// <summary>A button of the home screen's bottom bar, and the panel that it shows.</summary>
/// <param name="Icon">The chosen tab shows the sprite of this name with a "2" after it.</param>
internal sealed record HomeTab(Node Button, Node Panel, string Title, string Icon)
{
    private static readonly Color mColorNormal = Color.Parse("#747474");
    private static readonly Color mColorSelect = Color.Parse("#3188FF");

    public void Show(bool isSelected)
    {
        var image = Button.Get<Image>("Image");
        UIUtils.ReplaceImageAtlasInModules(image, "Common_Classic_Icon", isSelected ? $"{Icon}2" : Icon);
        image.Color = Button.Get<Label>("Text").Color = isSelected ? mColorSelect : mColorNormal;
        Panel.Active = isSelected;
    }
}
