/*
 * Runs the album's checks over the game's screens in each shipped language, and over single labels
 * that each carry one planted fault. The second test guards the first: an empty list of faults
 * means something only if the check can see them.
 */
using QZ.Framework.Localization;
using QZ.Headless;
using QZ.Shell;
using QZ.Tools.Screens;

namespace QZ.Tests.Tools.Screens;

public sealed class ScreensTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so every case has its own folder.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("three-grids-");

    public static TheoryData<Language> Languages => [.. GameLanguages.Shipped];

    public void Dispose() => _folder.Delete(recursive: true);

    [Theory]
    [MemberData(nameof(Languages))]
    public void No_screen_shows_clipped_text_or_lacks_a_glyph_a_sprite_or_a_key(Language language)
    {
        var album = ScreensCommand.Fill(new Album(_folder.FullName, language, width: 108, height: 192));

        Assert.Empty(album.Faults);
        // An album without pictures would have no faults either.
        Assert.NotEqual(0, album.Count);
    }

    [Theory]
    [InlineData("<Label name='L' size='100 50' text='Far too long for its place' />", "clipped text")]
    [InlineData("<Label name='L' text='&lt;NoKey&gt;Home.Play' />", "missing key")]
    [InlineData("<Label name='L' text='#Home.Play' />", "key not looked up")]
    [InlineData("<Label name='L' text='\U0010FFFD' />", "missing glyph")]
    public void The_check_sees_each_kind_of_fault(string label, string fault)
    {
        using var app = new TestApp();
        var album = new Album(_folder.FullName, Language.English, width: 108, height: 192);

        app.Show(label);
        album.Add(app, "sample");

        // Single also demands that the label raises no second fault.
        Assert.Contains(fault, Assert.Single(album.Faults));
    }
}
