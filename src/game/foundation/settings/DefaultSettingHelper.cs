using System.Globalization;
using System.Numerics;
using System.Threading;
using QZ.Engine;
using QZ.Engine.Storage;

namespace QZ.Foundation;

/// <summary>Keeps the settings as texts in memory, and swaps in one whole new file with each save.</summary>
public class DefaultSettingHelper : SettingHelper
{
    public const string SettingFileName = "Settings.dat";

    private readonly SortedDictionary<string, string> m_Settings = new(StringComparer.Ordinal);
    private readonly SettingsSerializer m_Serializer;
    private readonly Lock _loading = new();
    private bool _matchesFile;

    /// <summary>The file failed to load and has no copy yet, so it must not be replaced.</summary>
    private bool _owesCopy;

    public DefaultSettingHelper() => m_Serializer = new(m_Settings);

    public override string FilePath => Path.Combine(App.Host.Folders.Data, SettingFileName).Replace('\\', '/');

    public override int Count => m_Settings.Count;

    public override bool Load()
    {
        if (!File.Exists(FilePath))
        {
            return true;
        }

        try
        {
            lock (_loading)
            {
                _matchesFile = false;
                m_Serializer.Read(File.ReadAllBytes(FilePath));
                _matchesFile = true;
            }

            return true;
        }
        catch (Exception error)
        {
            Log.Warning($"Load settings failure with exception '{error.Message}'.");
            _owesCopy = !ReportDamage($"The settings file is damaged; {Count} entries could be read.");
            return false;
        }
    }

    public override bool Save()
    {
        try
        {
            if (_owesCopy && File.Exists(FilePath))
            {
                SafeFile.KeepDamagedCopy(FilePath);
            }

            if (!_matchesFile || !File.Exists(FilePath))
            {
                SafeFile.Write(FilePath, m_Serializer.Write);
            }

            (_matchesFile, _owesCopy) = (true, false);
            return true;
        }
        catch (Exception error)
        {
            Log.Warning($"Save settings failure with exception '{error.Message}'.");
            return false;
        }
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
