using QZ.Engine;
using QZ.Framework.Data;

namespace QZ.Framework.Localization;

/// <summary>
/// Turns dictionary files into texts, and names the device's language. A game with a format of its own derives from it.
/// </summary>
public class DictionaryReader
{
    /// <summary>Where and why the last refused file went wrong, if the reader can tell.</summary>
    public string LastFault { get; protected set; } = "";

    /// <summary>A language that the list lacks counts as English.</summary>
    public virtual Language SystemLanguage => App.Host.Device.Locale.ToLowerInvariant().Split('-', '_') switch
    {
        [""] => Language.Unspecified,
        ["af", ..] => Language.Afrikaans,
        ["de", ..] => Language.German,
        ["es", ..] => Language.Spanish,
        ["fr", ..] => Language.French,
        ["it", ..] => Language.Italian,
        ["ja", ..] => Language.Japanese,
        ["ko", ..] => Language.Korean,
        ["pt", ..] => Language.PortuguesePortugal,
        ["ru", ..] => Language.Russian,
        ["zh", "hant" or "tw" or "hk" or "mo", ..] => Language.ChineseTraditional,
        ["zh", ..] => Language.ChineseSimplified,
        _ => Language.English,
    };

    public virtual bool ParseData(LocalizationComponent localizationManager, string dictionaryString, object? userData) =>
        AddAll(localizationManager, TextPairs.FromText(dictionaryString));

    public virtual bool ParseData(LocalizationComponent localizationManager, byte[] dictionaryBytes, object? userData) =>
        AddAll(localizationManager, TextPairs.FromBytes(dictionaryBytes));

    private static bool AddAll(LocalizationComponent localization, IEnumerable<(string Key, string Value)> pairs)
    {
        foreach (var (key, value) in pairs)
        {
            if (!localization.AddRawString(key, value))
            {
                Log.Warning($"Can not add raw string with dictionary key '{key}' which may be invalid or duplicate.");
                return false;
            }
        }

        return true;
    }
}
