using QZ.Engine.Drawing;
using QZ.Foundation;
using QZ.Shell;

namespace QZ.Platform.Games;

/// <summary>Leaderboards as typed records, and the players' pictures that have arrived so far.</summary>
public sealed class GPLeaderboardService : QZInstance<GPLeaderboardService>
{
    private readonly Dictionary<string, PlayerIconData> PlayerIconDict = [];

    private static PlatformComponentBase Facade => GameEntry.Platform;

    public void LoadTopScores(
        int type, string timeSpan, string collection, int maxResults, bool forceReload, Action<LeaderboardScores>? callBack) =>
        Facade.LoadTopScores(type, timeSpan, collection, maxResults, forceReload, TypedAnswer.For(callBack));

    public void LoadPlayerCenteredScores(
        int type, string timeSpan, string collection, int maxResults, bool forceReload, Action<LeaderboardScores>? callBack) =>
        Facade.LoadPlayerCenteredScores(type, timeSpan, collection, maxResults, forceReload, TypedAnswer.For(callBack));

    public void LoadCurrentPlayerScore(int type, string timeSpan, string collection, Action<LeaderboardScore>? callBack) =>
        Facade.LoadCurrentPlayerScore(type, timeSpan, collection, TypedAnswer.For(callBack));

    public void SubmitScoreByCallBack(int type, long score, Action<ScoreSubmissionDataResult>? callBack) =>
        Facade.SubmitScoreByCallBack(type, score, TypedAnswer.For(callBack));

    public void GetLeaderboardPlayIcon(string playerId, Action<PlayerIconData>? callBack) =>
        Facade.GetLeaderboardPlayIcon(playerId, TypedAnswer.For(callBack + SetPlayerIconData));

    /// <summary>Decodes a PNG or JPEG. The texture has the picture's own size, whatever size was expected.</summary>
    public Texture Base64StringToTexture(int w, int h, string base64Str) => Texture.Decode(Convert.FromBase64String(base64Str));

    public PlayerIconData? GetPlayerIconData(string playerId) => PlayerIconDict.GetValueOrDefault(playerId);

    /// <summary>Keeps the record, unless it holds no picture.</summary>
    public void SetPlayerIconData(PlayerIconData icon)
    {
        if (icon is { playerIcon.Length: > 0, playerId: { } playerId })
        {
            PlayerIconDict[playerId] = icon;
        }
    }
}
