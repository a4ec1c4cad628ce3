/*
 * Holds the difficulty and level being played, the details of the chosen difficulty, and the
 * counters that decide when an ad is due. Menus fill in the details before play, through
 * ReSetDifficultyLevelInfo or by index through SetDifficultyLevelInfo. Over clears the choice when
 * the puzzle shuts down, but leaves the details and the counters as they are.
 */
using QZ.Foundation;
using QZ.Shell;

namespace QZ.Board;

/// <summary>The base of the three puzzles' managers: what is being played, and the pacing of ads.</summary>
public abstract class ModeMgr<T> : QZInstance<T>, IModeMgr
    where T : ModeMgr<T>
{
    private const int RestartsPerAd = 3;

    private GameDifficulty mDiffculty;

    public abstract GameMode GameMode { get; }

    public DifficultyLevelInfo? DiffLevelInfo { get; private set; }

    public GameDifficulty Diffculty
    {
        get => mDiffculty;
        set
        {
            QZDebug.Log($">>> Diffculty set {value}  {(int)value}");
            mDiffculty = value;
        }
    }

    public int Level { get; set; }

    public bool IsChallenge { get; set; }

    public int NumRestart { get; private set; }

    public int NumNext { get; private set; }

    /// <summary>Entries on the board, counted for analytics.</summary>
    public int InputNum { get; set; }

    protected abstract int NextLevelsPerAd { get; }

    /// <summary>
    /// Writes the field directly, so unlike the Diffculty setter it logs nothing.
    /// </summary>
    public void StartGame(GameDifficulty diff, int level) => (mDiffculty, Level) = (diff, level);

    public void Over() => (IsChallenge, mDiffculty, Level) = (false, GameDifficulty.None, 0);

    /// <summary>
    /// Refills the same object after the first call, so whoever holds DiffLevelInfo sees the new
    /// values.
    /// </summary>
    public void ReSetDifficultyLevelInfo(int gameId, int difficultyId, string name, int level, int price) =>
        (DiffLevelInfo ??= new DifficultyLevelInfo()).ReSet(gameId, difficultyId, name, level, price);

    /// <summary>
    /// The index counts from 0 and picks the same entry from each '#'-separated list, while the
    /// stored difficulty id is one higher. Without a configured game the earlier details stay.
    /// </summary>
    public void SetDifficultyLevelInfo(int index)
    {
        if (GameMrg.Instance.GetGamesInfo(GameMode) is { DifficultName.Length: > 0 } game)
        {
            ReSetDifficultyLevelInfo(
                game.Id, index + 1, Entry<string>(game.DifficultName), Entry<int>(game.LevelNum), Entry<int>(game.Price));
        }

        TEntry Entry<TEntry>(string list) => list.ToArray<TEntry>('#')[index];
    }

    /// <summary>
    /// With a MaxLevel of 100, level 100 gives false and 101 true. Without details the comparison
    /// with null is false.
    /// </summary>
    public bool CheckLevelEnd() => DiffLevelInfo?.MaxLevel < Level;

    public string GetDiffcutyName(int diffId) => (GameDifficulty)diffId switch
    {
        GameDifficulty.Easy => "simple",
        GameDifficulty.Intermediate => "normal",
        GameDifficulty.Hard => "hard",
        GameDifficulty.Expert => "expert",
        _ => "",
    };

    /// <summary>
    /// Asking counts as a restart, so call it once for each: the third, sixth and ninth calls give
    /// true.
    /// </summary>
    public bool CanAdRestart() => ++NumRestart % RestartsPerAd == 0;

    public bool CanAdNext() => ++NumNext % NextLevelsPerAd == 0;
}
