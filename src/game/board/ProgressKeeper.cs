using QZ.Engine.Scene;

namespace QZ.Board;

/// <summary>Puts the open level of any puzzle on disk when the application goes to the background, where it may die unasked, or quits.</summary>
internal sealed class ProgressKeeper : Component
{
    protected override void OnAppPause(bool paused)
    {
        if (paused)
        {
            GameMrg.Instance.StoreProgress();
        }
    }

    protected override void OnAppQuit() => GameMrg.Instance.StoreProgress();
}
