using System.Reflection;

namespace QZ.Foundation;

// A member that does not exist gives null; an error inside a called method reaches the caller as it is.
public static partial class ObjectConvert
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static MethodInfo? getMethodInfo(object obj, string? methodString, bool simple) =>
        getMethodInfo(obj, methodString, null, simple);

    /// <param name="simple">Search by the name alone, not by the parameter types.</param>
    public static MethodInfo? getMethodInfo(object obj, string? methodString, Type[]? ts, bool simple)
    {
        if (methodString is null)
        {
            return null;
        }

        var type = obj.GetType();
        return simple ? type.GetMethod(methodString, AnyInstance) : type.GetMethod(methodString, AnyInstance, ts ?? []);
    }

    public static MethodInfo? getMethodInfo(object obj, string? methodString, object[]? os) =>
        getMethodInfo(obj, methodString, Type.GetTypeArray(os ?? []), simple: false);

    public static void invokeMethod(object obj, string? methodString, object[]? ps) =>
        Call(getMethodInfo(obj, methodString, ps), obj, ps);

    public static T? invokeStaticMethod<T>(Type? type, string? methodString)
        where T : class => methodString is null ? null : Call(type?.GetMethod(methodString, AnyStatic, []), null, null) as T;

    public static T? getStaticProperty<T>(Type? type, string? propertyName)
        where T : class
    {
        const BindingFlags inherited = BindingFlags.Static | BindingFlags.Public | BindingFlags.FlattenHierarchy;
        return propertyName is null ? null : Call(type?.GetProperty(propertyName, inherited)?.GetMethod, null, null) as T;
    }

    /// <summary>The method of that name, bound to the object; null when it does not fit <typeparamref name="T"/>.</summary>
    public static T? getDelegate<T>(object obj, string? methodString)
        where T : Delegate => getMethodInfo(obj, methodString, simple: true) is { } method
            ? (T?)Delegate.CreateDelegate(typeof(T), obj, method, throwOnBindFailure: false)
            : null;

    private static object? Call(MethodInfo? method, object? target, object[]? args) =>
        method?.Invoke(target, BindingFlags.DoNotWrapExceptions, null, args, Invariant);
}
