using QZ.Engine;
using QZ.Engine.Drawing;
using QZ.Engine.Scene;
using QZ.Engine.UI;

namespace QZ.UI;

public static partial class UIUtils
{
    /// <summary>The node's rectangle in pixels from the screen's bottom-left corner.</summary>
    public static Rect GetScreenCoordinates(Node uiElement, Camera watchCamera)
    {
        Stage.Arrange();
        var rect = uiElement.Rect;
        return Rect.Between(watchCamera.ToScreen(uiElement.ToWorld(rect.Min)), watchCamera.ToScreen(uiElement.ToWorld(rect.Max)));
    }

    /// <summary>How many times as high as the stage the screen is; at least 1.</summary>
    public static float GetHeightScale() => Math.Max(Screen.Size.Y / Stage.Size.Y, 1);

    /// <summary>Sorts the particles under a node so far above the canvas that another node lies on.</summary>
    public static void SetParticleOrder(Node transform, Node targer, int zOrder) =>
        SetParticleOrder(targer, transform.Nearest<Canvas>()!.Order, zOrder);

    public static void SetParticleOrder(Node targer, int targerOrder, int zOrder)
    {
        foreach (var particles in targer.All<Particles>())
        {
            (particles.OverridesOrder, particles.Order) = (true, targerOrder + zOrder);
        }
    }

    /// <summary>The sum of the characters' widths at the label's full size in the regular weight. Tags count as text.</summary>
    /// <param name="isSplit">Measures the first line only.</param>
    public static float GetTextWidth(Label? _text, bool isSplit)
    {
        var text = (isSplit ? _text?.Text.Split('\n')[0] : _text?.Text) ?? "";
        return text.EnumerateRunes().Sum(character => Fonts.AdvanceOf(character, FontWeight.Regular) * _text!.FontSize);
    }
}
