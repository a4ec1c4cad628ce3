/*
 * Shows a finished level's times and tip, reports the end to analytics, has the reward paid, and
 * routes the player onward. OnOpen fills the dialog from Progress and the manager's current level.
 * The next button then leads to the unlock dialog, the next board or the level list, depending on
 * the lock and on whether this was a first pass.
 */
using QZ.Engine.Scene;
using QZ.Foundation;
using QZ.Meta;
using QZ.Platform;
using QZ.Shell;
using QZ.UI;

namespace QZ.Board.Menus;

/// <summary>The result of a completed level. It can be opened any number of times; the first time also gives the rewards.</summary>
public abstract class SettlementDialog(ILevelModeMgr mgr) : BoardDialog(mgr)
{
    [FromLayout] public QZButtonDictionary ButtonDic = [];
    [FromLayout] public QZTextDictionary TextDic = [];
    [FromLayout] public QZImageDictionary ImageDic = [];

    /// <summary>The analytics event for a level that had not been completed when it was loaded.</summary>
    protected abstract string FirstPassEvent { get; }

    /// <summary>
    /// Read afresh at each use; it picks the next button's caption as well as where that button
    /// leads.
    /// </summary>
    private static bool IsFirstPass => GameMrg.Instance.IsLevelFristPlay;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        SendLevelEnded();
        TextDic["CurTimText"].Text = QZString.GetHourAndMinAndSec(Progress.CurTimes);
        TextDic["BestTimeText"].Text = QZString.GetHourAndMinAndSec(Progress.BestTime);
        TextDic["ModelText"].Text = NameOf((int)Mgr.Diffculty);
        TextDic["NextBtnText"].Text = Text(IsFirstPass ? "NextGame" : "Level");
        // IsOver shows exactly one of the two buttons: Next when it is set, Continue otherwise.
        ButtonDic["ContinueButton"].Node.Active = !Progress.IsOver;
        ButtonDic["NextButton"].Node.Active = Progress.IsOver;
        ShowNewBest(ImageDic["NewImage"]);

        CompletionReward.PayOnce(Mgr, Progress);
        ShowTip();
    }

    protected virtual void SendLevelEnded()
    {
        if (IsFirstPass)
        {
            GameEntry.Analytics.SendEvent(FirstPassEvent);
        }

        StatisticsManager.Instance.SendEventNum(StatisticsManager.GameEnd, Mgr.Level);
        StatisticsManager.Instance.SendEvent24Num(StatisticsManager.GameEnd24, Mgr.Level);
    }

    protected virtual void OnContinueGame() => ClickAndClose();

    private void ShowTip()
    {
        var rule = CompletionReward.RuleOf(Mgr);
        var text = Text($"Settlement.Tips{Progress.TipIdx}");
        // Only the quick-win tips, 4 and 103, have a place for the score; the other texts are
        // shown as they are.
        TextDic["DescText"].Text = SpeedTip.ShowsScore(Progress.TipIdx) ? QZString.Format(text, rule.Score(Progress.CurTimes)) : text;
    }

    private void OnNextGame()
    {
        if (Mgr.CanAdNext())
        {
            // No callback is passed, so the steps below do not depend on how the ad ended.
            AdSteps.ShowInterstitial(AdPlacement.NextGame);
        }

        ClickAndClose();
        // The lock is tested before the first pass, since a trial ends at level 3. After level 2
        // of a locked difficulty play goes on; after level 3 the unlock dialog opens, and the
        // false makes its second button leave for the difficulty list.
        if (Mgr.Level >= TrialLevels && GameLevelManager.Instance.IsLock((int)Mgr.GameMode, (int)Mgr.Diffculty))
        {
            QZDebug.Log($">>> StartLevel level 难度未解锁{GameMrg.Instance.Level}  {Mgr.Level}");
            GameEntry.UI.OpenUIForm(Mgr.Screens.Unlock, userData: false);
        }
        else if (IsFirstPass)
        {
            TellBoard(Constant.Key.NextStartGame);
        }
        else
        {
            TellController(Constant.Key.BackLevels);
        }
    }

    private void OnBack() => ClickAndClose();

    private void onShare()
    {
        PlayClick();
        GameEntry.UI.ShowToast("Game.Wait");
    }
}
