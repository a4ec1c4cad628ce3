using QZ.Board;
using QZ.Foundation;
using QZ.Framework.Events;
using QZ.Meta;
using QZ.Shell;

namespace QZ.Sudoku;

/// <summary>
/// The Sudoku board and all that is played on it. <see cref="SudokuForm"/> adds the buttons' own concerns, such as prices.
/// </summary>
public abstract partial class GameBaseForm : LevelBoardForm
{
    protected static SudokuMgr Sudoku => SudokuMgr.Instance;

    protected override ILevelModeMgr Mgr => Sudoku;

    protected override string TipPath => "TipViewItem";

    protected override bool CanPause => base.CanPause && !mIsAutoFinish;

    /// <summary>Brings the prices of the aids up to date.</summary>
    protected abstract void CheckGold();

    protected override string GetFileDataAsset(int levelsId) => AssetUtility.GetAssetFile($"Modules/Sudoku/Data/Sudoku{levelsId}");

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_TemplateGrid = Node["CentralNode/GrodNode"];
        m_AutoBasePosition = m_BtnAutoFinish.LocalPosition;
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        EndAutoFinish();
        mTipsAnswer = false;
        Sudoku.EndFirstVisit();
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        WatchForSwipe();
    }

    protected override void OnEventHandle(object? sender, EventBase args)
    {
        switch (args)
        {
            case QZEventArgs { EventType: Constant.Key.ShowAera, UserData: string area }
                when area.ToArray<int>('#') is [var cell, var unit]:
                ShowIndexArae(cell, (Unit)unit);
                break;
            case QZEventArgs { EventType: Constant.Key.ReSetFontSize }:
                SetFontSize(FontStep);
                break;
            case QZEventArgs { EventType: Constant.Key.GuidFinish } when Sudoku.IsChallenge:
                // The tutorial's level was only the way in: the challenge is the day's level, on a countdown of its own.
                LoadNewChallenge();
                break;
            case QZEventArgs { EventType: Constant.Key.GuidFinish }:
                ShowAllGrid(true);
                ShowHelpButtonUI(true);
                ResetButtonsUI(true);
                Highlight();
                break;
            default:
                base.OnEventHandle(sender, args);
                break;
        }
    }

    protected override void OnLevelRevealed()
    {
        if (Board.IsTutorial)
        {
            // A step shows the one key that it asks for, so that no wrong digit can be entered.
            ShowAllGrid(false);
            HideButtonsUI();
        }
        else
        {
            ResetButtonsUI(true);
        }

        HideButtonsParentUI(true);
        base.OnLevelRevealed();
        GuideMrg.Instance.SudikuStep(1);
        CheckGold();
        SelectFristGrid();
        OfferAutoFinish();
    }

    protected override void OnLevelCompleted() => EndAutoFinish();

    protected override void RestartLevel()
    {
        EndAutoFinish();
        base.RestartLevel();
        Highlight();
        ResetButtonsUI(false);
        CheckGold();
        SelectFristGrid();
    }

    /// <summary>The wave counts the given digits as it passes them, so only now do the keys know their numbers.</summary>
    protected override void OnRestartRevealed() => ResetButtonsUI(true);

    protected override void ChangeLevel()
    {
        EndAutoFinish();
        ResetButtonsUI(false);
        base.ChangeLevel();
    }

    protected override void LoadNewChallenge()
    {
        base.LoadNewChallenge();
        QZDebug.Log($"new Challenge m_CurrentLevel :{(int)Sudoku.Diffculty}  {Sudoku.Level}");
    }

    protected override void CleanAllGridData()
    {
        base.CleanAllGridData();
        Highlight();
    }

    protected override void ShowHelpButtonUI(bool show)
    {
        base.ShowHelpButtonUI(show);
        m_ButtonDic["FontSize"].Node.Active = show;
        m_CtnFontSize.Active = false;
    }
}
