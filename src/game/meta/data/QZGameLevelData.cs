using QZ.Engine.Json;
using QZ.Foundation;
using QZ.Main;
using QZ.Shell;

namespace QZ.Meta.Data;

/// <summary>The progress in every difficulty of every game. A difficulty without an entry counts as locked.</summary>
public sealed class QZGameLevelData
{
    [Serialized] private Dictionary<string, QZLevelData> mGameLevelData = [];

    /// <summary>A new player's record: nothing passed, and every difficulty that has a price locked.</summary>
    public QZGameLevelData()
    {
        foreach (var game in GameEntry.DataTable.GetDataTable<QZGamesInfo>())
        {
            foreach (var (difficulty, price) in game.Difficulties.Zip(game.Prices))
            {
                mGameLevelData.Add(Key(game.Id, difficulty), new QZLevelData(0, isLock: price > 0));
            }
        }
    }

    /// <summary>Adds the entry when it is missing.</summary>
    public QZLevelData GetLevelData(int gameid, int diffid) =>
        Find(gameid, diffid) ?? (mGameLevelData[Key(gameid, diffid)] = new QZLevelData());

    public void UnlockLevelData(int gameid, int diffid) => Find(gameid, diffid)?.IsLock = false;

    public void LevelPassed(int gameid, int diffid, int level)
    {
        if (Find(gameid, diffid) is { } entry)
        {
            entry.Level = Math.Max(entry.Level, level);
        }
    }

    public bool IsLock(int gameid, int diffid) => Find(gameid, diffid)?.IsLock ?? true;

    private static string Key(int gameid, int diffid) => QZString.Format("{0}_{1}", gameid, diffid);

    private QZLevelData? Find(int gameid, int diffid) => mGameLevelData.GetValueOrDefault(Key(gameid, diffid));
}
