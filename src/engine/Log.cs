using QZ.Engine.Scene;

namespace QZ.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

public readonly record struct LogEntry(LogLevel Level, string Message, string Stack)
{
    public bool IsError => Level >= LogLevel.Error;

    public override string ToString() => $"{Level}: {Message}\n{Stack}".TrimEnd();
}

/// <summary>The one log. Entries go to the host and then to whoever listens.</summary>
public static class Log
{
    private static readonly Global<Action<LogEntry>?> Listeners = new();

    public static event Action<LogEntry> Written
    {
        add => Listeners.Value += value;
        remove => Listeners.Value -= value;
    }

    public static void Info(string message) => Write(new(LogLevel.Info, message, ""));

    /// <summary>An entry about a node, whose path stands in place of a stack.</summary>
    public static void Info(string message, Node context) => Write(new(LogLevel.Info, message, context.Path));

    public static void Warning(string message) => Write(new(LogLevel.Warning, message, ""));

    public static void Error(string message) => Write(new(LogLevel.Error, message, ""));

    /// <summary>Stack lines end in "file:12", the form that terminals link and the crash recorder reads.</summary>
    public static void Exception(Exception error) =>
        Write(new(LogLevel.Exception, $"{error.GetType().Name}: {error.Message}", error.StackTrace?.Replace(":line ", ":") ?? ""));

    /// <summary>Runs a handler; what it throws is logged, and the frame goes on.</summary>
    public static void Guard(Action? handler) => Guard(handler, static run => run?.Invoke());

    /// <summary>The same without a closure, for calls made every frame.</summary>
    public static void Guard<T>(T subject, Action<T> handler)
    {
        try
        {
            handler(subject);
        }
        catch (Exception error)
        {
            Exception(error);
        }
    }

    private static void Write(LogEntry entry)
    {
        if (App.IsRunning)
        {
            App.Host.Write(entry);
        }

        Listeners.Value?.Invoke(entry);
    }
}
