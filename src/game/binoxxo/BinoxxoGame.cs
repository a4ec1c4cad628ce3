/*
 * Ties the shared level game to Binoxxo's mode and manager, and closes the board before the base
 * shows a won challenge.
 */
using QZ.Board;
using QZ.Shell;

namespace QZ.Binoxxo;

/// <summary>The controller of Binoxxo.</summary>
public sealed class BinoxxoGame : LevelGame
{
    public override GameMode GameMode => GameMode.Binoxxo;

    protected override ILevelModeMgr Mgr => BinoxxoMgr.Instance;

    protected override int TutorialLevel => 0;

    protected override void ShowChallengeWon()
    {
        CloseBoard();
        base.ShowChallengeWon();
    }
}
