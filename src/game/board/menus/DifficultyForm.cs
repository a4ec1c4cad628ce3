using QZ.Engine.Scene;
using QZ.Foundation;
using QZ.Framework.Events;
using QZ.Main;
using QZ.Meta;
using QZ.Platform;
using QZ.Shell;
using QZ.UI;
using QZ.UI.Lists;

namespace QZ.Board.Menus;

/// <summary>A puzzle's difficulties. A tap starts the next level of an open one, or offers to unlock a locked one.</summary>
public abstract class DifficultyForm(ILevelModeMgr mgr) : MenuForm(mgr)
{
    private Node mTop = null!;
    private FormBase mTopLayer = null!;
    private ScrollList? mScorllList;
    private QZGamesInfo? mGameInfo;
    private string[] mDifficultName = [];
    private int[] mLevelNum = [];
    private int[] mPrice = [];

    /// <summary>The analytics event for a tap on a locked difficulty, as a format for its name.</summary>
    protected abstract string LockedEvent { get; }

    /// <param name="index">The row's position, one less than its difficulty.</param>
    public void OnStart(int index)
    {
        PlayClick();
        var (gameId, difficulty) = (mGameInfo!.Id, index + 1);
        var progress = GameLevelManager.Instance.GetLevelData(gameId, difficulty);
        Mgr.ReSetDifficultyLevelInfo(gameId, difficulty, mDifficultName[index], mLevelNum[index], mPrice[index]);
        if (progress.IsLock)
        {
            SendEvent(LockedEvent, difficulty);
            GameEntry.UI.OpenUIForm(Mgr.Screens.Unlock, userData: true);
            return;
        }

        var hasNextLevel = progress.Level < mLevelNum[index];
        if (hasNextLevel && !GameEntry.QZConfig.IsEditLevel)
        {
            EnterLevel(gameId, difficulty);
        }
        else
        {
            GameEntry.UI.OpenUIForm(Mgr.Screens.Levels, this);
        }

        Close();
    }

    /// <summary>Tells analytics of the level that the manager has just been set to.</summary>
    protected abstract void SendLevelChosen();

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mTop = Node["TopNode"];
        mTopLayer = mTop.Get<FormBase>();
        mTopLayer.OnInit(Text("Difficulty"));
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        GameEntry.Platform.CloseConfigAd(AdsType.AT_NativeBanner, AdPlacement.AppBanner);
        GameEntry.Platform.ShowAd(AdsType.AT_Banner_Bottom, AdPlacement.NativeBanner);
        mTopLayer.OnOpen(this);
        mTopLayer.OnClickBack = OnClick;

        mGameInfo = GameMrg.Instance.GetGamesInfo(Mgr.GameMode);
        if (mGameInfo is { DifficultName.Length: > 0 })
        {
            FillList(mGameInfo);
        }

        QZNotification.AddNotification(Constant.Notification.EID_PRO_GameUI, OnEventHandle);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        mTopLayer.OnClose();
        QZNotification.RemoveNotification(Constant.Notification.EID_PRO_GameUI, OnEventHandle);
    }

    private void FillList(QZGamesInfo game)
    {
        mDifficultName = game.DifficultyNames;
        mLevelNum = game.LevelCounts;
        mPrice = game.Prices;
        mScorllList = Node.Get<ScrollList>("Center/ScrollView");
        mScorllList.onItemRender = ItemRender;
        mScorllList.ChildCount = mDifficultName.Length;
        mScorllList.ReBuild();
        QZDebug.Log($">> mDifficultName {game.DifficultName}");
    }

    private void ItemRender(int index, Node child) => child.Get<DifficultyItem>().OnRender(mGameInfo!, index, this);

    private void EnterLevel(int gameId, int difficutyId)
    {
        ChooseLevel(difficutyId, GameLevelManager.Instance.GetLevelData(gameId, difficutyId).Level + 1);
        SendLevelChosen();
        TellController(Constant.Key.PlayGameLevel);
    }

    private void OnEventHandle(object? sender, EventBase args)
    {
        if (args is QZEventArgs { EventType: Constant.Key.RefreshGameDiffculty })
        {
            mScorllList?.RefreshViewItem();
        }
    }

    private void OnClick()
    {
        QZNotification.Push(this, Constant.Notification.EID_PRO_Main, Constant.Key.Procedure);
        Close();
    }
}
