using QZ.Engine.Json;

namespace QZ.Platform.Games;

internal static class TypedAnswer
{
    /// <summary>A callback for the facade that reads the answer's JSON into the caller's record.</summary>
    public static Action<string> For<T>(Action<T>? callBack) => json =>
    {
        var answer = ObjectMapper.FromJson<T>(json);
        callBack?.Invoke(answer);
    };
}
