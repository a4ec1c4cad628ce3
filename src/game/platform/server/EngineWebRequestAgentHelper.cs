/*
 * Builds the HTTP call for a web request: raw bytes or a form become a post, and a request with
 * neither becomes a GET.
 */
using System.Text;
using QZ.Engine.Net;
using QZ.Foundation;
using QZ.Framework.Web;

namespace QZ.Platform.Server;

/// <summary>The agent that the command server understands: posts go as form data, with the encoding that the user data names.</summary>
public sealed class EngineWebRequestAgentHelper : WebRequestAgent
{
    private const string AcceptEncoding = QZConstant.NetKey.AcceptEncoding;

    public override void Request(string webRequestUri, WebRequestContext userData) =>
        Send(userData.Form is { } form ? WithEncoding(HttpCall.PostForm(webRequestUri, form), userData) : HttpCall.Get(webRequestUri));

    /// <summary>
    /// The bytes must be UTF-8 text, as NetService makes them, because they are decoded to a string
    /// before posting.
    /// </summary>
    public override void Request(string webRequestUri, byte[] postData, WebRequestContext userData) =>
        Send(WithEncoding(HttpCall.PostText(webRequestUri, Encoding.UTF8.GetString(postData)), userData));

    /// <summary>
    /// User data that is absent, is not a JSON object or names no encoding leaves the headers as
    /// they were.
    /// </summary>
    private static HttpCall WithEncoding(HttpCall call, WebRequestContext userData)
    {
        if (WireText.ReadObject(userData.UserData?.ToString())?[AcceptEncoding] is { } encoding)
        {
            call.Headers[AcceptEncoding] = encoding.ToString();
        }

        return call;
    }
}
