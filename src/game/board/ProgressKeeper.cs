using QZ.Engine.Scene;
using QZ.Shell;

namespace QZ.Board;

/// <summary>
/// Hands the open level of any puzzle to the settings store just before that is written: when the application goes to
/// the background, where it may die unasked, and when it quits.
/// </summary>
internal sealed class ProgressKeeper : Component
{
    protected override void OnCreated() => GamePlayerData.Saving += GameMrg.Instance.StoreProgress;

    protected override void OnAppQuit() => GameMrg.Instance.StoreProgress();
}
