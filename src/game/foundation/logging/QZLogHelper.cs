using System.Globalization;
using System.Reflection;
using QZ.Engine;

namespace QZ.Foundation;

/// <summary>
/// The hook on the engine's log: errors go to the crash recorder, and every entry to the local log file if asked for.
/// </summary>
public static class QZLogHelper
{
    private static readonly Global<Action<string, string, string>?> RecorderOfScene = new(lifetime: Lifetime.Scene);
    private static readonly Global<bool> WritesLocally = new();
    private static readonly Global<bool> IsRecording = new();
    private static readonly Global<StreamWriter?> mLocalWriter = new();

    /// <summary>Takes an error's name, reason and stack text. The root sets it once the platform facade exists.</summary>
    public static Action<string, string, string>? CrashRecorder
    {
        get => RecorderOfScene.Value;
        set => RecorderOfScene.Value = value;
    }

    /// <summary>Whether the configuration asks for the local log file. The root sets it before it installs the hook.</summary>
    public static bool IsLogLocalWriter
    {
        get => WritesLocally.Value;
        set => WritesLocally.Value = value;
    }

    /// <summary>Installs the hook. After a restart it is still there once, and the same file goes on.</summary>
    public static void LogMessageReceived()
    {
        if (IsLogLocalWriter && mLocalWriter.Value is null)
        {
            InitFileStream();
        }

        Log.Written -= OnLog;
        Log.Written += OnLog;
    }

    /// <summary>Starts a log file named by this second. Where that fails the game goes on without one.</summary>
    public static void InitFileStream()
    {
        var product = typeof(QZLogHelper).Assembly.GetCustomAttribute<AssemblyProductAttribute>()?.Product;
        var name = string.Create(CultureInfo.InvariantCulture, $"{product}_Log_{App.Host.Now:yyyy-MM-dd-HH-mm-ss}.txt");
        var folder = App.Host.Folders.ExternalStorage;
        mLocalWriter.Reset();
        try
        {
            Directory.CreateDirectory(folder);
            mLocalWriter.Value = File.CreateText(EnginePathExtension.Combine(folder, name));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The log file '{name}' could not be created: {error.Message}");
        }
    }

    private static void OnLog(LogEntry entry)
    {
        if (entry.IsError)
        {
            Record(entry);
        }

        if (IsLogLocalWriter && mLocalWriter.Value is { } writer)
        {
            Append(writer, entry);
        }
    }

    private static void Record(LogEntry entry)
    {
        // The recorder may log errors of its own; reporting those too would never end.
        if (IsRecording.Value || CrashRecorder is not { } record)
        {
            return;
        }

        var parts = QZString.GetMessageParts(entry.Message);
        IsRecording.Value = true;
        Log.Guard(() => record(parts[0], parts[1], entry.Stack));
        IsRecording.Value = false;
    }

    private static void Append(StreamWriter writer, LogEntry entry)
    {
        try
        {
            writer.WriteLine($"{entry.Message}\n{entry.Stack}");
            writer.Flush();
        }
        catch (Exception)
        {
            // There is nowhere left to tell: the entry is lost and logging goes on.
        }
    }
}
