/*
 * Posts listed commands over HTTP and turns each outcome into reply text for CommandService, which
 * matches it to its request and runs the callback. A request goes from HttpUrl through FormFor to
 * GameEntry.WebRequest, and its serial id is kept in the scene's InFlight. The success and failure
 * handlers look that id up, remove it and queue a reply. Custom requests skip the queue and get
 * the raw event instead.
 */
using System.Text;
using QZ.Engine;
using QZ.Foundation;
using QZ.Framework.Web;
using QZ.Shell;
using NetKey = QZ.Foundation.QZConstant.NetKey;

namespace QZ.Platform.Server;

/// <summary>The HTTP side of the command client: it posts requests and gives the queue a reply text for each outcome.</summary>
public sealed class NetService : QZInstance<NetService>
{
    private const string DefaultServerUrl = "http://127.0.0.1:7008/";
    private const string BodyEncoding = "libPlomgameZip";

    /// <summary>
    /// Senders and handlers share this one instance, and creating it is what subscribes the
    /// handlers.
    /// </summary>
    private static readonly Global<InFlight> Requests = new(() => new(Instance), Lifetime.Scene);

    /// <summary>The command's name follows it directly, so it ends in "/".</summary>
    public string mServerUrl { get; private set; } = DefaultServerUrl;

    private static QZConfigComponent Config => GameEntry.QZConfig;

    /// <summary>
    /// The default applies only when CommandUrl is null.
    /// </summary>
    private static string ConfiguredUrl => Config.CommandUrl ?? DefaultServerUrl;

    public override void InitData() => mServerUrl = ConfiguredUrl;

    /// <summary>An empty address restores the configured one. A build for the test server stays on it.</summary>
    public void SetServerUrl(string? url)
    {
        mServerUrl = string.IsNullOrEmpty(url) || Config.IsDebugTestUrl ? ConfiguredUrl : url;
        QZDebug.Log($"=[{mServerUrl}]=");
    }

    /// <summary>Sends a request that the command queue has listed.</summary>
    public void HttpUrl(NetData netData)
    {
        var url = string.IsNullOrEmpty(netData.UrlStr) ? mServerUrl : netData.UrlStr;
        byte[]? postData = null;
        // A third-party request keeps its address and has no body. It is not serialised either, so
        // its age still counts from when it was made.
        if (!netData.ThirdPartyUrl)
        {
            url = ActionUrl(url, netData.Command);
            postData = FormFor(netData, url);
        }

        // The user data is JSON because EngineWebRequestAgentHelper parses it to find the encoding
        // header.
        var encoding = WireText.Member(NetKey.AcceptEncoding, BodyEncoding);
        var userData = $"{{{WireText.Address(netData)},{encoding}, {WireText.Member("ThirdPartyUrl", netData.ThirdPartyUrl)}}}";
        // C# evaluates Requests.Value before the call to Add, so the subscriptions exist before
        // the request is handed over.
        Requests.Value.mNetRequestDict[GameEntry.WebRequest.Add(url, postData, userData)] = netData;
    }

    /// <summary>Sends "command#body", or a command alone, and does not listen for the reply.</summary>
    public void HttpUrl(string url)
    {
        // The pattern needs exactly two pieces: "a#b" gives command "a" and body "b", while "a" or
        // "a#b#c" is taken whole as the command.
        var (command, body) = url.Split('#') is [var name, var text] ? (name, text) : (url, "");
        QZDebug.Log(">>>>" + body);
        // The id is not kept, so both handlers find no entry for it and ignore the outcome.
        GameEntry.WebRequest.Add(ActionUrl(mServerUrl, command), body == "" ? null : Encoding.UTF8.GetBytes(body), priority: 1);
    }

    public void CustomRequest(CustomWebRequest request) =>
        Requests.Value.mCustomWebRequestDict[GameEntry.WebRequest.Add(request.URL)] = request;

    /// <summary>
    /// With server "base/" and command "list" this gives "base/list.action".
    /// </summary>
    private static string ActionUrl(string server, string command) => $"{server}{command}.action";

    private static byte[] FormFor(NetData netData, string url)
    {
        // Serialize also restarts the request's age, unless a prepared body is used; calling it
        // once keeps the logged body equal to the sent one.
        var body = netData.Serialize();
        var form = $"{NetKey.RequestMsg}={StringUtils.CompressString(body)}";
        var postData = Encoding.UTF8.GetBytes(form);
        if (Config.IsShowNetLog)
        {
            QZDebug.LogD("原始数据= {0}", body);
            QZDebug.LogD("{0}?{1}={2}", url, NetKey.RequestMsg, body);
            QZDebug.LogD("data base64 = {0}", form);
            QZDebug.LogD("postData={0}", postData);
        }

        return postData;
    }

    /// <summary>A reply in the server's shape, for an outcome of which the server says nothing.</summary>
    private static string LocalReply(NetData request, string data) =>
        $$"""{"{{NetKey.ResponseMsg}}":{{{WireText.Address(request)}},"{{QZNetKey.Data}}":{{data}} } }""";

    /// <summary>
    /// Returns null when the body cannot be unpacked. The queue ignores null, so the request stays
    /// listed there until it expires.
    /// </summary>
    private static string? Unpack(byte[] response)
    {
        string reply;
        try
        {
            reply = StringUtils.DecompressString(Encoding.UTF8.GetString(response));
        }
        catch (Exception error)
        {
            Log.Warning($"A reply of the command server could not be unpacked: {error.Message}");
            return null;
        }

        if (Config.IsShowNetLog)
        {
            QZDebug.Log("responseJson：" + reply);
        }

        // A reply that lacks the outer member is wrapped in it, since CommandService looks for the
        // command and data inside that member.
        return reply.Contains(NetKey.ResponseMsg) ? reply : $$"""{"{{NetKey.ResponseMsg}}":{{reply}}}""";
    }

    /// <summary>
    /// Ids found in neither dictionary are ignored. An empty response removes the entry but queues
    /// nothing, which leaves the command to expire.
    /// </summary>
    private void OnWebRequestSuccess(object? sender, WebRequestSucceeded e)
    {
        if (Requests.Value.mCustomWebRequestDict.Remove(e.SerialId, out var raw))
        {
            raw.Succeed(e);
        }
        else if (Requests.Value.mNetRequestDict.Remove(e.SerialId, out var request) && e.Response.Length > 0)
        {
            // A third-party body is not read; a made-up reply without an error member stands for
            // success.
            var reply = request.ThirdPartyUrl ? LocalReply(request, """{"mValue":""}""") : Unpack(e.Response);
            CommandService.Instance.AddExecuteCommand(reply);
        }
    }

    private void OnWebRequestFailure(object? sender, WebRequestFailed e)
    {
        if (Requests.Value.mCustomWebRequestDict.Remove(e.SerialId, out var raw))
        {
            raw.Fail(e);
        }
        else if (Requests.Value.mNetRequestDict.Remove(e.SerialId, out var request))
        {
            // The failure travels as a reply with error -404, so the callback runs in a pass of
            // the queue's pump and not inside this event.
            var data = FormattableString.Invariant($$"""{"{{NetKey.Error}}":{{NetData.NoReply}}}""");
            CommandService.Instance.AddExecuteCommand(LocalReply(request, data));
            QZDebug.Log("请求失败" + e.Error);
        }
    }

    /// <summary>The requests under way, by serial id. They and the subscriptions end with the scene's services.</summary>
    private sealed class InFlight
    {
        public readonly Dictionary<int, CustomWebRequest> mCustomWebRequestDict = [];
        public readonly Dictionary<int, NetData> mNetRequestDict = [];

        public InFlight(NetService listener)
        {
            GameEntry.Event.Subscribe<WebRequestSucceeded>(listener.OnWebRequestSuccess);
            GameEntry.Event.Subscribe<WebRequestFailed>(listener.OnWebRequestFailure);
        }
    }
}
