using QZ.Engine;
using QZ.Engine.Timing;
using QZ.Foundation;
using QZ.Shell;
using QZ.Shell.Startup;

namespace QZ.Meta.Home;

/// <summary>
/// Tells the player, once a run, that the saved game was damaged or that progress cannot be saved. What the start found is
/// told on a home screen that nothing covers; a save that fails once the home screen has opened is told at once, over
/// whatever is open, since what the player does from then on is not kept. Either is also on standard error, as it happens.
/// </summary>
internal static class SaveNotice
{
    /// <summary>Seconds after the home screen opens, so that a prompt that opens with it is seen to come first.</summary>
    private const float Delay = 0.5f;

    /// <summary>The notices that the player has closed. A restart, such as for another language, may end a scene before then.</summary>
    private static readonly Global<HashSet<string>> Told = new(() => []);

    /// <summary>The notice on the screen now, if any.</summary>
    private static readonly Global<string?> Showing = new(lifetime: Lifetime.Scene);

    /// <summary>The settings whose failed saves are told at once.</summary>
    private static readonly Global<SettingHelper?> Heard = new();

    /// <summary>Called whenever the home screen opens.</summary>
    public static void Check()
    {
        if (GameEntry.Setting.Helper is SettingHelper helper && Heard.Value != helper)
        {
            Heard.Value = helper;
            helper.SavesStopped += TellAtOnce;
        }

        Timer.After(Delay, ShowIfDue);
    }

    /// <summary>The text for the player, in their language, and the key it is told under; null when all is well.</summary>
    public static (string Key, string Text)? Due()
    {
        if (GameEntry.Setting.Helper is not SettingHelper helper)
        {
            return null;
        }

        if (Showing.Value is not null)
        {
            return null;
        }

        if (helper.Damage is { } damage && !Told.Value.Contains(Keys.Damaged))
        {
            return (Keys.Damaged, Format(damage.TextKey, damage.Values));
        }

        return helper.UnwritableFolder is { } folder && !Told.Value.Contains(Keys.Unwritable)
            ? (Keys.Unwritable, Format(Keys.Unwritable, folder))
            : null;
    }

    private static void ShowIfDue()
    {
        var alone = GameEntry.UI.Forms is [HomeForm] && !GameEntry.CanvasScaler.Children.Any(node => node.TryGet<ConfirmForm>() is not null);
        if (alone && Due() is var (key, text))
        {
            Show(key, text);
        }
    }

    private static void TellAtOnce()
    {
        if (Showing.Value is null && !Told.Value.Contains(Keys.Unwritable)
            && GameEntry.Setting.Helper is SettingHelper { UnwritableFolder: { } folder })
        {
            Show(Keys.Unwritable, Format(Keys.Unwritable, folder));
        }
    }

    private static void Show(string key, string text)
    {
        Showing.Value = key;
        ConfirmForm.Show(text, Keys.Ok, "", isSingle: true, _ =>
        {
            Showing.Value = null;
            Told.Value.Add(key);
            Check();
        });
    }

    private static string Format(string key, params object[] values) =>
        QZString.Format(GameEntry.Localization.GetString(key), values);

    private static class Keys
    {
        public const string Damaged = "Save.Damaged";
        public const string Unwritable = "Save.Unwritable";
        public const string Ok = "Save.Ok";
    }
}
