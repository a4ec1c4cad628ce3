using QZ.Shell;

namespace QZ.Board;

/// <summary>
/// The base of the managers of Sudoku and Binoxxo: play time, and the analytics of the player's first visit to the board.
/// </summary>
/// <param name="firstVisitSetting">The flag in the settings store that says that the first visit is over.</param>
public abstract class LevelModeMgr<T>(string firstVisitSetting, BucketEvent inputEvent, BucketEvent tipsEvent)
    : ModeMgr<T>, ILevelModeMgr
    where T : LevelModeMgr<T>
{
    public abstract LevelScreens Screens { get; }

    public abstract GuideType Guide { get; }

    public abstract string ParTimeKey { get; }

    public bool StartsOnLevelList { get; set; }

    public float CurTime { get; set; }

    /// <summary>Hints asked for since the board screen opened.</summary>
    public int TipsNum { get; set; }

    protected override int NextLevelsPerAd => 4;

    public virtual void ResetUseCounts() => InputNum = TipsNum = 0;

    public void EndFirstVisit() => GameEntry.Setting.SetBool(firstVisitSetting, true);

    public abstract void SendEventLevelIn();

    public virtual void SendEventLevelChosen() => SendEventLevelIn();

    public void SendEventInput() => SendOnFirstVisit(inputEvent, InputNum);

    public void SendEventTips() => SendOnFirstVisit(tipsEvent, TipsNum);

    protected void SendOnFirstVisit(BucketEvent use, int count)
    {
        if (Diffculty == GameDifficulty.Easy && Level == 1 && !GameEntry.Setting.GetBool(firstVisitSetting, false))
        {
            use.Send(count);
        }
    }
}
