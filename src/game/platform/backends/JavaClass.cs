using QZ.Engine.Hosting;

namespace QZ.Platform.Backends;

/// <summary>Calls a Java class with plain values, and works out each signature from their types.</summary>
internal sealed class JavaClass(IJavaBridge bridge, string name)
{
    public object New(params object?[] arguments) => bridge.New(name, Signature(arguments, typeof(void)), arguments);

    public void Call(string method, params object?[] arguments) =>
        bridge.CallStatic(name, method, Signature(arguments, typeof(void)), arguments);

    public T? Call<T>(string method, params object?[] arguments) =>
        (T?)bridge.CallStatic(name, method, Signature(arguments, typeof(T)), arguments);

    /// <summary>Texts are the only plain values that can be null.</summary>
    private static string Signature(object?[] arguments, Type result) =>
        $"({string.Concat(arguments.Select(argument => CodeOf(argument?.GetType() ?? typeof(string))))}){CodeOf(result)}";

    private static string CodeOf(Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Boolean => "Z",
        TypeCode.Int32 => "I",
        TypeCode.Int64 => "J",
        TypeCode.Single => "F",
        TypeCode.Double => "D",
        TypeCode.String => "Ljava/lang/String;",
        _ when type == typeof(void) => "V",
        _ => throw new NotSupportedException($"{type} has no Java form."),
    };
}
