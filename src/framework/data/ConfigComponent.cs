using QZ.Framework.Events;

namespace QZ.Framework.Data;

/// <summary>Named texts read from configuration files.</summary>
public sealed class ConfigComponent : FileReadingService<ConfigLoaded, ConfigLoadFailed>
{
    private readonly Dictionary<string, string> _values = [];

    /// <summary>The value of that name, or null.</summary>
    public string? this[string name] => _values.GetValueOrDefault(name);

    public void ReadData(string assetName, object? userData = null, int priority = DefaultPriority) =>
        Read("Config", assetName, priority, userData, file =>
        {
            foreach (var (name, value) in file.IsBinary ? TextPairs.FromBytes(file.Bytes) : TextPairs.FromText(file.Text))
            {
                _values.Add(name, value);
            }
        });
}

/// <summary>A configuration file has been read.</summary>
public sealed class ConfigLoaded : LoadEvent<ConfigLoaded>;

/// <summary>A configuration file is missing or broken.</summary>
public sealed class ConfigLoadFailed : LoadFailure<ConfigLoadFailed>;
