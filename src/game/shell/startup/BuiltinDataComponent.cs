using QZ.Engine;
using QZ.Engine.Scene;
using QZ.Framework;
using QZ.Framework.Data;
using QZ.Framework.Resources;

namespace QZ.Shell.Startup;

/// <summary>The documents that ship inside the application: its build and version information, and the start-up's texts.</summary>
public sealed class BuiltinDataComponent : Service
{
    [FromLayout] private string m_BuildInfoTextAsset = "";
    [FromLayout] private string m_DefaultDictionaryTextAsset = "";

    /// <summary>The version information, on every platform.</summary>
    [FromLayout] private string mAndroidBuildInfoTextAsset = "";

    public BuildInfo? BuildInfo { get; private set; }

    public VersionInfo? VersionInfo { get; private set; }

    public void InitBuildInfo()
    {
        if (Read(m_BuildInfoTextAsset) is not { Length: > 0 } text)
        {
            Log.Info("Build info can not be found or empty.");
            return;
        }

        BuildInfo = Parse<BuildInfo>(text);
        VersionInfo = BuildInfo is null ? null : Parse<VersionInfo>(Read(mAndroidBuildInfoTextAsset));
    }

    public void InitDefaultDictionary()
    {
        // With nothing stored, the language that the launch took from the device stays.
        var localization = GameEntry.Localization;
        var stored = GameEntry.Setting.GetString(Constant.Setting.Language, null);
        localization.Use(LocalizationExtension.ParseLanguage(stored) ?? localization.Language);
        Log.Info($"Default dictionary  Localization Language :{localization.Language}");
        ParseDefaultDictionary();
    }

    /// <summary>Adds the start-up's texts in the current language or, where the file lacks that, in the fallback language.</summary>
    public void ParseDefaultDictionary()
    {
        if (Read(m_DefaultDictionaryTextAsset) is not { Length: > 0 } text)
        {
            Log.Info("Default dictionary can not be found or empty.");
            return;
        }

        var localization = GameEntry.Localization;
        if (!localization.ParseData(text))
        {
            Log.Warning("Parse default dictionary failure.");
        }
        else if (localization is { Count: 0, Language: var language })
        {
            localization.Language = GameLanguages.Fallback;
            localization.ParseData(text);
            localization.Language = language;
        }
    }

    private static string Read(string fileName)
    {
        var asset = AssetUtility.GetBuiltinAsset(fileName);
        return GameEntry.Resource.Exists(asset) ? GameEntry.Resource.LoadNow<TextFile>(asset).Text : "";
    }

    private static T? Parse<T>(string json)
        where T : class
    {
        var parsed = StartupJson.TryRead(JsonText.ToObject<T>, json);
        if (parsed is null)
        {
            Log.Warning("Parse build info failure.");
        }

        return parsed;
    }
}
