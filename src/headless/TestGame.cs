using QZ.Engine;
using QZ.Framework.Localization;
using QZ.Platform;
using QZ.Shell;
using QZ.UI;

namespace QZ.Headless;

/// <summary>The whole game under the headless host, played by taps. Each area of the game adds its moves in a file of its own.</summary>
public sealed partial class TestGame : TestApp
{
    private TestGame(HeadlessOptions? options, List<string> sounds, RecordingPlatform platform)
        : base(() => LoadScene(sounds, platform), options) => (Sounds, Platform) = (sounds, platform);

    /// <summary>The names of the sounds played so far: "click", "place".</summary>
    public List<string> Sounds { get; }

    /// <summary>The events and ads asked for so far, over all starts, and the switch that lets videos fail.</summary>
    public RecordingPlatform Platform { get; }

    /// <summary>The text of the toast that is showing, if one is.</summary>
    public string? Toast => (GameEntry.UI.GetUIForm(UIFormId.MsgDialog) as MsgDialog)?.Message;

    /// <summary>The first scene is loaded and no frame has run.</summary>
    public static TestGame Launch(HeadlessOptions? options = null) => new(options, [], new());

    /// <summary>A new player on the home screen, with every tutorial still to come.</summary>
    public static TestGame FirstRun(HeadlessOptions? options = null) => Launch(options).WaitFor(UIFormId.HomeForm);

    /// <summary>A player on the home screen who is past the tutorials and the prompts, and has played nothing else.</summary>
    public static TestGame AtHome(HeadlessOptions? options = null) => FirstRun(options).SkipIntroductions();

    /// <summary>The ad network has a rewarded video to show; after paying one it has none for a while.</summary>
    public static bool HasVideo => GameEntry.Platform.CheckAd(AdsType.AT_RewardVideo, "");

    /// <summary>Steps until the ad network has a rewarded video again.</summary>
    public TestGame WaitForVideo()
    {
        WaitUntil(() => HasVideo, seconds: 60);
        return this;
    }

    /// <summary>The dictionary's text for a key, in the current language.</summary>
    public static string Text(string key) => GameEntry.Localization.GetString(key);

    public TestGame SkipIntroductions()
    {
        foreach (var tutorial in Enum.GetValues<GuideType>())
        {
            GameEntry.Setting.SetBool(string.Format(Constant.Setting.Guide, tutorial), false);
        }

        GameEntry.Setting.SetBool(Constant.Setting.NoviceGuidance, true);
        GameEntry.Setting.SetBool(Constant.Setting.RatingSet, true);
        GameEntry.Setting.Save();
        return this;
    }

    /// <summary>Stores the language and starts the game again in it.</summary>
    public TestGame InLanguage(Language language)
    {
        GameEntry.Setting.SetString(Constant.Setting.Language, language.ToString());
        return QuitAndStartAgain();
    }

    public bool IsOpen(UIFormId screen) => App.IsRunning && GameEntry.UI.HasUIForm(screen);

    /// <summary>The logic of a screen that is open.</summary>
    public T Form<T>()
        where T : UxForm => GameEntry.UI.Forms.OfType<T>().LastOrDefault() ?? throw new PlayException($"No {typeof(T).Name} is open.");

    /// <summary>Steps until the screen is open and has come to rest.</summary>
    public TestGame WaitFor(UIFormId screen, double seconds = 10)
    {
        WaitUntil(() => IsOpen(screen), seconds, screen.ToString());
        Settle();
        return this;
    }

    /// <param name="later">How long the game stays closed.</param>
    public TestGame QuitAndStartAgain(TimeSpan later = default)
    {
        Quit();
        return CrashAndStartAgain(later);
    }

    /// <summary>The process dies with no chance to save, and a new one reaches the home screen.</summary>
    public TestGame CrashAndStartAgain(TimeSpan later = default)
    {
        StartAgain(later);
        return WaitFor(UIFormId.HomeForm);
    }

    private static void LoadScene(List<string> sounds, RecordingPlatform platform)
    {
        if (App.Host.Java is null)
        {
            PlatformComponentBase.UseBackEnd(platform);
        }

        GameApp.LoadFirstScene();
        GameEntry.Sound.Played += asset => sounds.Add(Path.GetFileNameWithoutExtension(asset));
    }
}
