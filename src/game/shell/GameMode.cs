namespace QZ.Shell;

/// <summary>The puzzle being played. Member names enter save keys; no game stands behind the last two.</summary>
public enum GameMode
{
    Sudoku = 1,
    Binoxxo = 2,
    KillNum = 3,
    FillSquare = 4,
    G2048 = 5,
}
