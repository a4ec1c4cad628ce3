using QZ.Foundation;
using QZ.Meta.Data;
using QZ.Shell;

namespace QZ.Meta;

/// <summary>Knows which difficulties are unlocked and how far the player has come in each. A change is saved at once.</summary>
public sealed class GameLevelManager : QZInstance<GameLevelManager>
{
    private QZGameLevelData mGameLevelData = null!;

    public QZGameLevelData GameLevelData => mGameLevelData;

    public void Init() => mGameLevelData = GameEntry.Setting.GetObject<QZGameLevelData>(Constant.Setting.GameData);

    public void Save() => GameEntry.Setting.SaveObject(Constant.Setting.GameData, mGameLevelData);

    public void UnlockLevelData(int game, int diff)
    {
        mGameLevelData.UnlockLevelData(game, diff);
        Save();
    }

    /// <param name="level">In the endless game, the score.</param>
    public void LevelPassed(int game, int diff, int level)
    {
        mGameLevelData.LevelPassed(game, diff, level);
        Save();
    }

    public QZLevelData GetLevelData(int game, int diff) => mGameLevelData.GetLevelData(game, diff);

    public bool IsLock(int game, int diff) => mGameLevelData.IsLock(game, diff);
}
