namespace QZ.Board.Menus;

/// <summary>Rates a level's time against its par, and says which of the texts "Settlement.Tips{0}" suit it.</summary>
/// <param name="Par">In seconds, as the two steps are.</param>
/// <param name="Rate">The points that each whole step away from par takes off the score.</param>
public readonly record struct SpeedTip(int Par, int SlowStep, int QuickStep, int Rate)
{
    public const int None = 0;

    private const int ParScore = 100;
    private const int LowScore = 40;

    private static readonly Tips FirstWin = new(Always: [1, 2, 3], Quick: 4, Slow: 5);
    private static readonly Tips LaterWin = new(Always: [101, 102], Quick: 103, Slow: 104);

    /// <summary>Whether the tip's text takes the score as its argument.</summary>
    public static bool ShowsScore(int tip) => tip == FirstWin.Quick || tip == LaterWin.Quick;

    public int Score(int seconds)
    {
        var step = seconds > Par ? SlowStep : QuickStep;
        return ParScore - Rate * (step == 0 ? 0 : Math.Abs(seconds - Par) / step);
    }

    /// <param name="wins">How often the level has been completed, this time included.</param>
    public int[] Candidates(int seconds, int wins)
    {
        var tips = wins == 1 ? FirstWin : LaterWin;
        return (IsSlow: seconds > Par, IsLow: Score(seconds) <= LowScore) switch
        {
            _ when wins <= 0 => [],
            (IsSlow: true, IsLow: true) => [.. tips.Always, tips.Slow],
            (IsSlow: false, IsLow: false) => [.. tips.Always, tips.Quick],
            _ => [.. tips.Always],
        };
    }

    private sealed record Tips(int[] Always, int Quick, int Slow);
}
