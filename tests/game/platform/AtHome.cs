/*
 * Starts a headless game for each test and waits until the menu procedure runs, then gives it five
 * more frames to come to rest. Restart goes through the same wait, and Dispose ends the game.
 */
using QZ.Framework;
using QZ.Headless;
using QZ.Platform;
using QZ.Shell;
using QZ.Shell.Procedures;

namespace QZ.Tests.Game.Platform;

/// <summary>Tests that begin with the game started and at rest.</summary>
public abstract class AtHome : IDisposable
{
    protected AtHome(HeadlessOptions? options = null)
    {
        Game = TestGame.Launch(options);
        WaitForHome();
    }

    protected static PlatformComponent Facade => GameEntry.Platform;

    protected TestGame Game { get; }

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        Game.Dispose();
    }

    protected void Restart()
    {
        GameEntry.Shutdown(ShutdownType.Restart);
        // The frame lets the restart take hold before the wait looks for the menu.
        Game.Step();
        WaitForHome();
    }

    private void WaitForHome()
    {
        Game.WaitUntil(() => GameEntry.Procedure.Current is ProcedureMenu);
        Game.Step(5);
    }
}
