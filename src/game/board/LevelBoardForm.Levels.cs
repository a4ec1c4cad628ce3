using QZ.Board.Menus;
using QZ.Foundation;
using QZ.Meta;
using QZ.Shell;
using QZ.UI;

namespace QZ.Board;

// A level from its load to its end, and the ways on from there.
public abstract partial class LevelBoardForm
{
    protected int m_CurrentLevelId;

    private bool _isUnreadable;

    /// <summary>The level is loaded and its saved moves are back on the board.</summary>
    protected bool IsRevealed { get; private set; }

    /// <summary>The number of <see cref="m_CurrentLevelId"/> within its difficulty.</summary>
    protected int LevelNumber => m_CurrentLevelId - GameMrg.GetLevelId(Mgr.Diffculty, 0);

    private string LevelName => QZString.Format("{0}", m_CurrentLevelId);

    /// <summary>Goes on to the difficulty's next level, or after its last one back to the list.</summary>
    public virtual void NextLevels()
    {
        m_CurrentLevelId++;
        Mgr.Level++;
        if (Mgr.CheckLevelEnd())
        {
            TellController(Constant.Key.BackDiffcuty);
            return;
        }

        Mgr.SendEventLevelIn();
        ChangeLevel();
    }

    /// <summary>The path of a level's file.</summary>
    protected abstract string GetFileDataAsset(int levelsId);

    /// <summary>Starts loading <see cref="m_CurrentLevelId"/>. The clock stands until the board is revealed.</summary>
    protected void LoadLevel()
    {
        IsRevealed = _isUnreadable = false;
        Board.GameStatus = GameStatus.Pause;
        Board.LoadLevelsData(m_CurrentLevelId, GetFileDataAsset(m_CurrentLevelId), OnLevelLoaded, OnLevelUnreadable);
        m_LevelsText.Text = QZString.Format(Text("Levels-{0}"), LevelNumber);
        BeginAttempt();
    }

    /// <summary>The level's file has arrived and the board has its size; the cells have not got their symbols yet.</summary>
    protected virtual void OnLevelLoaded()
    {
    }

    protected virtual void OnLevelRevealed()
    {
        IsRevealed = true;
        CheckPassLevel(null);
        if (!Board.IsLevelOver())
        {
            GameEntry.Analytics.LevelStart(LevelName);
        }
    }

    /// <summary>Saves and empties the board, and loads <see cref="m_CurrentLevelId"/> in its place.</summary>
    protected virtual void ChangeLevel()
    {
        Board.CleanData(GameStatus.Start);
        CleanAllGridData();
        LoadLevel();
    }

    /// <summary>The editor's step back. The manager's level stays as it is.</summary>
    protected void PreviousLevel()
    {
        if (LevelNumber > 1)
        {
            m_CurrentLevelId--;
            ChangeLevel();
        }
    }

    protected virtual void RestartLevel()
    {
        Board.CleanData(GameStatus.ResetStart);
        Board.GameStatus = GameStatus.Start;
        m_CurTouchIdx = 0;
        BeginAttempt();
        Board.StartAnimation(OnRestartRevealed);
    }

    /// <summary>The wave of a restart has shown the last cell.</summary>
    protected virtual void OnRestartRevealed()
    {
    }

    protected virtual void LoadNewChallenge()
    {
        var challenge = DailyChallengeMgr.Instance.GetChallengeToday();
        Mgr.Diffculty = (GameDifficulty)challenge.GameDifficulty;
        Mgr.Level = challenge.Level;
        m_CurrentLevelId = GameMrg.GetLevelId(Mgr.Diffculty, Mgr.Level);
        ChangeLevel();
    }

    /// <summary>Empties and hides every cell for the next reveal, and ends notes mode.</summary>
    protected virtual void CleanAllGridData()
    {
        foreach (var cell in Board.GridDatas.Values)
        {
            cell.SetDigital(0, DigitalType.Sure);
            cell.Answer = 0;
            cell.View?.ClearSketchNotesDigital();
            cell.HideGrid();

            // The reveal passes over a cell that a tutorial keeps hidden, and the next level may have no tutorial.
            cell.IsGuidHiden = false;
        }

        m_IsSketchNotes = false;
    }

    /// <summary>Ends the level if the board is complete.</summary>
    /// <param name="cell">The cell of the last move; null for a board that has just been loaded.</param>
    protected void CheckPassLevel(GridEntityData? cell)
    {
        if (!Board.IsGameOver())
        {
            return;
        }

        Board.GameStatus = GameStatus.Pause;
        OnLevelCompleted();
        if (!Board.IsLevelOver())
        {
            GameEntry.Analytics.LevelEnd(LevelName);
        }

        if (Mgr.IsChallenge)
        {
            Announce(Constant.Key.DailyChallengeSuccess);
            return;
        }

        Board.SaveGameOver();

        // A level's rewards come with its result, which a tutorial never opens.
        if (!Board.IsTutorial)
        {
            CompletionReward.PayOnce(Mgr, Board.Progress);
        }

        ShowPauseOrBack();
        GameLevelManager.Instance.LevelPassed((int)Mgr.GameMode, (int)Mgr.Diffculty, Mgr.Level);
        if (cell is null)
        {
            Announce(Constant.Key.Settlement);
            return;
        }

        Play(SoundId.Won);
        Board.OverAnimation(cell);
    }

    /// <summary>The board is complete, and the win is about to be recorded.</summary>
    protected virtual void OnLevelCompleted()
    {
    }

    /// <summary>Tells analytics of a move that completes a level of the two hardest difficulties.</summary>
    protected void SendEventPassLevel(string pattern)
    {
        if (Mgr.Diffculty is GameDifficulty.Hard or GameDifficulty.Expert && Board.IsGameOver())
        {
            GameEntry.Analytics.SendEvent(QZString.Format(pattern, Mgr.GetDiffcutyName((int)Mgr.Diffculty)));
        }
    }

    private void BeginAttempt()
    {
        mElapseSeconds = 0;
        mTipViewItem.HideAtOnce();
        ShowHelpButtonUI(!Board.IsTutorial);
    }

    private void OnLevelUnreadable()
    {
        _isUnreadable = true;
        ShowPauseOrBack();
        GameEntry.UI.ShowToast("Game.LevelUnreadable");
    }

    /// <summary>A tutorial ends by its own steps, and not on a dialog.</summary>
    private void Announce(string outcome)
    {
        if (!Board.IsTutorial)
        {
            TellController(outcome);
        }
    }
}
