using QZ.Framework.Web;

namespace QZ.Platform.Server;

/// <summary>A plain GET for <see cref="NetService.CustomRequest"/>. Each of its callbacks runs at most once.</summary>
public sealed class CustomWebRequest
{
    public string URL { get; set; } = "";

    public Action<WebRequestSucceeded>? OnSucceed { get; set; }

    public Action<WebRequestFailed>? OnFail { get; set; }

    public void Succeed(WebRequestSucceeded args)
    {
        OnSucceed?.Invoke(args);
        OnSucceed = null;
    }

    public void Fail(WebRequestFailed args)
    {
        OnFail?.Invoke(args);
        OnFail = null;
    }
}
