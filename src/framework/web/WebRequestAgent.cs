using QZ.Engine;
using QZ.Engine.Net;
using QZ.Engine.Scene;

namespace QZ.Framework.Web;

/// <summary>What the web-request service passes to an agent as user data: a form to post, if any, and the caller's own.</summary>
public sealed record WebRequestContext(IReadOnlyDictionary<string, string>? Form, object? UserData);

/// <summary>
/// Performs one request at a time for the <see cref="WebRequestComponent"/>. A subclass decides what goes on the wire.
/// </summary>
public abstract class WebRequestAgent : Component, IDisposable
{
    private HttpCall? _call;
    private bool m_Disposed;

    public event Action<byte[]>? Completed;

    public event Action<string>? Failed;

    public abstract void Request(string webRequestUri, WebRequestContext userData);

    public abstract void Request(string webRequestUri, byte[] postData, WebRequestContext userData);

    /// <summary>Breaks off the request in flight.</summary>
    public void Reset()
    {
        _call?.Dispose();
        _call = null;
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        if (!m_Disposed)
        {
            m_Disposed = true;
            Reset();
        }
    }

    /// <summary>Sends the call, unless nobody would hear of its outcome.</summary>
    protected void Send(HttpCall call)
    {
        if (Completed is null || Failed is null)
        {
            Log.Error("Web request agent helper handler is invalid.");
            return;
        }

        _call = call.Send();
    }

    protected override void OnFrame()
    {
        if (_call is not { IsDone: true } call)
        {
            return;
        }

        Reset();
        if (call.Error is { } error)
        {
            Failed?.Invoke(error);
        }
        else
        {
            Completed?.Invoke(call.Response);
        }
    }

    protected override void OnDestroyed() => Dispose();
}
