/*
 * Photographs the screens around the puzzles: tasks, profile, settings, languages, shop, daily
 * challenge and rating. One game serves them all. It is first shown as a new player sees it, then
 * given progress and started again, and the walks follow in turn. Each walk closes the dialogs it
 * opened, apart from the rating, which comes last.
 */
using QZ.Headless;
using QZ.Meta;
using QZ.Shell;
using QZ.UI;

namespace QZ.Tools.Screens;

internal sealed class MetaTour : Tour
{
    protected override void Walk()
    {
        using var game = AtHome();
        Shoot(game.OpenTab(UIFormId.TaskListForm), "tasks-new-player");

        // Must come after the first picture, which shows the tasks of a player without progress.
        MakeProgress();
        game.QuitAndStartAgain();
        WalkTasks(game);
        WalkProfile(game);
        WalkSettings(game);
        WalkChallenge(game.OpenTab(UIFormId.GameListForm));
        WalkRating(game);
    }

    private static void MakeProgress()
    {
        GameLevelManager.Instance.LevelPassed((int)GameMode.Sudoku, 1, 100);
        GameLevelManager.Instance.LevelPassed((int)GameMode.Sudoku, 2, 14);
        GameLevelManager.Instance.LevelPassed((int)GameMode.Binoxxo, 1, 12);
        GameLevelManager.Instance.LevelPassed((int)GameMode.KillNum, 1, 1864);
        PlayerManager.Instance.AddExperience(40);
        // The task counters are raised by calls of their own, beside the levels passed above.
        TaskMgr.Instance.UpdtaeTaskValue(TaskType.Level, GameMode.Sudoku, GameDifficulty.Easy, 100);
        TaskMgr.Instance.UpdtaeTaskValue(TaskType.Duration, GameMode.Sudoku, GameDifficulty.Easy, 2400);
    }

    private void WalkTasks(TestGame game)
    {
        Shoot(game.OpenTab(UIFormId.TaskListForm), "tasks-ready");
        game.Tap("BtnGetAll");
        game.Wait(2);
        Shoot(game, "tasks-claimed");
        foreach (var id in (int[])[7, 12, 16])
        {
            // Called for its effect on the list alone, so that each picture shows the part around
            // one task.
            game.RowOfTask(id);
            Shoot(game, $"tasks-to-{id}");
        }
    }

    private void WalkProfile(TestGame game)
    {
        Shoot(game.OpenProfile(), "profile");
        var arrows = game.FindAll("BtnShow");
        // The arrows are looked up once, before either is tapped. At least one must exist, and
        // with just one both taps would hit it.
        game.Tap(arrows[^1]);
        game.Tap(arrows[0]);
        Shoot(game, "profile-unfolded");
        game.Tap("BtnDone");
    }

    private void WalkSettings(TestGame game)
    {
        Shoot(game.OpenTab(UIFormId.SettingForm), "settings");
        game.Tap("BtnAudio");
        Shoot(game, "settings-muted");
        Shoot(game.OpenLanguages(), "languages");
        game.Tap("BtnClose");

        game.OpenShop().Tap("1/BtnClick");
        Shoot(game, "shop-confirm");
        game.Tap("BtnTry");
        Shoot(game, "shop");
        game.Tap("BtnDone");
    }

    private void WalkChallenge(TestGame game)
    {
        // The order counts: the last picture shows the challenge once the dialog for a win has
        // been up.
        Shoot(game.OpenChallenge(), "challenge");
        game.Tap("BtnClose");
        ShootDialog(game, UIFormId.DailyChallengeFailedForm, "challenge-lost");
        game.Tap("BtnReturn");
        ShootDialog(game, UIFormId.DailyChallengeSuccessForm, "challenge-won");
        game.Tap("BtnReturn");
        Shoot(game.OpenChallenge(), "challenge-done");
        game.Tap("BtnClose");
    }

    private void WalkRating(TestGame game)
    {
        ShootDialog(game, UIFormId.RatingForm, "rating");
        game.Tap("Star4");
        Shoot(game, "rating-chosen");
        game.Wait(1);
        Shoot(game, "rating-thanks");
    }

    /// <summary>
    /// Opens the dialog by its id, without playing up to it, and waits until it is there before the
    /// picture is taken.
    /// </summary>
    private void ShootDialog(TestGame game, UIFormId dialog, string name)
    {
        GameEntry.UI.OpenUIForm(dialog);
        Shoot(game.WaitFor(dialog), name);
    }
}
