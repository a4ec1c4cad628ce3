using QZ.Meta;
using QZ.Shell;
using QZ.UI;

namespace QZ.Tools.Screens;

internal sealed class HomeTour : Tour
{
    protected override void Walk()
    {
        using var game = AtHome();
        Shoot(game, "home-new-player");

        GameLevelManager.Instance.LevelPassed((int)GameMode.Sudoku, 1, 37);
        GameLevelManager.Instance.LevelPassed((int)GameMode.Binoxxo, 1, 12);
        GameLevelManager.Instance.LevelPassed((int)GameMode.KillNum, 1, 1864);
        PlayerManager.Instance.AddGold(1240);
        PlayerManager.Instance.AddExperience(40);
        game.Play(GameMode.Binoxxo).QuitAndStartAgain().Wait(1);
        Shoot(game, "home");

        GameEntry.UI.OpenUIForm(UIFormId.MsgDialog, GameEntry.Localization.GetString("Adloading"));
        game.WaitFor(UIFormId.MsgDialog);
        Shoot(game, "toast");
    }
}
