/*
 * Draws one theme into the row's nodes and reports taps to the shop. OnRender can run again and
 * again on the same component, whereas the click handler is attached in OnCreated and reads the
 * fields at the time of the tap, so it acts on the theme drawn last.
 */
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Foundation;
using QZ.Main;
using QZ.Shell;
using QZ.UI;

namespace QZ.Meta.Shop;

/// <summary>One row of the shop: a theme, and whether it is in use, on trial or locked.</summary>
public sealed class ShopItem : Component
{
    private QZShopInfo _theme = null!;
    private ShopForm _form = null!;
    private int _index;

    public void OnRender(QZShopInfo theme, int index, ShopForm form)
    {
        (_theme, _index, _form) = (theme, index, form);
        var state = ShopManager.Instance.ThemeData.GetThemeUseData(theme.Id);
        var isOnTrial = state.IsOnTrialAt(QZTimeUtils.CurrentTimeMillis());
        // The trial length from the table, split for display: 90 seconds become 1 and 30.
        var (minutes, seconds) = Math.DivRem(theme.TryTime, 60);

        ShowSwatch(Node["ImgIcon"], theme);
        Node["ImgUse"].Active = state.IsUse;
        // A theme in use shows no lock, even while it still counts as locked.
        Node["ImgLock"].Active = state is { IsLock: true, IsUse: false };
        Node["TxtTime"].Active = isOnTrial;
        Node.Get<Label>("TxtTime").Text = isOnTrial ? $"{minutes}:{seconds}" : "";
        Node.Get<Label>("TxtName").Text = GameEntry.Localization.Translate(theme.Name);
    }

    internal static void ShowSwatch(Node icon, QZShopInfo theme) =>
        UIUtils.ReplaceImageAtlasInModules(icon.Get<Image>(), $"Home_Classic_Theme/{theme.Id}");

    protected override void OnCreated() => Node.Get<Button>("BtnClick").Clicked += () =>
    {
        // Has to come before OnTry, because the confirm form reads the selection as it opens.
        ShopManager.Instance.Select = _theme;
        _form.OnTry(_index + 1);
    };
}
