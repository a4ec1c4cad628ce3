using QZ.Foundation;

namespace QZ.Platform.Games;

/// <summary>The answer to a submitted score.</summary>
public sealed class ScoreSubmissionDataResult : QZModelBase
{
    public string? callBackName;
    public int status;
    public string? leaderboardId;
    public string? playerId;
    public ScoreResult? scoreResultDaily;
    public ScoreResult? scoreResultWeekly;
    public ScoreResult? scoreResultAllTime;

    public override int Id => 0;
}
