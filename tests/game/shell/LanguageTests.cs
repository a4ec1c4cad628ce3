/*
 * Checks which language the game starts in, where its texts come from and what a later change
 * does. Most tests launch the game, store a language before the first frame and then run up to the
 * menu, because the start reads the setting on its way. The device's locale counts when nothing
 * usable is stored.
 */
using System.Xml.Linq;
using QZ.Foundation;
using QZ.Framework.Localization;
using QZ.Shell;
using QZ.Shell.Startup;

namespace QZ.Tests.Game.Shell;

public sealed class LanguageTests : ShellRig
{
    /// <summary>
    /// With nothing stored, ko and zh-TW are taken from the device and nothing is written, while
    /// zh-CN and fr give English, which is then stored. An unknown name such as "Klingon" is passed
    /// over in favour of the device's language and stays stored as it is. So does "28": a number is
    /// not accepted as a language.
    /// </summary>
    [Theory]
    [InlineData("ko", null, Language.Korean, "ko-kr", null)]
    [InlineData("zh-TW", null, Language.ChineseTraditional, "zh-tw", null)]
    [InlineData("zh-CN", null, Language.English, "en-us", "English")]
    [InlineData("fr", null, Language.English, "en-us", "English")]
    [InlineData("en", "ChineseSimplified", Language.ChineseSimplified, "zh-cn", "ChineseSimplified")]
    [InlineData("zh-CN", "Klingon", Language.ChineseSimplified, "zh-cn", "Klingon")]
    [InlineData("en", "28", Language.English, "en-us", "28")]
    public void The_stored_language_wins_over_the_devices(
        string locale, string? stored, Language language, string variant, string? kept)
    {
        StartWith(stored, locale);

        Assert.Equal((language, variant), (GameEntry.Localization.Language, GameEntry.Resource.CurrentVariant));
        Assert.Equal(kept, GameEntry.Setting.GetString(Constant.Setting.Language, null));
    }

    [Theory]
    [InlineData(Language.French)]
    [InlineData(Language.Korean)]
    public void A_language_without_a_dictionary_is_played_in_English(Language language)
    {
        // With its dictionary gone, Korean has to fall back just as French does.
        Package.Delete(DictionaryOf(Language.Korean));

        StartWith(language.ToString());

        Assert.Equal(Language.English, GameEntry.Localization.Language);
        Assert.Equal("Try again", GameEntry.Localization.GetString("重试"));
        Assert.NotNull(GameEntry.Localization.FindString("Game.Wait"));
    }

    [Theory]
    [InlineData(Language.Korean, "네트워크 상태가 좋지 않습니다.")]
    [InlineData(Language.PortuguesePortugal, "A ligação está fraca.")]
    [InlineData(Language.French, "The connection is poor.")]
    public void The_start_ups_texts_are_shown_in_the_players_language_or_else_as_they_stand(Language language, string message)
    {
        Launch();
        GameEntry.Setting.SetString(Constant.Setting.Language, language.ToString());
        Game.Step();

        // The middle text is a key without an entry, so it is shown as it stands. The French row
        // gets the English message.
        var dialog = ConfirmForm.Show("网络状态不佳", "没有这个键", "取消", isSingle: true, _ => { });

        Assert.Equal((message, "没有这个键"), (dialog.MessageText.Text, dialog.ConfirmText.Text));
    }

    [Fact]
    public void Every_built_in_language_has_the_same_keys()
    {
        var languages = XElement.Parse(Package.Read(AssetUtility.GetBuiltinAsset("Dictionary.xml"))).Elements().ToList();

        Assert.Equal(5, languages.Count);
        // The keys are joined in document order, so a different order fails as well as a missing
        // key.
        Assert.Single(languages.Select(language => string.Join('|', language.Elements().Attributes("Key"))).Distinct());
    }

    [Fact]
    public void A_developers_run_keeps_its_language_and_skips_the_version_check()
    {
        Start(""" "EditorResourceMode": true, "EditorLanguage": "Korean", "ResourceMode": "Updatable" """);

        // The empty variant shows that the package was not set up for a language, although
        // ResourceMode asks for Updatable.
        Assert.Equal((Language.Korean, ""), (GameEntry.Localization.Language, GameEntry.Resource.CurrentVariant));
    }

    [Fact]
    public void Changing_the_language_in_place_reads_only_its_strings_and_tells_the_screens()
    {
        // The content is XML in spite of the extension. One string should be taken from it: the
        // section named "korean" differs in case, the English one lacks a Value and would fail if
        // it were parsed, Other is no Dictionary, and the remark and the Text element are skipped.
        Package.Write(Path.ChangeExtension(DictionaryOf(Language.Korean), "json"), """
            <Dictionaries>
              <Dictionary Language="korean"><String Key="Lower case" Value="" /></Dictionary>
              <Dictionary Language="English"><String Key="Never looked at" /></Dictionary>
              <Other><String Key="Elsewhere" Value="" /></Other>
              <Dictionary Language="Korean"><!-- A remark --><Text /><String Key="Empty" Value="" /></Dictionary>
            </Dictionaries>
            """);
        Start();
        var heard = new List<string?>();
        QZNotification.AddNotification(QZConstant.Notification.EID_UI_BASE, (_, e) => heard.Add(((QZEventArgs)e).EventType));

        GameEntry.SetLanguage(Language.Korean);
        Game.Step();

        // A count of 1 shows that the former language's strings are gone too. The empty value is a
        // real entry and comes back as it is, not as a missing key.
        Assert.Equal((1, ""), (GameEntry.Localization.Count, GameEntry.Localization.GetString("Empty")));
        Assert.Equal(["Language"], heard);
    }

    private static string DictionaryOf(Language language) => $"{AssetUtility.Root}/Localization/{language}/Dictionaries/Default.xml";

    private void StartWith(string? stored, string locale = "en")
    {
        // Launch runs no frame, so the setting below is in place before the start reads it. A null
        // leaves it unset, and the locale decides.
        Launch(new() { Device = new() { Locale = locale } });
        if (stored is not null)
        {
            GameEntry.Setting.SetString(Constant.Setting.Language, stored);
        }

        ReachMenu();
    }
}
