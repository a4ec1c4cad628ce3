using QZ.Foundation;
using QZ.Meta;
using QZ.Platform;
using QZ.Shell;
using QZ.UI;

namespace QZ.KillNum;

/// <summary>The KillNum screen: it finds the stored game, stores it again when it closes, and answers the buttons.</summary>
public sealed class KillNumForm : KillNumGameBaseForm
{
    private int m_CurrentLevelId;

    /// <summary>The screen rests in the pool, or has not been opened yet. It is reused from visit to visit.</summary>
    public bool m_IsRecycle { get; private set; } = true;

    /// <summary>Closes the board, which stores the game and stops the pulses. The controller does so on every way out.</summary>
    public void OnClose() => Close();

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Node["DebugNode"].Active = GameEntry.QZConfig.IsEditLevel;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_CurrentLevelId = Manager.GetCurrentLevel();
        QZDebug.Log($" m_CurrentLevelId :{m_CurrentLevelId}");
        Board.SetRowAndCol(KillNumMgr.BoardSize, KillNumMgr.BoardSize, GameMode.KillNum);
        GameLevelManager.Instance.GetLevelData((int)GameMode.KillNum, (int)Manager.Diffculty);
        m_IsRecycle = false;
        Manager.ResetPropRequests();
        DrawLine();
        CreateBox();
        GameEntry.Analytics.SendEvent(KillNumMgr.StartEvent);
        Board.ReadLocalData(m_CurrentLevelId);
        Manager.LoadLevelsData(m_CurrentLevelId);
        ShowPauseOrBack();
        ShowState();
        ResumeOwedChange();
        Board.GameStatus = Progress.IsOver ? GameStatus.Success : GameStatus.Start;
        Manager.SendFristPlayTimeEvent();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        Manager.EndVisit();

        // Its dialogs show the game, which is gone with it.
        GameEntry.UI.CancelOpening(UIFormId.KillNumSettlementDialog);
        GameEntry.UI.CancelOpening(UIFormId.KillNumPauseDialog);
        Board.CleanData(GameStatus.Exit);
    }

    protected override void OnRecycle()
    {
        base.OnRecycle();
        m_IsRecycle = true;
        QZDebug.Log("KillNumForm OnRecycle");
    }

    private void OnPauseGame()
    {
        PlayClick();
        if (!IsKilling)
        {
            Board.GameStatus = GameStatus.Pause;
            GameEntry.UI.OpenUIForm(UIFormId.KillNumPauseDialog);
        }
    }

    private void OnBacK() => GameEntry.UI.OpenUIForm(UIFormId.KillNumSettlementDialog);

    private void OnChangeNum() => OfferProp(KillArcadeType.Change);

    private void OnPower() => OfferProp(KillArcadeType.Energy);

    private void OfferProp(KillArcadeType prop)
    {
        PlayClick();
        Manager.SendArcadeTipsEvent(prop, mHasChangeTips);
        if (AwaitsMove)
        {
            GameEntry.UI.OpenUIForm(UIFormId.KillNumSkillForm, prop);
            Manager.SendArcadeWin(prop, KillNumMgr.ArcadeState.Shown);
        }
    }

    private void OnVideoEnergy()
    {
        PlayClick();
        Manager.SendArcadeTipsEvent(KillArcadeType.EnergyAd, hasShow: false);
        AdSteps.ShowRewardVideo(AdPlacement.VideoEnergy, OnEnergyVideoWatched);
    }

    private void OnRank()
    {
        PlayClick();
        Manager.SendEventRank();
        GameEntry.Platform.LeaderboardsData(KillNumMgr.Leaderboard);
    }
}
