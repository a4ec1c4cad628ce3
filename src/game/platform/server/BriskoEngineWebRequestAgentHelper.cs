using System.Text;
using QZ.Engine;
using QZ.Engine.Net;
using QZ.Framework.Web;

namespace QZ.Platform.Server;

/// <summary>The agent for JSON services. The user data is a JSON object that gives the HTTP method and the token.</summary>
public sealed class BriskoEngineWebRequestAgentHelper : WebRequestAgent
{
    private const string Token = "token";
    private const string RequestType = "requestType";

    public override void Request(string webRequestUri, WebRequestContext userData) => Request(webRequestUri, [], userData);

    public override void Request(string webRequestUri, byte[] postData, WebRequestContext userData)
    {
        var options = WireText.ReadObject(userData.UserData?.ToString());
        var call = options?[RequestType]?.ToString() switch
        {
            "GET" => HttpCall.Get(webRequestUri),
            "PUT" => HttpCall.Put(webRequestUri, Encoding.UTF8.GetString(postData)),
            "POST" => RawPost(webRequestUri, postData),
            "DELETE" => HttpCall.Delete(webRequestUri),
            _ => null,
        };
        if (call is null)
        {
            Log.Error("Undefined requestType");
            return;
        }

        call.Headers["Content-Type"] = "application/json";
        call.Headers[Token] = $"{options?[Token]}";
        Send(call);
    }

    private static HttpCall RawPost(string address, byte[] body)
    {
        var call = HttpCall.PostText(address, "");
        call.Body = body;
        return call;
    }
}
