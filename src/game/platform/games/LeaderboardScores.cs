using QZ.Foundation;

namespace QZ.Platform.Games;

/// <summary>A page of a leaderboard.</summary>
public sealed class LeaderboardScores : QZModelBase
{
    public string? callBackName;
    public int status;
    public string? leaderboardDisplayName;
    public List<LeaderboardScore> scores = [];

    public override int Id => 0;
}
