using QZ.Framework.Events;
using QZ.Meta;
using QZ.Shell;
using QZ.UI;

namespace QZ.Board;

/// <summary>
/// The controller of Sudoku or Binoxxo: it opens the puzzle's first screen, and turns requests into changes of screen.
/// </summary>
public abstract class LevelGame : GameBase
{
    protected abstract ILevelModeMgr Mgr { get; }

    /// <summary>The easy level on which the tutorial is played.</summary>
    protected abstract int TutorialLevel { get; }

    public override void Initialize()
    {
        base.Initialize();
        var isTutorial = GuideMrg.Instance.CheckGuide(Mgr.Guide);
        if (isTutorial)
        {
            // No list has recorded the difficulty, and the result dialog goes on from the record.
            Mgr.SetDifficultyLevelInfo(0);
            Mgr.Diffculty = GameDifficulty.Easy;
            Mgr.Level = TutorialLevel;
        }

        var list = Mgr.StartsOnLevelList ? Mgr.Screens.Levels : Mgr.Screens.Difficulties;
        Mgr.StartsOnLevelList = false;
        Open(isTutorial || Mgr.IsChallenge ? Mgr.Screens.Board : list);
    }

    public override void Shutdown()
    {
        base.Shutdown();
        DismissLists();
        Mgr.Over();
    }

    public void StartLevel()
    {
        DismissLists();
        Open(Mgr.Screens.Board);
    }

    protected override void OnEventHandle(object? sender, EventBase args)
    {
        var request = (QZEventArgs)args;
        switch (request.EventType)
        {
            case Constant.Key.PlayGameLevel:
                StartLevel();
                break;
            case Constant.Key.BackDiffcuty:
                CloseBoard();
                Open(Mgr.Screens.Difficulties);
                break;
            case Constant.Key.BackLevels:
                CloseBoard();
                Open(GameEntry.QZConfig.IsEditLevel ? Mgr.Screens.Levels : Mgr.Screens.Difficulties);
                break;
            // The board may have been left while the request was on its way.
            case Constant.Key.Settlement when !Mgr.IsChallenge && GameEntry.UI.HasUIForm(Mgr.Screens.Board):
                GameEntry.UI.OpenUIForm(Mgr.Screens.Settlement);
                break;
            case Constant.Key.DailyChallengeSuccess:
                ShowChallengeWon();
                break;
            case Constant.Key.DailyChallengeFailed:
                Open(UIFormId.DailyChallengeFailedForm);
                break;
            case Constant.Key.Procedure:
                CloseBoard();
                QZNotification.Push(this, Constant.Notification.EID_PRO_Main, Constant.Key.Procedure, request.UserData);
                break;
        }
    }

    protected virtual void ShowChallengeWon() => Open(UIFormId.DailyChallengeSuccessForm);

    protected void CloseBoard()
    {
        if (GameEntry.UI.HasUIForm(Mgr.Screens.Board))
        {
            GameEntry.UI.CloseUIForm(Mgr.Screens.Board);
        }
    }

    private void Open(UIFormId screen) => GameEntry.UI.OpenUIForm(screen, this);

    /// <summary>
    /// Two taps in one frame can leave the puzzle by two ways, a board and a list. The board stands alone, and nothing of the
    /// puzzle outlives its controller: a list that is open, or on its way, goes.
    /// </summary>
    private void DismissLists()
    {
        foreach (var list in new[] { Mgr.Screens.Levels, Mgr.Screens.Difficulties, Mgr.Screens.Unlock })
        {
            GameEntry.UI.CancelOpening(list);
            if (GameEntry.UI.HasUIForm(list))
            {
                GameEntry.UI.CloseUIForm(list);
            }
        }
    }
}
