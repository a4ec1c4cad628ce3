namespace QZ.Shell;

/// <summary>Where the board stands. The play clock runs only in <see cref="Start"/>.</summary>
public enum GameStatus
{
    Start = 0,
    Fail = 1,
    Success = 2,
    Pause = 3,
    ResetStart = 4,
    Exit = 5,
}
