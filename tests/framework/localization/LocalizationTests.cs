/*
 * Checks how the localization service picks its first language and how it reads a dictionary. A
 * test first builds a rig with the components it needs and then asks the service through Texts. A
 * dictionary that fails is reported as an event, so the list that collects such events is set up
 * before the reading starts.
 */
using QZ.Framework;
using QZ.Framework.Localization;
using static QZ.Tests.Framework.ServiceRig;

namespace QZ.Tests.Framework.Localization;

public class LocalizationTests
{
    private static LocalizationComponent Texts => Services.Get<LocalizationComponent>();

    /// <summary>
    /// The script in a locale outweighs its region: zh-Hant-HK and zh-Hans-HK share a region and
    /// differ in result. A region alone counts too, as zh_TW shows.
    /// </summary>
    [Theory]
    [InlineData("ko-KR", Language.Korean)]
    [InlineData("zh", Language.ChineseSimplified)]
    [InlineData("zh_TW", Language.ChineseTraditional)]
    [InlineData("zh-Hant-HK", Language.ChineseTraditional)]
    [InlineData("zh-Hans-HK", Language.ChineseSimplified)]
    [InlineData("pt-BR", Language.PortuguesePortugal)]
    [InlineData("tlh", Language.English)]
    [InlineData("", Language.Unspecified)]
    public void The_first_language_is_the_devices(string locale, Language language)
    {
        using var rig = new ServiceRig(() => [new LocalizationComponent()], new() { Device = new() { Locale = locale } });

        Assert.Equal(language, Texts.Language);
    }

    [Theory]
    [InlineData(true, Language.Korean)]
    [InlineData(false, Language.English)]
    public void The_editor_language_counts_only_in_a_developers_run(bool editorMode, Language language)
    {
        using var rig = new ServiceRig(
            () => [new LocalizationComponent(), new BaseComponent { EditorResourceMode = editorMode, EditorLanguage = Language.Korean }]);

        Assert.Equal(language, Texts.Language);
    }

    [Fact]
    public void A_repeated_key_fails_the_dictionary_and_keeps_the_texts_before_it()
    {
        using var rig = new ServiceRig(() => [new LocalizationComponent()]);
        var failures = Collect<DictionaryLoadFailed>();
        // A character holding the length stands before each string: 1 before the key "a", 5 before
        // its text "{0} x". The second "a" ends the reading, so the pair of "b" and "z" behind it
        // is not taken in.
        rig.Write("d.bytes", "\u0001a\u0005{0} x\u0001a\u0001y\u0001b\u0001z");

        Texts.ReadData("d.bytes");
        rig.App.Step();

        Assert.Contains("d.bytes", Assert.Single(failures).Error);
        Assert.True(rig.App.HasLogged("dictionary key 'a'"));
        Assert.Equal("1.5 x", Texts.GetString("a", 1.5f));
        Assert.Equal("<NoKey>b", Texts.GetString("b"));
    }
}
