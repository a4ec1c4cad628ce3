/*
 * Binds four buttons to the first four entries of GameLanguages.Offered and marks the button of
 * the current language. Opening the form only marks; a tap goes through Choose, which marks,
 * stores the language's name and restarts. Buttons, handlers and entries have to stay in step,
 * because ButtonOf turns the same index into a node path for binding and for marking.
 */
using QZ.Engine.UI;
using QZ.Framework;
using QZ.Framework.Localization;
using QZ.Meta.Home;
using QZ.Shell;
using QZ.UI;

namespace QZ.Meta.Settings;

/// <summary>Picks the language. Every screen has its texts from when it was made, so a choice restarts the game.</summary>
public sealed class LanguageForm : MetaForm
{
    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        BindCloseButton();
        // Index counts from 0 and ButtonOf adds 1, so index 0 binds BtnEn1 to OnLaunage1, which
        // picks Offered[0].
        foreach (var (index, choose) in new[] { OnLaunage1, OnLaunage2, OnLaunage3, OnLaunage4 }.Index())
        {
            Bind(ButtonOf(index), choose);
        }
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (Opener<HomeForm>(userData, "HomeForm is invalid when open LanguageForm.") is not null)
        {
            // A player whose device speaks one of the languages has none stored.
            var stored = GameEntry.Setting.GetString(Constant.Setting.Language, GameEntry.Localization.Language.ToString());
            SelectBtnShowBg(LocalizationExtension.ParseLanguage(stored));
        }
    }

    private static string ButtonOf(int index) => $"Center/Content/BtnEn{index + 1}";

    private void OnLaunage1() => Choose(GameLanguages.Offered[0]);

    private void OnLaunage2() => Choose(GameLanguages.Offered[1]);

    private void OnLaunage3() => Choose(GameLanguages.Offered[2]);

    private void OnLaunage4() => Choose(GameLanguages.Offered[3]);

    private void Choose(Language language)
    {
        SelectBtnShowBg(language);
        // Stored before the restart, under the key that OnOpen reads back.
        GameEntry.Setting.SetString(Constant.Setting.Language, language.ToString());
        GameEntryBase.Shutdown(ShutdownType.Restart);
    }

    /// <summary>
    /// Redraws the button of each offered language, so the old mark goes as the new one appears. A
    /// null matches no entry and leaves no button marked. A fifth entry in Offered would need a
    /// BtnEn5 node here.
    /// </summary>
    private void SelectBtnShowBg(Language? chosen)
    {
        foreach (var (index, language) in GameLanguages.Offered.Index())
        {
            UIUtils.ReplaceImageAtlasInModules(
                Node.Get<Image>(ButtonOf(index)), "Common_Classic_Other", language == chosen ? "yuyandi2" : "yuyandi");
        }
    }
}
