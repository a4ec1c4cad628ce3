using QZ.Engine;
using QZ.Engine.Json;
using QZ.Foundation;
using QZ.Shell;
using static QZ.Platform.Server.WireText;

namespace QZ.Platform.Server;

/// <summary>One request to the command server, and the place for its reply.</summary>
/// <param name="callBackFc">Told once: of success with <see cref="ResponseData"/>, or of failure with the request itself.</param>
public sealed class NetData(
    string command,
    object? data = null,
    Action<CallBackStatus, object?>? callBackFc = null,
    bool queue = false,
    bool asyn = true,
    bool isToJson = true) : QZModelBase
{
    /// <summary>The error code of a request that failed on its way or ran out of time.</summary>
    public const int NoReply = -404;

    private static readonly Global<int> LastIndex = new();
    private static readonly Global<string> Player = new(() => "");
    private static readonly Global<int> Area = new();

    /// <summary>Goes into every envelope.</summary>
    public static string PlayerId
    {
        get => Player.Value;
        set => Player.Value = value;
    }

    /// <summary>The server region; goes into every envelope.</summary>
    public static int AreaId
    {
        get => Area.Value;
        set => Area.Value = value;
    }

    public override int Id => 0;

    public string Command { get; set; } = command;

    public object? RequestData { get; set; } = data;

    public object? ResponseData { get; set; }

    public Action<CallBackStatus, object?>? CallBackFc { get; set; } = callBackFc;

    /// <summary>The request is held back: the queue ignores it, and its body is empty.</summary>
    public bool Queue { get; set; } = queue;

    public bool Asyn { get; set; } = asyn;

    /// <summary>A base address in place of the sender's own; with <see cref="ThirdPartyUrl"/>, the whole address.</summary>
    public string UrlStr { get; set; } = "";

    /// <summary>When the request was made or last serialised, in milliseconds. Its age counts from here.</summary>
    public long Time { get; set; } = QZTimeUtils.CurrentTimeMillis();

    public ERequestStatus RequestStatus { get; set; } = ERequestStatus.RS_MYDATA;

    public ERequestConnectType RequestConnectType { get; set; } = ERequestConnectType.RCT_Http;

    /// <summary>A prepared body, which is sent as it is.</summary>
    public string SerializedStr { get; set; } = "";

    public string ChannelId { get; set; } = GameEntry.Platform.GetChannel();

    /// <summary>0 stands for the configuration's.</summary>
    public int GameId { get; set; }

    /// <summary>False when the payload's own text is JSON already.</summary>
    public bool IsToJson { get; set; } = isToJson;

    /// <summary>Counts the requests of a run from 1. The server echoes it as "mTimestamp".</summary>
    public int Index { get; set; } = ++LastIndex.Value;

    /// <summary>The request is a plain GET of <see cref="UrlStr"/>.</summary>
    public bool ThirdPartyUrl { get; set; }

    /// <summary>The body of the request.</summary>
    public string Serialize()
    {
        if (!string.IsNullOrEmpty(SerializedStr))
        {
            return SerializedStr;
        }

        Time = QZTimeUtils.CurrentTimeMillis();
        return Queue ? "" : ThirdPartyUrl ? Payload() : Envelope();
    }

    /// <summary>Reads the reply's data, by its field names, into <see cref="ResponseData"/>.</summary>
    public void DeSerialize<T>(string? value)
    {
        if (!string.IsNullOrEmpty(value))
        {
            ResponseData = FieldSerializer.FromJson<T>(value);
        }
    }

    private string Payload() =>
        IsToJson ? RequestData is null ? "{}" : FieldSerializer.ToJson(RequestData)
        : RequestData?.ToString() ?? throw new InvalidOperationException($"The command '{Command}' has no data.");

    private string Envelope()
    {
        var config = GameEntry.QZConfig;
        string[] members =
        [
            Address(this),
            Member(QZNetKey.ChannelId, ChannelId),
            $"\"{QZNetKey.Data}\":{Payload()}",
            Member(QZNetKey.DeviceId, config.DeviceUniqueIdentifier),
            Member(QZNetKey.PlayerId, PlayerId),
            Member(QZNetKey.AreaId, AreaId),
            Member(QZNetKey.Version, App.Version),
            FormattableString.Invariant($"\"{QZNetKey.GameId}\":{(GameId == 0 ? config.GameId : GameId)}"),
        ];
        return $"{{{string.Join(',', members)}}}";
    }
}
