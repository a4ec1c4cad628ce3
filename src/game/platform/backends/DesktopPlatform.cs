using QZ.Foundation;
using QZ.Shell;
using QZ.UI;

namespace QZ.Platform.Backends;

/// <summary>The back end where there is no native side: the simulation, which also tells the player what it cannot show.</summary>
public class DesktopPlatform : PlatformInterface
{
    public override void CustomMethod(string eventName, string? param)
    {
        if (eventName == QZConstant.ActionName.LeaderboardScores)
        {
            GameEntry.UI.ShowToast("Game.Wait");
        }
    }
}
