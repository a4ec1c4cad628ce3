/*
 * Lists a puzzle's difficulties and decides where a tap leads. OnOpen loads the game's names,
 * level counts and prices into parallel arrays, which share the row index, and shows one row for
 * each name. OnStart records the tapped difficulty in the manager, then opens the unlock dialog,
 * the level list, or the next level itself. For the last, EnterLevel asks the puzzle's controller
 * to open the board.
 */
using QZ.Engine.Scene;
using QZ.Foundation;
using QZ.Main;
using QZ.Meta;
using QZ.Platform;
using QZ.Shell;
using QZ.UI;

namespace QZ.Board.Menus;

/// <summary>A puzzle's difficulties. A tap starts the next level of an open one, or offers to unlock a locked one.</summary>
public abstract class DifficultyForm(ILevelModeMgr mgr) : ListForm(mgr)
{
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
        // Recorded ahead of the lock check, so that the manager describes the tapped difficulty
        // whichever screen comes next.
        Mgr.ReSetDifficultyLevelInfo(gameId, difficulty, mDifficultName[index], mLevelNum[index], mPrice[index]);
        if (progress.IsLock)
        {
            SendEvent(LockedEvent, difficulty);
            GameEntry.UI.OpenUIForm(Mgr.Screens.Unlock, userData: true);
            // Returns without closing, so the difficulties stay open while the unlock dialog is
            // shown.
            return;
        }

        // Level is the last one reached: with 50 levels, 49 leads straight to level 50, while 50
        // leaves nothing to start and opens the level list. Level editing opens that list too.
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

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        GameEntry.Platform.CloseConfigAd(AdsType.AT_NativeBanner, AdPlacement.AppBanner);
        GameEntry.Platform.ShowAd(AdsType.AT_Banner_Bottom, AdPlacement.NativeBanner);
        // Must be set before ShowItems, since ItemRender and OnStart rely on it being non-null.
        // Without a configured game, no rows are asked for.
        mGameInfo = GameMrg.Instance.GetGamesInfo(Mgr.GameMode);
        if (mGameInfo is { DifficultName.Length: > 0 } game)
        {
            (mDifficultName, mLevelNum, mPrice) = (game.DifficultyNames, game.LevelCounts, game.Prices);
            ShowItems(mDifficultName.Length);
            QZDebug.Log($">> mDifficultName {game.DifficultName}");
        }
    }

    protected override void ItemRender(int index, Node child) => child.Get<DifficultyItem>().OnRender(mGameInfo!, index, this);

    protected override void OnClick()
    {
        // Goes straight to the main procedure; the controller's own handling of this key would
        // first close a board.
        QZNotification.Push(this, Constant.Notification.EID_PRO_Main, Constant.Key.Procedure);
        Close();
    }

    private void EnterLevel(int gameId, int difficutyId)
    {
        // The level must be chosen before the controller is told, because PlayGameLevel carries no
        // level and the board is opened for whatever the manager holds.
        ChooseLevel(difficutyId, GameLevelManager.Instance.GetLevelData(gameId, difficutyId).Level + 1);
        Mgr.SendEventLevelChosen();
        TellController(Constant.Key.PlayGameLevel);
    }
}
