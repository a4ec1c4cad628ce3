/*
 * Puts each theme of the shop table into a ScrollList row drawn by a ShopItem. A tapped row stores
 * its theme in ShopManager and calls OnTry, which opens ShopConfirmForm. When a trial starts
 * there, a RefreshShopList notification comes back and OnEventHandle redraws the rows. The
 * listener is added in OnOpen and removed in OnClose.
 */
using QZ.Foundation;
using QZ.Framework.Events;
using QZ.Main;
using QZ.Meta.Home;
using QZ.Shell;
using QZ.UI;
using QZ.UI.Lists;

namespace QZ.Meta.Shop;

/// <summary>The list of themes.</summary>
public sealed class ShopForm : MetaForm
{
    private FormBase mTopLayer = null!;
    private ScrollList _list = null!;

    /// <param name="index">The row's number, counted from 1.</param>
    public void OnTry(int index)
    {
        PlayClick();
        // The number is only logged; the confirm form takes the theme from
        // ShopManager.Instance.Select.
        QZDebug.Log($">> OnTry {index}");
        GameEntry.UI.OpenUIForm(UIFormId.ShopConfirmForm, this);
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        var themes = GameEntry.DataTable.GetDataTable<QZShopInfo>().GetAllDataRows();
        _list = Node.Get<ScrollList>("Center/ScrollView");
        // Set before ChildCount, so that a row drawn by that assignment finds its renderer.
        // GetOrAdd keeps one ShopItem per child, and with it one click handler.
        _list.onItemRender = (index, child) => child.GetOrAdd<ShopItem>().OnRender(themes[index], index, this);
        _list.ChildCount = themes.Length;
        mTopLayer = Node.Get<FormBase>("TopNode");
        mTopLayer.OnInit(Text("Shop"));
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (Opener<HomeForm>(userData, "HomeForm is invalid when open ShopForm.") is null)
        {
            return;
        }

        mTopLayer.OnOpen(this);
        // Theme states may have changed since the last opening, for example when a trial ran out.
        _list.RefreshViewItem();
        QZNotification.AddNotification(Constant.Notification.EID_PRO_Home, OnEventHandle);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        mTopLayer.OnClose();
        QZNotification.RemoveNotification(Constant.Notification.EID_PRO_Home, OnEventHandle);
    }

    private void OnEventHandle(object? sender, EventBase e)
    {
        // Other messages, such as RefreshGold from the task list, share this notification id, so
        // the key decides.
        if (e is QZEventArgs { EventType: Constant.Key.RefreshShopList })
        {
            _list.RefreshViewItem();
        }
    }

    private void OnClick()
    {
        PlayClick();
        Close();
    }
}
