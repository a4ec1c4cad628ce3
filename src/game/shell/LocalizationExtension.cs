using QZ.Engine;
using QZ.Engine.Drawing;
using QZ.Framework.Localization;

namespace QZ.Shell;

/// <summary>The game's additions to the localisation service.</summary>
public static class LocalizationExtension
{
    /// <summary>The dictionary of all texts but those of the start-up road.</summary>
    public const string DefaultDictionary = "Default";

    /// <summary>For a text that is its own key: the dictionary's version, or the text as it stands.</summary>
    public static string Translate(this LocalizationComponent localization, string text) => localization.FindString(text) ?? text;

    /// <summary>Makes it the current language, for the dictionaries to come and for the regional forms of the letters.</summary>
    public static void Use(this LocalizationComponent localization, Language language)
    {
        localization.Language = language;
        Fonts.Locale = language switch
        {
            Language.ChineseSimplified => "zh-CN",
            Language.ChineseTraditional => "zh-TW",
            Language.Korean => "ko",
            _ => "en",
        };
    }

    /// <summary>Only checks the name: dictionaries are loaded by the preload and by the configuration.</summary>
    public static void LoadDictionary(
        this LocalizationComponent localizationComponent, string? dictionaryName, QZLoadType loadType, object? userData = null)
    {
        if (string.IsNullOrEmpty(dictionaryName))
        {
            Log.Warning("Dictionary name is invalid.");
        }
    }

    /// <summary>The language of that name, or null when the text is not a language's name.</summary>
    public static Language? ParseLanguage(string? name) =>
        Enum.TryParse<Language>(name, out var language) && Enum.GetName(language) == name ? language : null;
}
