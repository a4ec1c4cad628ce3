using QZ.Engine.Scene;
using QZ.Framework.Events;
using QZ.Shell;
using QZ.UI;
using QZ.UI.Lists;

namespace QZ.Board.Menus;

/// <summary>What the difficulty and level lists share: a top bar, and entries that are redrawn when a difficulty is bought.</summary>
public abstract class ListForm(ILevelModeMgr mgr) : MenuForm(mgr)
{
    protected FormBase mTopLayer = null!;

    private Node mTop = null!;
    private ScrollList mScorllList = null!;

    protected abstract void ItemRender(int index, Node child);

    /// <summary>Goes back, once the top bar's leave animation has ended.</summary>
    protected abstract void OnClick();

    /// <summary>Shows so many entries, from the top.</summary>
    protected void ShowItems(int count)
    {
        mScorllList.ChildCount = count;
        mScorllList.ReBuild();
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mScorllList = Node.Get<ScrollList>("Center/ScrollView");
        mScorllList.onItemRender = ItemRender;
        mTop = Node["TopNode"];
        mTopLayer = mTop.Get<FormBase>();
        mTopLayer.OnInit(Text("Difficulty"));
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        mTopLayer.OnOpen(this);
        mTopLayer.OnClickBack = OnClick;
        QZNotification.AddNotification(Constant.Notification.EID_PRO_GameUI, OnEventHandle);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        mTopLayer.OnClose();
        QZNotification.RemoveNotification(Constant.Notification.EID_PRO_GameUI, OnEventHandle);
    }

    private void OnEventHandle(object? sender, EventBase args)
    {
        if (args is QZEventArgs { EventType: Constant.Key.RefreshGameDiffculty })
        {
            mScorllList.RefreshViewItem();
        }
    }
}
