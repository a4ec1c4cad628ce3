namespace QZ.Shell;

/// <summary>A puzzle's difficulty. Its number enters level ids.</summary>
public enum GameDifficulty
{
    None = 0,
    Easy = 1,
    Intermediate = 2,
    Hard = 3,
    Expert = 4,
    X16 = 5,
}
