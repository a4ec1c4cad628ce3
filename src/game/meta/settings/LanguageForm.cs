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
    private static readonly (string Button, Language Language)[] Choices =
    [
        ("Center/Content/BtnEn1", Language.English),
        ("Center/Content/BtnEn2", Language.ChineseTraditional),
        ("Center/Content/BtnEn3", Language.PortuguesePortugal),
        ("Center/Content/BtnEn4", Language.Korean),
    ];

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        BindCloseButton();
        foreach (var (button, language) in Choices)
        {
            Bind(button, () => Choose(language));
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

    private void Choose(Language language)
    {
        SelectBtnShowBg(language);
        GameEntry.Setting.SetString(Constant.Setting.Language, language.ToString());
        GameEntryBase.Shutdown(ShutdownType.Restart);
    }

    private void SelectBtnShowBg(Language? chosen)
    {
        foreach (var (button, language) in Choices)
        {
            UIUtils.ReplaceImageAtlasInModules(
                Node.Get<Image>(button), language == chosen ? "Common_Classic_Other/yuyandi2" : "Common_Classic_Other/yuyandi");
        }
    }
}
