using QZ.Foundation;

namespace QZ.Platform.Games;

/// <summary>One player's row on a leaderboard.</summary>
public sealed class LeaderboardScore : QZModelBase
{
    public int status;
    public string? playerId;
    public string? callBackName;
    public string? displayRank;
    public string? displayScore;
    public long rank;
    public long rawScore;
    public string? scoreTag;
    public long timestampMillis;
    public string? scoreHolderDisplayName;

    public override int Id => 0;
}
