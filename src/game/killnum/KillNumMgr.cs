using QZ.Board;
using QZ.Foundation;
using QZ.Meta;
using QZ.Shell;

namespace QZ.KillNum;

/// <summary>KillNum's state outside its screens. Energy, score and numbers are in the progress of its one level.</summary>
public sealed partial class KillNumMgr : ModeMgr<KillNumMgr>
{
    public const int BoardSize = 5;

    /// <summary>The platform's leaderboard of KillNum scores.</summary>
    public const int Leaderboard = 1;

    public override GameMode GameMode => GameMode.KillNum;

    /// <summary>Number changes used in this game. Stored with the game, so that a visit home does not begin the count again.</summary>
    public int CurChangeUse
    {
        get => GameEntry.Setting.GetInt(Constant.Setting.KillNumChangeUse, 0);
        set => GameEntry.Setting.SetInt(Constant.Setting.KillNumChangeUse, value);
    }

    /// <summary>Energy props used in this game, stored like the number changes.</summary>
    public int CurEnergyUse
    {
        get => GameEntry.Setting.GetInt(Constant.Setting.KillNumEnergyUse, 0);
        set => GameEntry.Setting.SetInt(Constant.Setting.KillNumEnergyUse, value);
    }

    /// <summary>A number change has been paid for and not yet made. It waits for the player through visits home.</summary>
    public bool IsChangeOwed
    {
        get => GameEntry.Setting.GetBool(Constant.Setting.KillNumChangeOwed, false);
        set => GameEntry.Setting.SetBool(Constant.Setting.KillNumChangeOwed, value);
    }

    /// <summary>The gold that the owed change cost; 0 when a video paid for it.</summary>
    public int ChangeOwedGold
    {
        get => GameEntry.Setting.GetInt(Constant.Setting.KillNumChangeOwedGold, 0);
        set => GameEntry.Setting.SetInt(Constant.Setting.KillNumChangeOwedGold, value);
    }

    /// <summary>The game's single revive is still to be had. It is stored, like the game.</summary>
    public bool CanRevive
    {
        get => GameEntry.Setting.GetBool(Constant.Setting.KillNumRevive, true);
        set => GameEntry.Setting.SetBool(Constant.Setting.KillNumRevive, value);
    }

    protected override int NextLevelsPerAd => 3;

    private static GameMrg Board => GameMrg.Instance;

    private static PlayerLevelsData Progress => Board.Progress;

    public int GetCurrentLevel()
    {
        QZDebug.Log(" m_CurrentLevel :0  1");
        return GameMrg.GetLevelId(GameDifficulty.None, 1);
    }

    public string GetKillNumDiffcutyName(int diffId) => GetDiffcutyName(diffId);

    /// <summary>A best score has been recorded.</summary>
    public bool HasScore() => GameLevelManager.Instance.GetLevelData((int)GameMode, (int)Diffculty).Level > 0;

    /// <summary>Makes the best score the puzzle's progress, which the menus show.</summary>
    public void RecordBestScore()
    {
        // Only an entry that exists can be raised.
        GameLevelManager.Instance.GetLevelData((int)GameMode, (int)Diffculty);
        GameLevelManager.Instance.LevelPassed((int)GameMode, (int)Diffculty, Progress.BestScore);
    }

    /// <summary>Stores a new game, with its revive and its props, and as yet without numbers, in place of the last one.</summary>
    public void StartAfresh()
    {
        GiveBackOwedChange();
        Progress.ResetStart();
        Board.IsLevelFristPlay = true;
        CanRevive = true;
        CurChangeUse = CurEnergyUse = 0;
    }

    /// <summary>The player takes up a number change that is paid for, and owes it until a tile gets its new number.</summary>
    public void OweChange(int gold) => (IsChangeOwed, ChangeOwedGold) = (true, gold);

    public void SettleOwedChange() => (IsChangeOwed, ChangeOwedGold) = (false, 0);

    /// <summary>The props asked for in this visit, which only the analytics count.</summary>
    public void ResetPropRequests() => ChangeNum = EnergyNum = 0;

    /// <summary>The percentage of players that a score beats. Each stretch of the curve climbs in hundredths.</summary>
    public int DefeatPeople(int score) => score switch
    {
        > 2085 => 100,
        > 1786 => 94 + (score - 1786) / 5 * 10 / 100,
        > 1186 => 74 + (score - 1186) / 3 * 10 / 100,
        > 586 => 44 + (score - 586) / 3 * 15 / 100,
        > 0 => score / 2 * 15 / 100,
        _ => 0,
    };

    /// <summary>The game ends with a change that was paid for and not made, so its gold goes back. A video is not given back.</summary>
    private void GiveBackOwedChange()
    {
        if (IsChangeOwed && ChangeOwedGold > 0)
        {
            PlayerManager.Instance.AddGold(ChangeOwedGold);
        }

        SettleOwedChange();
    }

    /// <summary>A game that was left without energy never saw its result, but its score stands.</summary>
    private void KeepAbandonedScore()
    {
        if (Progress.CurScore > Progress.BestScore)
        {
            Progress.BestScore = Progress.CurScore;
            RecordBestScore();
        }
    }
}
