using QZ.Foundation;
using QZ.Framework.Tables;
using QZ.Main;
using QZ.Meta.Data;
using QZ.Shell;

namespace QZ.Meta;

/// <summary>
/// Owns gold, experience and level. A change is saved at once; telling the top bar is left to whoever made it, as
/// <see cref="Payment"/> does for the helps that the puzzles sell.
/// </summary>
public sealed class PlayerManager : QZInstance<PlayerManager>
{
    private QZUserData mUserData = new();

    public QZUserData UserData => mUserData;

    public bool IsAtHighestLevel => mUserData.mLevel >= Levels.Count;

    /// <summary>How much of the way to the next level is done, from 0 to 1. It is 1 at the highest level.</summary>
    public float LevelProgress => NextLevel is { } next ? mUserData.mExperience / next.Experience : 1;

    /// <summary>The row of the level to come; null at the highest one.</summary>
    public QZLevelInfo? NextLevel => IsAtHighestLevel ? null : Levels[mUserData.mLevel + 1];

    private static DataTable<QZLevelInfo> Levels => GameEntry.DataTable.GetDataTable<QZLevelInfo>();

    public void Init() => mUserData = GameEntry.Setting.GetObject<QZUserData>(Constant.Setting.UserData);

    public void Save() => GameEntry.Setting.SaveObject(Constant.Setting.UserData, mUserData);

    /// <summary>A negative amount spends, and is never refused: the caller checks the balance.</summary>
    public void AddGold(int num)
    {
        mUserData.mGold += num;
        Save();
    }

    public long GetGold(bool isTip = false) => mUserData.mGold;

    public void AddExperience(int num)
    {
        mUserData.mExperience += num;
        while (NextLevel is { } next && mUserData.mExperience >= next.Experience)
        {
            LogLevel("old");
            mUserData.mExperience -= next.Experience;
            mUserData.mLevel++;
            LogLevel("new");
            TaskMgr.Instance.UpdtaeTaskValue(TaskType.PlayerLevels, GameMode.Sudoku, GameDifficulty.None, 1);
        }

        Save();
    }

    private void LogLevel(string age) =>
        QZDebug.Log(QZString.Format("{0} level {1}   exp {2}", age, mUserData.mLevel, mUserData.mExperience));
}
