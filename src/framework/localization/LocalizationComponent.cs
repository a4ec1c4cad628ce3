using System.Globalization;
using QZ.Framework.Data;
using QZ.Framework.Events;

namespace QZ.Framework.Localization;

/// <summary>The current language and its texts by key.</summary>
public sealed class LocalizationComponent : FileReadingService<DictionaryLoaded, DictionaryLoadFailed>
{
    private readonly Dictionary<string, string> _texts = [];
    private Language? _language;

    /// <summary>The <see cref="DictionaryReader"/> to use, if not the plain one.</summary>
    public string HelperTypeName { get; set; } = "";

    /// <summary>At first the device's, or the one set for a developer's run. Changing it loads nothing.</summary>
    public Language Language
    {
        get => _language ??= FirstLanguage;
        set => _language = value;
    }

    /// <summary>How many texts there are.</summary>
    public int Count => _texts.Count;

    public Language SystemLanguage => Reader.SystemLanguage;

    private Language FirstLanguage =>
        Services.Find<BaseComponent>() is { EditorResourceMode: true, EditorLanguage: not Language.Unspecified and var language }
            ? language
            : SystemLanguage;

    private DictionaryReader Reader => field ??= HelperTypeName == "" ? new() : Create<DictionaryReader>(HelperTypeName);

    /// <summary>Adds the texts of a dictionary asset, in a later frame.</summary>
    public void ReadData(string assetPath, object? userData = null, int priority = DefaultPriority) =>
        Read("Dictionary", assetPath, priority, userData, file =>
        {
            if (!(file.IsBinary ? Reader.ParseData(this, file.Bytes, userData) : ParseData(file.Text, userData)))
            {
                throw new FrameworkException($"Can not parse dictionary '{assetPath}'. {Reader.LastFault}".TrimEnd());
            }
        });

    /// <summary>Adds the texts of a dictionary that is at hand.</summary>
    public bool ParseData(string dictionaryString, object? userData = null) => Reader.ParseData(this, dictionaryString, userData);

    /// <returns>False when the key is empty or taken.</returns>
    public bool AddRawString(string? key, string? value) => !string.IsNullOrEmpty(key) && _texts.TryAdd(key, value ?? "");

    public void RemoveAllRawStrings() => _texts.Clear();

    /// <summary>The text, or null when the key is missing.</summary>
    public string? FindString(string key) => _texts.GetValueOrDefault(key);

    public string GetString(string key) => FindString(key) ?? $"<NoKey>{key}";

    /// <summary>The text with its numbered places filled.</summary>
    public string GetString(string key, params ReadOnlySpan<object?> arguments) =>
        string.Format(CultureInfo.InvariantCulture, GetString(key), arguments);
}

/// <summary>A dictionary's texts have been added.</summary>
public sealed class DictionaryLoaded : LoadEvent<DictionaryLoaded>;

/// <summary>A dictionary is missing or broken.</summary>
public sealed class DictionaryLoadFailed : LoadFailure<DictionaryLoadFailed>;
