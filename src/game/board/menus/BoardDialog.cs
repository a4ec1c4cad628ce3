using QZ.Engine.UI;
using QZ.Meta;
using QZ.Platform;
using QZ.Shell;

namespace QZ.Board.Menus;

/// <summary>What the pause and result dialogs share: the buttons that restart the level and lead home.</summary>
public abstract class BoardDialog(ILevelModeMgr mgr) : MenuForm(mgr)
{
    protected static PlayerLevelsData Progress => GameMrg.Instance.Progress;

    /// <summary>A new best time is pointed out once.</summary>
    protected static void ShowNewBest(Image mark)
    {
        mark.Node.Active = GameMrg.Instance.IsNewBest;
        GameMrg.Instance.IsNewBest = false;
    }

    protected void ClickAndClose()
    {
        PlayClick();
        Close();
    }

    protected void OnRestStarGame()
    {
        if (Mgr.CanAdRestart())
        {
            AdSteps.ShowInterstitial(AdPlacement.RestStarGame);
        }

        ClickAndClose();
        TellBoard(Constant.Key.ResetStartGame);
    }

    protected virtual void OnHomeMenu()
    {
        AdSteps.ShowInterstitial(AdPlacement.HomeMenu);
        ClickAndClose();
        TellController(Constant.Key.Procedure);
    }
}
