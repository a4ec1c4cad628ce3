using QZ.Engine.Hosting;

namespace QZ.Tests.Game.Platform;

/// <summary>A Java side that notes every call as a line of text. Its objects are texts that say how they were made.</summary>
internal sealed class RecordingBridge : IJavaBridge
{
    public event Action<string, string>? MessageSent;

    public List<string> Calls { get; } = [];

    /// <summary>The arguments of the latest call.</summary>
    public object?[] Arguments { get; private set; } = [];

    /// <summary>Results by method name. Any other method answers false, 0 or null.</summary>
    public Dictionary<string, object> Results { get; } = [];

    public void Send(string method, string text) => MessageSent?.Invoke(method, text);

    public object New(string className, string signature, params object?[] arguments) => $"new {className}{signature}{List(arguments)}";

    public object NewArray(string elementClassName, object[] elements) => $"{elementClassName}{List(elements)}";

    public object? Call(object target, string method, string signature, params object?[] arguments) =>
        CallStatic($"<{target}>", method, signature, arguments);

    public object? CallStatic(string className, string method, string signature, params object?[] arguments)
    {
        Calls.Add($"{className}.{method}{signature}{List(arguments)}");
        Arguments = arguments;
        return Results.GetValueOrDefault(method) ?? signature[^1] switch
        {
            'Z' => false,
            'I' => (object)0,
            _ => null,
        };
    }

    private static string List(object?[] values) => $"[{string.Join(", ", values.Select(value => value ?? "null"))}]";
}
