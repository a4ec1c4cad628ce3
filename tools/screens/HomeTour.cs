using QZ.Foundation;
using QZ.Headless;
using QZ.Meta;
using QZ.Shell;
using QZ.UI;

namespace QZ.Tools.Screens;

internal sealed class HomeTour : Tour
{
    protected override void Walk()
    {
        using (var game = AtHome())
        {
            WalkHome(game);
        }

        WalkSaveTrouble();
    }

    private void WalkHome(TestGame game)
    {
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

    /// <summary>The two notices of the saved game, each naming a file or folder as deep as a player's data folder lies.</summary>
    private void WalkSaveTrouble()
    {
        var root = Directory.CreateTempSubdirectory("three-grids-");
        try
        {
            var folder = Path.Combine(root.FullName, "home", "margarida.figueiredo", ".local", "share", "ThreeGrids");
            using var game = AtHome(new() { DataFolder = folder });
            PlayerManager.Instance.AddGold(300);
            game.Step();
            game.Quit();
            var file = Path.Combine(folder, DefaultSettingHelper.SettingFileName);
            File.WriteAllBytes(file, File.ReadAllBytes(file)[..^1]);
            game.ExpectError("A copy of the file is kept");
            game.ExpectError("Load settings failure.");
            game.CrashAndStartAgain();
            Shoot(WaitForNotice(game), "home-save-damaged");
            game.Tap("BtnConfirm");

            // No write may be under way when the file turns into a folder.
            GameEntry.Setting.Save();
            File.Delete(file);
            Directory.CreateDirectory(file);

            // The failure is told as soon as the game hears of it, from the writer's thread.
            PlayerManager.Instance.AddGold(5);
            game.WaitForNetwork(() => game.IsShowing("ConfirmForm"));
            Shoot(WaitForNotice(game), "home-save-unwritable");
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    private static TestGame WaitForNotice(TestGame game)
    {
        game.WaitUntil(() => game.IsShowing("ConfirmForm"));
        game.Settle();
        return game;
    }
}
