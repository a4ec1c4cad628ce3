namespace QZ.Engine.Hosting;

/// <summary>
/// The way to a phone's Java side. Classes are named with dots, signatures are JNI's, and a Java object is whatever
/// handle the bridge gives out for it. Calls are synchronous, and a Java exception surfaces in the caller.
/// </summary>
public interface IJavaBridge
{
    /// <summary>The Java side has sent a message: a method name and its one text. May be raised on any thread.</summary>
    event Action<string, string> MessageSent;

    object New(string className, string signature, params object?[] arguments);

    object NewArray(string elementClassName, object[] elements);

    object? Call(object target, string method, string signature, params object?[] arguments);

    object? CallStatic(string className, string method, string signature, params object?[] arguments);
}
