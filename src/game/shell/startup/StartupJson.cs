using System.Text.Json;
using QZ.Framework;

namespace QZ.Shell.Startup;

/// <summary>The start-up road goes on, or tries again, when a document is garbage.</summary>
internal static class StartupJson
{
    /// <summary>What the reader makes of the text, or null when it cannot read it.</summary>
    public static T? TryRead<T>(Func<string, T?> reader, string json)
        where T : class
    {
        try
        {
            return reader(json);
        }
        catch (Exception error) when (error is JsonException or FrameworkException)
        {
            return null;
        }
    }
}
