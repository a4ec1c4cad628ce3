/*
 * Holds the lists in GameLanguages against the files of the real package, without starting a game.
 * The dictionaries and the language picker are read as XML, so a language that is added or dropped
 * in one place alone makes a test fail.
 */
using System.Xml.Linq;
using QZ.Engine.Hosting;
using QZ.Shell;

namespace QZ.Tests.Game.Shell;

public sealed class GameLanguagesTests
{
    private static readonly string Root = Folders.FindPackage();

    [Fact]
    public void Every_shipped_language_and_no_other_has_a_dictionary_and_the_start_ups_texts()
    {
        var folders = Directory.EnumerateDirectories(Path.Combine(Root, AssetUtility.Root, "Localization")).Select(Path.GetFileName);
        // Both sides are sorted because the file system promises no order.
        Assert.Equal(GameLanguages.Shipped.Select(language => $"{language}").Order(), folders.Order());

        Assert.All(GameLanguages.Shipped, language => Assert.Contains(
            $"{language}", Sections($"{AssetUtility.Root}/Localization/{language}/Dictionaries/Default.xml")));
        Assert.Equal(GameLanguages.Shipped.Select(language => $"{language}").Order(), Sections(AssetUtility.GetBuiltinAsset("Dictionary.xml")).Order());
    }

    [Fact]
    public void The_picker_has_a_button_for_each_language_that_it_offers_and_offers_and_keeps_only_shipped_ones()
    {
        var picker = XElement.Load(Path.Combine(Root, AssetUtility.Root, "Modules/Home/Layouts/LanguageForm.layout"));
        var buttons = picker.Descendants().Select(node => node.Attribute("name")?.Value).Where(name => name?.StartsWith("BtnEn") == true);
        // The buttons must be numbered from 1 without a gap and in the order of the layout: three
        // offered languages need BtnEn1, BtnEn2 and BtnEn3.
        Assert.Equal(Enumerable.Range(1, GameLanguages.Offered.Count).Select(number => $"BtnEn{number}"), buttons);

        // Except leaves what is offered or kept but not shipped, and that must be nothing.
        Assert.Empty(GameLanguages.Offered.Concat(GameLanguages.KeptAtFirstStart).Except(GameLanguages.Shipped));
        Assert.Contains(GameLanguages.Fallback, GameLanguages.Offered.Intersect(GameLanguages.KeptAtFirstStart));
    }

    /// <summary>
    /// Reads the direct Dictionary children of the root. One without a Language attribute makes the
    /// test fail with a null reference.
    /// </summary>
    private static IEnumerable<string> Sections(string file) =>
        XElement.Load(Path.Combine(Root, file)).Elements("Dictionary").Select(section => section.Attribute("Language")!.Value);
}
