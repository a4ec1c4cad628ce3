/*
 * Turns game events into screens: Initialize prepares the shared KillNumMgr and opens the board
 * form, and OnEventHandle then opens dialogs over it or closes it. The form does the playing and
 * reports a finished game by pushing Settlement. Shutdown hands the end of the visit to the
 * manager's Over.
 */
using QZ.Board;
using QZ.Framework.Events;
using QZ.Shell;
using QZ.UI;

namespace QZ.KillNum;

/// <summary>The controller of KillNum. It opens the board at once, and every way back leads home.</summary>
public sealed class KillNumGame : GameBase
{
    public override GameMode GameMode => GameMode.KillNum;

    public override void Initialize()
    {
        base.Initialize();
        // Set before the form opens, because its OnOpen reads Diffculty to fetch the level data.
        KillNumMgr.Instance.Diffculty = GameDifficulty.Easy;
        KillNumMgr.Instance.Level = 0;
        StartLevel();
    }

    public override void Shutdown()
    {
        base.Shutdown();
        KillNumMgr.Instance.Over();
    }

    public void StartLevel() => GameEntry.UI.OpenUIForm(UIFormId.KillNumForm, this);

    protected override void OnEventHandle(object? sender, EventBase args)
    {
        switch (((QZEventArgs)args).EventType)
        {
            case Constant.Key.PlayGameLevel:
                StartLevel();
                break;
            // The board may have been left while the request was on its way.
            case Constant.Key.Settlement when !KillNumMgr.Instance.IsChallenge && GameEntry.UI.HasUIForm(UIFormId.KillNumForm):
                GameEntry.UI.OpenUIForm(UIFormId.KillNumSettlementDialog);
                break;
            case Constant.Key.BackDiffcuty or Constant.Key.BackLevels or Constant.Key.Procedure:
                // The board is closed before the main procedure is told, so leaving begins with
                // the form's own clean-up.
                CloseBoard();
                QZNotification.Push(this, Constant.Notification.EID_PRO_Main, Constant.Key.Procedure);
                break;
            case Constant.Key.DailyChallengeSuccess:
                CloseBoard();
                GameEntry.UI.OpenUIForm(UIFormId.DailyChallengeSuccessForm, this);
                break;
            case Constant.Key.DailyChallengeFailed:
                // Unlike success, a failure leaves the board open.
                GameEntry.UI.OpenUIForm(UIFormId.DailyChallengeFailedForm, this);
                break;
        }
    }

    /// <summary>
    /// Does nothing when the lookup yields no KillNumForm, so a way back may arrive without a
    /// board.
    /// </summary>
    private static void CloseBoard() => (GameEntry.UI.GetUIForm(UIFormId.KillNumForm) as KillNumForm)?.OnClose();
}
