using QZ.Framework.Localization;
using QZ.Headless;

namespace QZ.Tools.Screens;

/// <summary>A walk through one area of the game that takes a picture at every stop. Every subclass is found and walked.</summary>
internal abstract class Tour
{
    private Album _album = null!;

    public static IEnumerable<Tour> All => typeof(Tour).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Tour)) && !type.IsAbstract)
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => (Tour)Activator.CreateInstance(type)!);

    public string Name => GetType().Name.Replace(nameof(Tour), "").ToLowerInvariant();

    protected Language Language => _album.Language;

    public void WalkInto(Album album)
    {
        _album = album;
        Walk();
    }

    protected abstract void Walk();

    /// <summary><see cref="TestGame.FirstRun"/> in the language of the album.</summary>
    protected TestGame FirstRun(HeadlessOptions? options = null) => TestGame.FirstRun(options).InLanguage(Language);

    /// <summary><see cref="TestGame.AtHome"/> in the language of the album.</summary>
    protected TestGame AtHome(HeadlessOptions? options = null) => FirstRun(options).SkipIntroductions();

    protected void Shoot(TestApp game, string name) => _album.Add(game, name);
}
