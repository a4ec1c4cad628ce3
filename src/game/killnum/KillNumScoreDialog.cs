using QZ.Board;
using QZ.Meta;
using QZ.Platform;
using QZ.Shell;
using QZ.UI;

namespace QZ.KillNum;

/// <summary>What the pause and result dialogs share: the new-best mark, and the ways to a new game and home.</summary>
public abstract class KillNumScoreDialog : KillNumDialog
{
    public QZTextDictionary TextDic { get; set; } = [];

    public QZImageDictionary ImageDic { get; set; } = [];

    protected static GameMrg Board => GameMrg.Instance;

    protected static PlayerLevelsData Progress => Board.Progress;

    /// <summary>A new best is marked only once.</summary>
    protected void ShowNewBest()
    {
        ImageDic["NewImage"].Node.Active = Board.IsNewBest && Progress.BestScore > 0;
        Board.IsNewBest = false;
    }

    protected void Dismiss()
    {
        PlayClick();
        Close();
    }

    protected void Restart(string? analyticsEvent = null)
    {
        if (Manager.CanAdRestart())
        {
            AdSteps.ShowInterstitial(AdPlacement.RestStarGame);
        }

        Leave(analyticsEvent);
        QZNotification.Push(this, Constant.Notification.EID_Game, Constant.Key.ResetStartGame);
    }

    /// <summary>A running game is found again at the next visit; a finished one makes way for a new game.</summary>
    protected void GoHome(string? analyticsEvent = null)
    {
        AdSteps.ShowInterstitial(AdPlacement.HomeMenu);
        Leave(analyticsEvent);
        if (Progress.IsOver)
        {
            Manager.StartAfresh();
        }

        QZNotification.Push(this, Constant.Notification.EID_PRO_GameBase, Constant.Key.Procedure);
    }

    private void Leave(string? analyticsEvent)
    {
        if (analyticsEvent is not null)
        {
            GameEntry.Analytics.SendEvent(analyticsEvent);
        }

        Dismiss();
    }
}
