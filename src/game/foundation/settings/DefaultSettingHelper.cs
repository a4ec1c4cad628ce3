using System.Globalization;
using System.Numerics;
using System.Threading;
using QZ.Engine;
using QZ.Engine.Storage;
using Timer = QZ.Engine.Timing.Timer;

namespace QZ.Foundation;

/// <summary>
/// Keeps the settings as texts in memory, and swaps in one whole new file with each save. One writer writes the file, on
/// the game's thread or on one of its own, and never an older state over a newer one. A save that fails is owed, and is
/// tried again on its own until it lands.
/// </summary>
public class DefaultSettingHelper : SettingHelper
{
    public const string SettingFileName = "Settings.dat";

    /// <summary>In seconds of real time, from a failed save to the next try. The game wakes for it only while a save is owed.</summary>
    public const float RetryDelay = 3;

    private readonly SortedDictionary<string, string> m_Settings = new(StringComparer.Ordinal);
    private readonly SettingsSerializer m_Serializer;
    private readonly Lock _loading = new();
    private bool _matchesFile;
    private BackgroundWriter? _writer;

    /// <summary>Set on the writer's thread.</summary>
    private volatile bool _lastWriteFailed;

    /// <summary>
    /// The entries of the last scene, when its saves failed to the end: a restart, such as for another language, goes on
    /// from them, for the file lacks what was played since.
    /// </summary>
    private static readonly Global<KeyValuePair<string, string>[]?> Unsaved = new();

    private Timer? _retry;

    /// <summary>What the last failed save logged, so that tries that fail alike log once; null once a save lands.</summary>
    private string? _lastFailure;

    public DefaultSettingHelper() => m_Serializer = new(m_Settings);

    public override string FilePath => Path.Combine(App.Host.Folders.Data, SettingFileName).Replace('\\', '/');

    public override int Count => m_Settings.Count;

    private BackgroundWriter Writer => _writer ??= StartWriter();

    public override bool Load()
    {
        if (Unsaved.Value is { } unsaved)
        {
            Unsaved.Value = null;
            foreach (var (name, value) in unsaved)
            {
                m_Settings[name] = value;
            }

            CheckFolderTakesFiles();
            return true;
        }

        CheckFolderTakesFiles();
        if (!File.Exists(FilePath))
        {
            return true;
        }

        byte[] file;
        long length;
        try
        {
            file = SafeFile.ReadBounded(FilePath, out length);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Load settings failure with exception '{error.Message}'.");
            ReportUnreadable(error);
            return false;
        }

        // What lies past the bound is no save's, and the entries before it are read all the same.
        var cut = length > file.Length;
        if (cut)
        {
            Log.Warning($"Load settings failure with exception 'The file is {length} bytes long, and only its first {file.Length} are read.'.");
        }

        var read = true;
        try
        {
            lock (_loading)
            {
                _matchesFile = false;
                m_Serializer.Read(file);
                _matchesFile = !cut && m_Serializer.LostBytes == 0;
            }
        }
        catch (Exception error)
        {
            Log.Warning($"Load settings failure with exception '{error.Message}'.");
            read = false;
        }

        if (!_matchesFile)
        {
            var recovered = read ? file.Length - m_Serializer.LostBytes : m_Serializer.ReadUpTo;
            ReportDamage(
                $"The settings file is damaged; {Count} entries could be read.",
                length == 0 ? 0 : (int)Math.Min(99, 100 * recovered / length),
                cut ? length : null);
        }

        return read && !cut;
    }

    /// <summary>Waits for a write in the background to end, and then writes what it did not.</summary>
    public override bool Save()
    {
        try
        {
            if (!KeepOwedCopy())
            {
                return false;
            }

            Writer.WaitUntilIdle();
            if (!_matchesFile || _lastWriteFailed || !File.Exists(FilePath))
            {
                Writer.WriteNow(m_Serializer.Write);
                Landed();
            }

            (_matchesFile, _lastWriteFailed) = (true, false);
            return true;
        }
        catch (Exception error)
        {
            CannotSave(error);
            return false;
        }
    }

    /// <summary>
    /// Copies the entries, which costs the frame a few microseconds, and writes the copy on another thread. A failure is
    /// answered at the start of a later frame.
    /// </summary>
    public override void BeginSave()
    {
        if (!KeepOwedCopy() || (_matchesFile && !_lastWriteFailed && File.Exists(FilePath)))
        {
            return;
        }

        KeyValuePair<string, string>[] entries = [.. m_Settings];
        _matchesFile = true;
        Writer.Begin(stream => SettingsSerializer.Write(stream, entries));
    }

    public override string[] GetAllSettingNames() => [.. m_Settings.Keys];

    public override void GetAllSettingNames(List<string> results) => Cleared(results).AddRange(m_Settings.Keys);

    public override bool HasSetting(string name) => m_Settings.ContainsKey(name);

    public override bool RemoveSetting(string name)
    {
        var wasThere = m_Settings.Remove(name);
        _matchesFile &= !wasThere;
        return wasThere;
    }

    public override void RemoveAllSettings()
    {
        m_Settings.Clear();
        _matchesFile = false;
    }

    public override int GetInt(string name) => ToNumber(name, GetString(name), 0);

    public override int GetInt(string name, int defaultValue) => ToNumber(name, GetString(name, null), defaultValue);

    public override void SetInt(string name, int value) => SetString(name, value.ToString(CultureInfo.InvariantCulture));

    public override float GetFloat(string name) => ToNumber(name, GetString(name), 0f);

    public override float GetFloat(string name, float defaultValue) => ToNumber(name, GetString(name, null), defaultValue);

    public override void SetFloat(string name, float value) => SetString(name, value.ToString(CultureInfo.InvariantCulture));

    public override string? GetString(string name)
    {
        if (!m_Settings.TryGetValue(name, out var text))
        {
            Log.Warning($"Setting '{name}' is not exist.");
        }

        return text;
    }

    public override string? GetString(string name, string? defaultValue) =>
        m_Settings.TryGetValue(name, out var text) ? text : defaultValue;

    public override void SetString(string name, string value)
    {
        // The format has no null, and one would fail every save from here on.
        value ??= "";
        _matchesFile &= GetString(name, null) == value;
        m_Settings[name] = value;
    }

    protected override int RecoveredPercentWithout(string name)
    {
        var total = m_Settings.Sum(entry => (long)entry.Key.Length + entry.Value.Length);
        var lost = m_Settings.TryGetValue(name, out var value) ? name.Length + value.Length : 0;
        return total == 0 ? 0 : (int)Math.Min(99, 100 * (total - lost) / total);
    }

    /// <summary>Keeps a copy of a file that failed to load, before anything replaces it.</summary>
    /// <returns>False when the copy is owed still, and the file must stay as it is.</returns>
    private bool KeepOwedCopy()
    {
        try
        {
            if (OwesCopy && File.Exists(FilePath))
            {
                SafeFile.KeepDamagedCopy(FilePath);
            }

            OwesCopy = false;
            return true;
        }
        catch (Exception error)
        {
            CannotSave(error);
            return false;
        }
    }

    private BackgroundWriter StartWriter()
    {
        var game = MainThread.Instance;
        return new BackgroundWriter(FilePath, failure =>
        {
            var recovered = failure is null && (_lastWriteFailed || UnwritableFolder is not null);
            _lastWriteFailed = failure is not null;
            if (failure is not null)
            {
                game.Post(() => CannotSave(failure));
            }
            else if (recovered)
            {
                game.Post(Landed);
            }
        });
    }

    /// <summary>
    /// A folder that takes no new file, such as a read-only one, or a folder in the place of the file, will not take the next
    /// save either: it is told at once, and not only once a save has failed.
    /// </summary>
    private void CheckFolderTakesFiles()
    {
        try
        {
            File.Create(Path.Combine(App.Host.Folders.Data, $"probe-{Environment.ProcessId}"), 1, FileOptions.DeleteOnClose).Dispose();
            if (Directory.Exists(FilePath))
            {
                throw new IOException($"A folder stands in the place of '{FilePath}'.");
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            CannotSave(error);
        }
    }

    private void CannotSave(Exception error)
    {
        _matchesFile = false;
        if (error.Message != _lastFailure)
        {
            _lastFailure = error.Message;
            Log.Warning($"Save settings failure with exception '{error.Message}'.");
        }

        SaveFailed(Path.GetDirectoryName(FilePath)!);

        // A damaged file that waits for its copy is read again, and told again, by the next scene.
        Unsaved.Value = OwesCopy ? null : [.. m_Settings];

        // A full disk that clears or a folder that opens again tells nobody: without a try of its own, the owed save would
        // wait for the next change, and a kill meanwhile would lose what was played. The tries end with the scene, whose
        // next settings write the file from then on.
        if (_retry is not { IsPending: true })
        {
            _retry = Timer.After(RetryDelay, BeginSave, realTime: true);
        }
    }

    private void Landed()
    {
        _retry?.Cancel();
        (_retry, _lastFailure, Unsaved.Value) = (null, null, null);
        SaveLanded();
    }

    private T ToNumber<T>(string name, string? text, T defaultValue)
        where T : struct, INumber<T>
    {
        if (T.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
        {
            return number;
        }

        if (text is not null)
        {
            GiveUp(name, $"It is no {typeof(T).Name}.");
        }

        return defaultValue;
    }
}
