using QZ.Engine.Scene;
using QZ.Engine.Timing;
using QZ.Engine.UI;
using QZ.Foundation;
using QZ.Shell;
using QZ.UI;

namespace QZ.Board;

// The titles, the clock or countdown, and the button that pauses or leads back.
public abstract partial class LevelBoardForm
{
    [FromLayout]
    private Label m_LevelsText = null!;

    [FromLayout]
    private Label m_TimeText = null!;

    [FromLayout]
    private Label m_TitleText = null!;

    private float mElapseSeconds;

    protected virtual bool CanPause => IsRevealed && Board.GameStatus == GameStatus.Start;

    public virtual void OnPauseGame()
    {
        Play(SoundId.Click);
        if (CanPause)
        {
            Board.GameStatus = GameStatus.Pause;
            GameEntry.UI.OpenUIForm(Mgr.Screens.Pause);
        }
    }

    /// <summary>Shows a completed level's result again, or leaves a level that could not be loaded.</summary>
    public virtual void OnBacK()
    {
        Play(SoundId.Click);
        if (_isUnreadable)
        {
            TellController(Mgr.IsChallenge || Board.IsTutorial ? Constant.Key.Procedure : Constant.Key.BackLevels);
        }
        else
        {
            // Otherwise the ripple would ask for the dialog again, perhaps just as the player leaves by it.
            Board.StopRipple();
            GameEntry.UI.OpenUIForm(Mgr.Screens.Settlement);
        }
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        Mgr.CurTime += elapseSeconds;
        if (Board.GameStatus != GameStatus.Start)
        {
            return;
        }

        mElapseSeconds += elapseSeconds;
        if (mElapseSeconds >= 1)
        {
            // The remainder is carried over, or the clock would run slow by an amount that depends on the frame rate.
            mElapseSeconds--;
            OnClockSecond();
        }

        Frames.WantIn(1 - mElapseSeconds);
    }

    protected virtual void OnClockSecond()
    {
        if (!Mgr.IsChallenge)
        {
            // Reading a tutorial is not playing its level.
            if (!Board.IsTutorial)
            {
                Board.Progress.CurTimes++;
            }
        }
        else if (Board.ChanllengeTime > 0)
        {
            Board.ChanllengeTime--;
        }
        else if (!Board.IsTutorial)
        {
            Board.GameStatus = GameStatus.Fail;
            TellController(Constant.Key.DailyChallengeFailed);
        }

        ShowClock();
    }

    /// <summary>Shows or hides all that would distract from a tutorial.</summary>
    protected virtual void ShowHelpButtonUI(bool show)
    {
        m_TitleText.Node.Active = m_LevelsText.Node.Active = m_TimeText.Node.Active = show;
        m_ButtonDic["Undo"].Node.Parent!.Active = show;
        m_TitleText.Text = GameEntry.Localization.GetString($"Difficulty{(int)Mgr.Diffculty}");
        ShowClock();
        ShowPauseOrBack();
    }

    protected void ShowPauseOrBack()
    {
        var canPlay = !_isUnreadable && !Board.IsLevelOver();
        m_ButtonDic["Pause"].Node.Active = canPlay && !Board.IsTutorial;
        m_ButtonDic["Back"].Node.Active = _isUnreadable || (!canPlay && !Board.IsTutorial);
        ShowToolsAtRest();
    }

    private void ShowClock() =>
        m_TimeText.Text = QZString.GetHourAndMinAndSec(Mgr.IsChallenge ? Board.ChanllengeTime : Board.Progress.CurTimes);
}
