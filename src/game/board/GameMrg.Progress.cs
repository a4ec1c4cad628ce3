using QZ.Engine.Scene;
using QZ.Foundation;
using QZ.Meta;
using QZ.Shell;

namespace QZ.Board;

// The player's progress on the open level, from reading it to storing it.
public sealed partial class GameMrg
{
    private static readonly int BinoxxoTutorialLevel = GetLevelId(GameDifficulty.Easy, 0);

    /// <summary>The progress on the open level; null between levels.</summary>
    public PlayerLevelsData? PlayerLevelsData { get; private set; }

    /// <summary>The same, for code that only runs while a level is open.</summary>
    public PlayerLevelsData Progress => PlayerLevelsData ?? throw new InvalidOperationException("No level is open.");

    /// <summary>The level was not completed when it was opened.</summary>
    public bool IsLevelFristPlay { get; set; }

    /// <summary>A win has improved the best time or score. The dialog that shows this clears it.</summary>
    public bool IsNewBest { get; set; }

    /// <summary>The undo records, oldest first.</summary>
    public List<GridMarkData> NoteGridList => Progress.NoteGridList;

    /// <summary>The redo records, oldest first.</summary>
    public List<GridMarkData> ReNoteGridList => Progress.ReNoteGridList;

    /// <summary>The name of a level's progress in the settings store.</summary>
    public static string GetProgressKey(GameMode gameMode, int level) => gameMode switch
    {
        GameMode.Sudoku => QZString.Format(Constant.Setting.SudokuProgress, gameMode, level),
        GameMode.Binoxxo => QZString.Format(Constant.Setting.BinoxxoProgress, gameMode, level),
        GameMode.KillNum => QZString.Format(Constant.Setting.KillNumProgress, gameMode, level),
        _ => "",
    };

    public void ReadLocalData(int level)
    {
        Stage.Root.GetOrAdd<ProgressKeeper>();
        var saved = PlayerLevelsData.Create(GetProgressKey(GameMode, level));

        // A challenge plays on a progress of its own that is never stored. The level's time still goes into its countdown.
        PlayerLevelsData = IsChallenge ? new PlayerLevelsData { CurTimes = saved.CurTimes } : saved;

        // A tutorial's steps point at cells that must still be empty.
        if (level == BinoxxoTutorialLevel || (GameMode == GameMode.Sudoku && IsTutorial))
        {
            Progress.ResetStart();
        }

        IsLevelFristPlay = !Progress.IsOver;
        if (IsLevelFristPlay && !IsTutorial && LevelMode is not null)
        {
            GameEntry.Analytics.SendEvent(GameMode == GameMode.Sudoku ? "level_new_in" : "game_ooxx_level_in");
        }
    }

    /// <summary>
    /// Starts the progress afresh for <see cref="GameStatus.ResetStart"/>; for any other status, saves it and lets it go.
    /// Either way it is on the disk at the end of the frame.
    /// </summary>
    public void SaveLocakData(GameStatus status)
    {
        if (PlayerLevelsData is not { } progress)
        {
            return;
        }

        CountPlayTime();
        GamePlayerData.SaveAtFrameEnd();
        if (status == GameStatus.ResetStart)
        {
            progress.ResetStart();
            ReSetChanllengeTime();
            return;
        }

        KeepNotes();
        progress.SaveData();
        progress.CleanAlData();
        PlayerLevelsData = null;
    }

    /// <summary>Hands the open level's progress to the settings store, and play goes on.</summary>
    public void StoreProgress()
    {
        if (PlayerLevelsData is { } progress)
        {
            CountPlayTime();
            KeepNotes();
            progress.SaveData();
        }
    }

    /// <summary>Keeps a cell of an ordinary Sudoku or Binoxxo level. KillNum writes to its progress itself.</summary>
    public void SetSaveData(int gridIdx, int digital, int sketch)
    {
        if (LevelMode is { IsChallenge: false })
        {
            Progress.SetGridData(gridIdx, digital, sketch);
        }
    }

    /// <summary>Records the level as completed. Doing so again before a restart changes no count and no best.</summary>
    public void SaveGameOver()
    {
        GameStatus = GameStatus.Success;
        if (!Progress.IsOver)
        {
            Progress.Number++;
            IsNewBest |= TakeBest(Progress);
        }

        Progress.IsOver = true;
        Progress.SaveData();
    }

    public bool IsLevelOver() => PlayerLevelsData is { IsOver: true };

    /// <summary>Records a move for undo. The move, a note among them, reaches the disk soon.</summary>
    public void AddNotesGrid(int gridIdx, int digital, int sketch)
    {
        NoteGridList.Add(GridMarkData.Create(gridIdx, digital, sketch));
        GamePlayerData.SaveSoon();
    }

    public void AddReNotesGrid(int gridIdx, int digital, int sketch)
    {
        ReNoteGridList.Add(GridMarkData.Create(gridIdx, digital, sketch));
        GamePlayerData.SaveSoon();
    }

    private GridMarkData? MarkOf(GridEntityData cell) =>
        PlayerLevelsData?.GridContainsKey(cell.GridIdx) == true ? PlayerLevelsData[cell.GridIdx] : null;

    /// <summary>Copies the notes from the views, where they live, into the marks of the empty cells.</summary>
    private void KeepNotes()
    {
        foreach (var cell in GridDatas.Values)
        {
            // A cell that the reveal has not reached has not got its saved notes yet, and one just reached may lack its symbol.
            var mark = MarkOf(cell);
            if (cell.GridEntity is { Visible: true, Notes: var notes } && (mark is null ? notes != 0 : mark.Digital == 0))
            {
                SetSaveData(cell.GridIdx, 0, notes);
            }
        }
    }

    private bool TakeBest(PlayerLevelsData progress)
    {
        if (GameMode == GameMode.KillNum && (progress.BestScore == 0 || progress.CurScore > progress.BestScore))
        {
            progress.BestScore = progress.CurScore;
            return true;
        }

        if (GameMode != GameMode.KillNum && (progress.BestTime == 0 || progress.CurTimes < progress.BestTime))
        {
            progress.BestTime = progress.CurTimes;
            return true;
        }

        return false;
    }

    private void CountPlayTime()
    {
        if (LevelMode is { } mode)
        {
            TaskMgr.Instance.UpdtaeTaskValue(TaskType.Duration, GameMode, mode.Diffculty, (int)mode.CurTime);
            mode.CurTime = 0;
        }
    }
}
