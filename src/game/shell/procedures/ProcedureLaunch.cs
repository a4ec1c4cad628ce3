/*
 * Prepares the services at start-up and moves on at the first update. OnEnter tears down the game
 * and guide managers, reads the build info, then settles language, resource variant and sound
 * before it parses the built-in texts and starts the platform SDK. The order matters, because the
 * variant is derived from the language that InitLanguageSettings leaves in GameEntry.Localization.
 * OnUpdate has no condition, so ProcedureSplash follows as soon as OnEnter is done.
 */
using QZ.Board;
using QZ.Engine;
using QZ.Foundation;
using QZ.Framework.Localization;
using QZ.Framework.Procedures;
using QZ.Meta;
using QZ.UI;

namespace QZ.Shell.Procedures;

/// <summary>The entrance: settles the language and the sound from the stored settings, before anything is shown.</summary>
public sealed class ProcedureLaunch : ProcedureBase
{
    private const float DefaultVolume = 0.7f;

    public override bool UseNativeDialog => true;

    protected override void OnEnter(ProcedureMachine owner)
    {
        GameMrg.Instance.DoDestroy();
        GuideMrg.Instance.DoDestroy();
        GameEntry.BuiltinData.InitBuildInfo();
        InitLanguageSettings();
        InitCurrentVariant();
        InitQualitySettings();
        InitSoundSettings();
        GameEntry.BuiltinData.InitDefaultDictionary();
        GameEntry.Platform.InitSdk(0);
    }

    protected override void OnUpdate(ProcedureMachine owner, float elapseSeconds, float realElapseSeconds) =>
        ChangeState<ProcedureSplash>(owner);

    private static void InitLanguageSettings()
    {
        if (GameEntry.Base is { EditorResourceMode: true, EditorLanguage: not Language.Unspecified })
        {
            QZDebug.Log("编辑器资源模式直接使用 Inspector 上设置的语言");
            return;
        }

        // A stored language wins, and one that cannot be parsed leaves the current language in
        // place. With nothing stored, a language outside KeptAtFirstStart is replaced by the
        // fallback and written to the settings, so that the next start takes the stored branch.
        var language = GameEntry.Localization.Language;
        if (GameEntry.Setting.GetString(Constant.Setting.Language, null) is { } stored)
        {
            language = LocalizationExtension.ParseLanguage(stored) ?? language;
        }
        else if (!GameLanguages.KeptAtFirstStart.Contains(language))
        {
            language = GameLanguages.Fallback;
            GameEntry.Setting.SetString(Constant.Setting.Language, language.ToString());
            GameEntry.Setting.BeginSave();
        }

        GameEntry.Localization.Language = language;
        QZDebug.Info($"Init language settings complete, current language is '{language}'.");
    }

    private static void InitCurrentVariant()
    {
        if (GameEntry.Base.EditorResourceMode)
        {
            return;
        }

        // Needs the settled language: Korean gives "ko-kr", while a language without an arm of its
        // own gets "zh-cn".
        GameEntry.Resource.CurrentVariant = GameEntry.Localization.Language switch
        {
            Language.English => "en-us",
            Language.ChineseTraditional => "zh-tw",
            Language.Korean => "ko-kr",
            _ => "zh-cn",
        };
        Log.Info("Init current variant complete.");
    }

    private static void InitQualitySettings() => Log.Info("Init quality settings complete.");

    private static void InitSoundSettings()
    {
        GameEntry.Sound.RestoreGroup(SoundExtension.MusicGroupName, DefaultVolume);
        GameEntry.Sound.RestoreGroup(SoundExtension.SoundGroupName, DefaultVolume);
        Log.Info("Init sound settings complete.");
    }
}
