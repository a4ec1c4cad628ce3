/*
 * Each conversion goes as a delegate to one private method, which looks up the current helper and
 * runs the delegate on it, so a helper must be set first.
 */
using QZ.Engine;

namespace QZ.Framework.Data;

/// <summary>
/// Objects to and from JSON through the helper that the scene names. Every failure is a <see cref="FrameworkException"/>.
/// </summary>
public static class JsonText
{
    private static readonly Global<IJsonHelper?> Chosen = new(lifetime: Lifetime.Scene);

    /// <summary>
    /// Null may be assigned, but the next read then throws, and so does each conversion.
    /// </summary>
    public static IJsonHelper Helper
    {
        get => Chosen.Value ?? throw new FrameworkException("JSON helper is invalid.");
        set => Chosen.Value = value;
    }

    public static string ToJson(object? obj) => Convert("JSON", helper => helper.ToJson(obj));

    public static T? ToObject<T>(string json) => Convert("object", helper => helper.ToObject<T>(json));

    public static object? ToObject(Type objectType, string json) => Convert("object", helper => helper.ToObject(objectType, json));

    private static T Convert<T>(string target, Func<IJsonHelper, T> convert)
    {
        try
        {
            // A missing helper throws here too, but the filter below lets that FrameworkException
            // through unwrapped, so its message stays as it was.
            return convert(Helper);
        }
        catch (Exception error) when (error is not FrameworkException)
        {
            throw new FrameworkException($"Can not convert to {target} with exception '{error.Message}'.", error);
        }
    }
}
