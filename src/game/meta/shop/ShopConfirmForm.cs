/*
 * Shows whatever theme ShopManager.Instance.Select holds, which the tapped shop row sets before
 * this form opens; the theme does not come with the user data. OnTry reads the selection again,
 * starts the trial, tells the shop to redraw its rows, and closes.
 */
using QZ.Engine.UI;
using QZ.Shell;

namespace QZ.Meta.Shop;

/// <summary>Shows the theme that was tapped in the shop, and starts its trial. No theme can be bought.</summary>
public sealed class ShopConfirmForm : MetaForm
{
    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        BindCloseButton();
        Bind("Center/Content/BtnTry", OnTry);
        AddButtonListener("Center/Content/BtnBuy", OnBuy);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Opener<ShopForm>(userData, "ShopForm is invalid when open ShopConfirmForm.");
        // With no theme selected the texts and the picture stay as they were, and OnTry does
        // nothing either.
        if (ShopManager.Instance.Select is not { } theme)
        {
            return;
        }

        var content = Node["Center/Content"];
        ShopItem.ShowSwatch(content["ImgIcon"], theme);
        content.Get<Label>("TxtTitle").Text = GameEntry.Localization.Translate(theme.Name);
        content.Get<Label>("TxtMsg").Text = GameEntry.Localization.Translate(theme.Desc);
        content.Get<Label>("BtnBuy/TxtPrice").Text = $"{theme.Price}";
    }

    private static void OnBuy() => PlayClick();

    private void OnTry()
    {
        if (ShopManager.Instance.Select is { } theme)
        {
            ShopManager.Instance.TryTheme(theme);
            // Sent after TryTheme, so that the rows read the new trial state when ShopForm redraws
            // them.
            QZNotification.Push(this, Constant.Notification.EID_PRO_Home, Constant.Key.RefreshShopList);
            Close();
        }
    }
}
