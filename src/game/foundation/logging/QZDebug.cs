using System.Globalization;
using QZ.Engine;
using QZ.Engine.Scene;
using EngineLog = QZ.Engine.Log;

namespace QZ.Foundation;

/// <summary>
/// The game's logger. Only <see cref="Error"/> and the unframed <see cref="Log(object, Node)"/> write while debug logging is
/// off. Colours are accepted and ignored, so leave them out: two texts alone are taken for a tag and a message.
/// </summary>
public static class QZDebug
{
    private const string LinkStart = "(at ";

    private static readonly Global<Func<bool>?> SwitchOfScene = new(lifetime: Lifetime.Scene);

    /// <summary>Asked anew on every call whether debug logging is on. The root sets it; until then logging is off.</summary>
    public static Func<bool>? Switch
    {
        get => SwitchOfScene.Value;
        set => SwitchOfScene.Value = value;
    }

    public static bool IsDeBug() => Switch?.Invoke() == true;

    public static void Error(object? message, object? stackTrace = null) => EngineLog.Error(Frame(message, stackTrace));

    /// <summary>Writes the bare message, whatever the switch.</summary>
    public static void Log(object? message, Node context) => EngineLog.Info(QZString.Format("{0}", message), context);

    public static void Log(object? message, string? colorStr = null, object? stackTrace = null) =>
        Write(EngineLog.Info, message, stackTrace);

    public static void Log2(object? message, string? colorStr = null, object? stackTrace = null) =>
        Log(message, colorStr, stackTrace);

    public static void Info(object? message, string? colorStr = null, object? stackTrace = null) =>
        Log(message, colorStr, stackTrace);

    public static void LogGreen(object? message, object? stackTrace = null) => Write(EngineLog.Info, message, stackTrace);

    /// <summary>Despite its name an ordinary line, which no crash recorder sees.</summary>
    public static void LogError(object? message, object? stackTrace = null) => Write(EngineLog.Info, message, stackTrace);

    public static void LogWarning(object? message, object? stackTrace = null) => Write(EngineLog.Warning, message, stackTrace);

    public static void LogE(object? message, object? stackTrace = null) => Write(EngineLog.Error, message, stackTrace);

    public static void Log(string tag, string? message) => LogD("{0}={1}", tag, message ?? "");

    public static void Info(string tag, string? message) => Log(tag, message);

    public static void LogD(string format, object? arg0 = null, object? arg1 = null, object? arg2 = null, object? arg3 = null) =>
        Write(EngineLog.Info, null, format, arg0, arg1, arg2, arg3);

    public static void LogI(string format, object? arg0 = null, object? arg1 = null, object? arg2 = null, object? arg3 = null) =>
        LogD(format, arg0, arg1, arg2, arg3);

    public static void LogDR(string format, object? arg0 = null, object? arg1 = null, object? arg2 = null, object? arg3 = null) =>
        LogD(format, arg0, arg1, arg2, arg3);

    public static void LogDG(string format, object? arg0 = null, object? arg1 = null, object? arg2 = null, object? arg3 = null) =>
        LogD(format, arg0, arg1, arg2, arg3);

    public static void LogW(string format, object? arg0 = null, object? arg1 = null, object? arg2 = null) =>
        Write(EngineLog.Warning, null, format, arg0, arg1, arg2, null);

    public static void LogE(string format, object? arg0 = null, object? arg1 = null, object? arg2 = null, object? arg3 = null) =>
        Write(EngineLog.Error, null, format, arg0, arg1, arg2, arg3);

    public static void LogEST(object? stackTrace, string format, object? arg0 = null, object? arg1 = null, object? arg2 = null) =>
        Write(EngineLog.Error, stackTrace, format, arg0, arg1, arg2, null);

    /// <summary>The format filled with its leading arguments, up to the first null.</summary>
    public static string GetMessage(string format, object? arg0, object? arg1, object? arg2, object? arg3)
    {
        object?[] args = [arg0, arg1, arg2, arg3, null];
        return arg0 is null ? format : QZString.Format(format, args[..Array.IndexOf(args, null)]);
    }

    public static void OutLogMessage(object? stackTrace, out string outStackTrace) => outStackTrace = $"\n{stackTrace}";

    /// <summary>Turns the "(at path:line)" of a stack line into a link.</summary>
    public static string GetRealFileName(string fileName)
    {
        var pathStart = fileName.IndexOf(LinkStart, StringComparison.Ordinal) + LinkStart.Length;
        var path = fileName[pathStart..(ParseFileLineStartIndex(fileName) - 1)];
        var line = LogFileNameToFileLine(fileName);
        return QZString.Format("{0}<a href=\"{1}\" line=\"{2}\">{1}:{2}</a>)", fileName[..pathStart], path, line);
    }

    /// <summary>Where the last run of digits begins; -1 without a digit.</summary>
    public static int ParseFileLineStartIndex(string fileName)
    {
        var lastDigit = fileName.AsSpan().LastIndexOfAnyInRange('0', '9');
        return lastDigit < 0 ? -1 : fileName.AsSpan(0, lastDigit).LastIndexOfAnyExceptInRange('0', '9') + 1;
    }

    public static int LogFileNameToFileLine(string fileName) =>
        int.Parse([.. fileName[ParseFileLineStartIndex(fileName)..].TakeWhile(IsNumber)], CultureInfo.InvariantCulture);

    public static bool IsNumber(char c) => char.IsAsciiDigit(c);

    private static void Write(Action<string> channel, object? message, object? stackTrace)
    {
        if (IsDeBug())
        {
            channel(Frame(message, stackTrace));
        }
    }

    private static void Write(
        Action<string> channel, object? stackTrace, string format, object? arg0, object? arg1, object? arg2, object? arg3)
    {
        if (IsDeBug())
        {
            channel(Frame(GetMessage(format, arg0, arg1, arg2, arg3), stackTrace));
        }
    }

    private static string Frame(object? message, object? stackTrace)
    {
        OutLogMessage(stackTrace, out var stack);
        return QZString.Format("[QZ] {0} \n {1}", message, stack);
    }
}
