using QZ.Engine.Scene;
using QZ.Shell;

namespace QZ.UI;

/// <summary>The base of every screen of the game. A screen that overrides a hook calls the base first.</summary>
public abstract class QZHUxForm : UxForm
{
    /// <summary>For what appears under the finger that called it up: the second half of a double tap passes it by.</summary>
    internal static void IgnoreSecondTap(Node node) => node.GetOrAdd<DoubleTapGuard>().Raise();

    protected static string Text(string key) => GameEntry.Localization.GetString(key);

    protected static void PlayClick() => GameEntry.Sound.PlaySoundById(SoundId.Click);
}
