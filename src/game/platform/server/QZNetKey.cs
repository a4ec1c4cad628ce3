/*
 * Names the envelope members once for both directions: NetData writes them all, and CommandService
 * reads the command, timestamp and data back from a reply.
 */
using QZ.Foundation;

namespace QZ.Platform.Server;

/// <summary>The members of a request's envelope, in their order on the wire.</summary>
public static class QZNetKey
{
    public const string Command = QZConstant.NetKey.ActionName;
    /// <summary>
    /// Carries NetData.Index, not a time: index 7 is sent as "7".
    /// </summary>
    public const string Timestamp = QZConstant.NetKey.TimeName;
    public const string ChannelId = QZConstant.NetKey.ChannelIdKey;
    public const string Data = QZConstant.NetKey.NetData;
    public const string DeviceId = QZConstant.NetKey.DeviceIdKey;
    public const string PlayerId = QZConstant.NetKey.PlayerIdKey;
    public const string AreaId = "mAreaId";
    public const string Version = QZConstant.NetKey.VersionKey;
    public const string GameId = "mGameId";
}
