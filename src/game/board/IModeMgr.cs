using QZ.Shell;

namespace QZ.Board;

/// <summary>What is being played in one puzzle, for code that serves any of the three.</summary>
public interface IModeMgr
{
    GameMode GameMode { get; }

    /// <summary>The chosen difficulty; null until one was chosen.</summary>
    DifficultyLevelInfo? DiffLevelInfo { get; }

    /// <summary><see cref="GameDifficulty.None"/> while the puzzle is not running.</summary>
    GameDifficulty Diffculty { get; set; }

    /// <summary>The level's number within its difficulty, from 1.</summary>
    int Level { get; set; }

    /// <summary>The board plays today's daily challenge.</summary>
    bool IsChallenge { get; set; }

    void StartGame(GameDifficulty diff, int level);

    /// <summary>Forgets the difficulty, the level and the challenge.</summary>
    void Over();

    void ReSetDifficultyLevelInfo(int gameId, int difficultyId, string name, int level, int price);

    /// <summary>Fills <see cref="DiffLevelInfo"/> from the puzzle's row of the games table; the index counts from 0.</summary>
    void SetDifficultyLevelInfo(int index);

    /// <summary><see cref="Level"/> has run past the last level of the chosen difficulty.</summary>
    bool CheckLevelEnd();

    /// <summary>What analytics events call a difficulty; empty for an unknown one.</summary>
    string GetDiffcutyName(int diffId);

    /// <summary>Counts a restart, and says whether it is one that shows an interstitial.</summary>
    bool CanAdRestart();

    /// <summary>Counts a move to the next level, and says whether it is one that shows an interstitial.</summary>
    bool CanAdNext();
}
