/*
 * Shows the stored best score above a scrolling list whose rows are drawn from their index alone.
 * Opening it swaps the banner ads, hooks up the top bar and the list, and loads the KillNum level
 * into the shared board to read the score. While open, it listens for a refresh notification that
 * redraws the rows, and closing undoes the subscription.
 */
using QZ.Board;
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Framework.Events;
using QZ.Platform;
using QZ.Shell;
using QZ.UI;
using QZ.UI.Lists;

namespace QZ.KillNum;

/// <summary>The player's best score over a fixed list of ten places. No other screen leads to it.</summary>
public sealed class KillNumRankForm : QZHUxForm
{
    private const int Places = 10;

    private FormBase _topBar = null!;
    private Label _bestScore = null!;
    private ScrollList _list = null!;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        _topBar = Node["TopNode"].GetOrAdd<FormBase>();
        _topBar.OnInit(Text("Rank"));
        _bestScore = Node.Get<Label>("Center/Image/TxtScore");
        _list = Node.Get<ScrollList>("Center/ScrollView");
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        GameEntry.Platform.CloseConfigAd(AdsType.AT_NativeBanner, AdPlacement.AppBanner);
        GameEntry.Platform.ShowAd(AdsType.AT_Banner_Bottom, AdPlacement.NativeBanner);
        _topBar.OnOpen(this);
        _topBar.OnClickBack = OnClick;
        _list.onItemRender = ItemRender;
        _list.ChildCount = Places;

        var board = GameMrg.Instance;
        // Progress belongs to the shared board, so the size, mode and level are set up here before
        // the best score is read. This replaces whatever level the board had selected.
        board.SetRowAndCol(KillNumMgr.BoardSize, KillNumMgr.BoardSize, GameMode.KillNum);
        board.ReadLocalData(KillNumMgr.Instance.GetCurrentLevel());
        _bestScore.Text = $"{board.Progress.BestScore}";
        QZNotification.AddNotification(Constant.Notification.EID_PRO_GameUI, OnEventHandle);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        _topBar.OnClose();
        QZNotification.RemoveNotification(Constant.Notification.EID_PRO_GameUI, OnEventHandle);
    }

    private static void ItemRender(int index, Node child)
    {
        child.Active = true;
        // A row that comes round again keeps its ItemRank, since one is added only where none
        // exists.
        child.GetOrAdd<ItemRank>().OnRender(null, index, null);
    }

    private void OnEventHandle(object? sender, EventBase args)
    {
        // Other events on this channel are ignored. The best score label is not read again here,
        // only on the next opening.
        if (args is QZEventArgs { EventType: Constant.Key.RefreshGameDiffculty })
        {
            _list.RefreshViewItem();
        }
    }

    private void OnStart(int index)
    {
        PlayClick();
        Close();
        GameEntry.UI.OpenUIForm(UIFormId.KillNumForm, this);
    }

    private void OnClick()
    {
        // The main channel is notified before this form closes.
        QZNotification.Push(this, Constant.Notification.EID_PRO_Main, Constant.Key.Procedure);
        Close();
    }
}
