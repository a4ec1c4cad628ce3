using QZ.Framework.Events;

namespace QZ.Framework.Web;

/// <summary>The server has answered a request.</summary>
public sealed class WebRequestSucceeded : TypedEvent<WebRequestSucceeded>
{
    public int SerialId { get; init; }

    public byte[] Response { get; init; } = [];

    public object? UserData { get; init; }
}

/// <summary>A request was refused, broke down or ran out of time.</summary>
public sealed class WebRequestFailed : TypedEvent<WebRequestFailed>
{
    public int SerialId { get; init; }

    public string Error { get; init; } = "";

    public object? UserData { get; init; }
}
