/*
 * Checks how a KillNum game ends: the revive offer when the energy runs out, the result dialog,
 * the best score, restarts, the pause and the rank screen. The usual path stores a board with one
 * energy, taps tile (0, 0) to spend it, and then accepts or declines the revive. Boards.Quiet
 * keeps those taps free of merges, so the score stays as it was set. QuitAndStartAgain followed by
 * OpenKillNum shows what survives in storage.
 */
using QZ.Engine.UI;
using QZ.Headless;
using QZ.KillNum;
using QZ.Meta;
using QZ.Meta.Home;
using QZ.Platform;
using QZ.Shell;
using QZ.UI;

namespace QZ.Tests.Flows.KillNum;

public class GameEndTests
{
    /// <summary>
    /// Id of the task whose Value counts finished KillNum games.
    /// </summary>
    private const int KillNumTask = 4;

    [Fact]
    public void The_revive_fills_the_energy_once_and_then_the_game_ends()
    {
        using var game = TestGame.AtKillNum(Boards.Quiet, energy: 1, score: 700);
        // The last energy is spent here and the offer opens. Videos are made to fail only then, so
        // the first try leaves the energy at 0 and the offer open for a second.
        game.TapTile(0, 0).WaitFor(UIFormId.KillNumReviveForm).Platform.VideosFail = true;
        game.Tap("Content/BtnStart");
        Assert.Equal((0, TestGame.Text("Adloading")), (game.Energy, game.Toast));

        game.Platform.VideosFail = false;
        game.Tap("Content/BtnStart");
        Assert.Equal((5, 700), (game.Energy, game.Score));
        Assert.False(game.IsShowing("VideoEnergyBtn"));

        // The used revive must be remembered across a new start, so running out again leads
        // straight to the result.
        game.QuitAndStartAgain().OpenKillNum();
        SpendEnergy(game).WaitFor(UIFormId.KillNumSettlementDialog);
        Assert.False(game.IsOpen(UIFormId.KillNumReviveForm));
    }

    [Theory]
    [InlineData(700, "Title/BtnClose", 49, true)]
    [InlineData(0, "BtnEnd", 0, false)]
    public void Declining_the_revive_shows_the_result(int score, string button, int beaten, bool isNewBest)
    {
        using var game = TestGame.AtKillNum(Boards.Quiet, energy: 1, score);

        game.TapTile(0, 0).Tap(button);

        Assert.Equal(($"{score}", $"{score}"), (game.TextOf("Center/Score"), game.TextOf("Best/Value")));
        Assert.Equal(string.Format(TestGame.Text("Defeat"), beaten), game.TextOf("Center/Desc"));
        Assert.Equal(isNewBest, game.IsShowing("NewImage"));
        Assert.Equal((true, false), (game.IsShowing("BtnNext"), game.IsShowing("BtnContinue")));
        // The doubled dollar sign makes single braces literal and double ones a placeholder, which
        // gives {"type_int":"1","score_long":"700"} for the first case.
        Assert.Contains(game.Platform.Actions, action => action == ("SubmitScore", $$"""{"type_int":"1","score_long":"{{score}}"}"""));

        game.Tap("BtnHome");
        Assert.Equal($"{score}", game.WaitFor(UIFormId.HomeForm).CardOf(GameMode.KillNum).Get<Label>("TxtStar").Text);
    }

    [Fact]
    public void One_tap_too_many_neither_answers_the_next_dialog_nor_raises_a_tile_under_the_last()
    {
        using var game = TestGame.AtKillNum(Boards.Quiet, energy: 1);
        game.PressTile(0, 0).Wait(0.15);
        // Taps the place of BtnEnd 0.15 seconds after the last move, while the revive dialog is
        // only just coming up. That tap must not decline the offer.
        game.TapAt(game.Find("BtnEnd").WorldPosition);
        game.Settle();

        game.TapNow(game.Find("Content/BtnStart"));
        game.Wait(0.15);
        // The press comes while the dialog is closing after the revive. The energy stays at the
        // full 5, so the tile below did not take it; once all has settled, the same tile costs
        // one.
        Assert.Equal(5, game.PressTile(0, 0).FinishTurn().Energy);

        game.Settle();
        Assert.Equal(4, game.TapTile(0, 0).Energy);
    }

    [Fact]
    public void A_game_counts_once_however_often_its_result_is_opened()
    {
        using var game = Finished(score: 700);
        game.Tap("BtnClose");
        // Back on a finished game opens the result a second time, now without the mark for a new
        // best and without a second event.
        game.Tap("KillNumForm/Back");
        Assert.False(game.IsShowing("NewImage"));
        Assert.Single(game.Platform.EventNames, "game_killnum_level_pass");

        game.QuitAndStartAgain().OpenKillNum().WaitFor(UIFormId.KillNumSettlementDialog);

        Assert.Equal(1, TaskMgr.Instance.GetTaskObjById(KillNumTask).Value);
        Assert.Equal(1, PlayerManager.Instance.UserData.mExperience);
    }

    [Fact]
    public void A_finished_game_opens_on_its_result_and_takes_no_taps()
    {
        using var game = Finished(score: 700);
        var tiles = game.Tiles;

        game.QuitAndStartAgain().OpenKillNum().WaitFor(UIFormId.KillNumSettlementDialog).Tap("BtnClose");
        // Neither a tile nor the energy button may react on a finished game, and the tiles and the
        // score are compared with those from before the new start.
        game.TapTile(0, 0).Tap("EnergyBtn");

        Assert.Equal((tiles, 700), (game.Tiles, game.Score));
        Assert.Equal((false, true), (game.IsShowing("KillNumForm/Pause"), game.CanTap(game.Find("KillNumForm/Back"))));
        Assert.False(game.IsShowing("VideoEnergyBtn"));
        game.QuitAndStartAgain();
        Assert.Equal(0, TestGame.StoredKillNum.Energy);
    }

    [Theory]
    [InlineData("BtnNext")]
    [InlineData("BtnHome")]
    public void The_game_after_a_revived_one_has_its_revive_again_and_keeps_the_best(string button)
    {
        using var game = TestGame.AtKillNum(Boards.Quiet, energy: 1, score: 700);
        game.TapTile(0, 0).Tap("Content/BtnStart");
        SpendEnergy(game).Tap(button);
        if (button == "BtnHome")
        {
            game.WaitFor(UIFormId.HomeForm).OpenKillNum();
        }

        // Gives the new game time to deal its tiles. The pattern then rules out the old board,
        // which holds numbers such as 15 and 26.
        game.Wait(1.6);
        Assert.Equal((5, 0), (game.Energy, game.Score));
        Assert.Matches("^[1-4 /]+$", game.Tiles);

        // BtnEnd belongs to the revive dialog, so reaching it shows that the offer is back
        // although the game before used it. The lower score of 50 must not replace the best of
        // 700.
        game.LeaveKillNum().StoreKillNum(Boards.Quiet, energy: 1, score: 50).OpenKillNum().TapTile(0, 0).Tap("BtnEnd");
        Assert.Equal(("50", "700"), (game.TextOf("Center/Score"), game.TextOf("Best/Value")));
        Assert.False(game.IsShowing("NewImage"));
    }

    [Theory]
    [InlineData(Boards.Quiet, 0.5, 700)]
    [InlineData(Boards.OneMerge, 0.3, 706)]
    public void The_score_of_a_game_left_without_energy_counts_toward_the_best(string tiles, double seconds, int score)
    {
        using var game = TestGame.AtKillNum(tiles, energy: 1, score: 700);
        game.PressTile(0, 0).Wait(seconds);

        game.QuitAndStartAgain().OpenKillNum().Tap("KillNumForm/Pause");

        // The abandoned game is not resumed: a fresh one opens with 5 energy and no score, while
        // the old score lives on as the best.
        Assert.Equal((5, 0, $"{score}"), (game.Energy, game.Score, game.TextOf("Best/Value")));
        Assert.Equal(score, GameLevelManager.Instance.GetLevelData((int)GameMode.KillNum, (int)GameDifficulty.Easy).Level);
    }

    [Fact]
    public void A_restart_ends_the_number_change_and_every_third_shows_an_interstitial()
    {
        using var game = TestGame.AtKillNum(Boards.Quiet, energy: 2, score: 700);
        game.Tap("ChangeBtn");
        game.Tap("Content/BtnStart");

        // Two restarts must pass without an interstitial, and the third brings exactly one.
        game.RestartKillNum().RestartKillNum();
        Assert.DoesNotContain(game.Platform.Ads, ad => ad.Type == AdsType.AT_Interstitial);
        game.RestartKillNum();

        Assert.Single(game.Platform.Ads, (AdsType.AT_Interstitial, AdPlacement.RestStarGame));
        Assert.Equal((5, 0, 25), (game.Energy, game.Score, game.ShownTiles().Count));
        // The press costs one energy like an ordinary move, so the number change begun before the
        // restarts is no longer active.
        Assert.Equal(4, game.PressTile(0, 0).Energy);
    }

    [Fact]
    public void A_pause_during_the_deal_of_a_restart_holds()
    {
        using var game = TestGame.AtKillNum(Boards.Quiet);
        game.Tap("KillNumForm/Pause");
        game.Tap("BtnRestart");
        // The board does not await a move yet, which proves that the second pause falls within the
        // deal.
        Assert.False(game.FinishTurn().Form<KillNumForm>().AwaitsMove);

        game.Tap("KillNumForm/Pause");
        game.Wait(5);
        game.Tap("BtnHome");

        game.WaitFor(UIFormId.HomeForm);
        // Five seconds passed under the pause, and none of them may reach the stored CurTimes.
        Assert.Equal(0, TestGame.StoredKillNum.CurTimes);
    }

    [Fact]
    public void A_challenge_shows_its_reward_in_the_pause_and_ends_on_the_ordinary_result()
    {
        using var game = TestGame.AtHome().StoreKillNum(Boards.Quiet, energy: 1);
        game.Form<HomeForm>().StartLevel(GameMode.KillNum, GameDifficulty.Easy, 0);
        game.WaitFor(UIFormId.KillNumForm).Tap("KillNumForm/Pause");
        Assert.Equal($"{DailyChallengeMgr.Instance.RewardCoin()}", game.TextOf("Reward/Value"));
        // In a challenge the pause dialog shows the reward in place of the best score.
        Assert.False(game.IsShowing("Best/Value"));
        game.Tap("BtnResume");

        game.TapTile(0, 0).Tap("BtnEnd");

        Assert.True(game.IsOpen(UIFormId.KillNumSettlementDialog));
    }

    [Fact]
    public void The_rank_screen_shows_the_best_score_over_ten_places_and_leads_home_or_to_the_board()
    {
        using var game = Finished(score: 700);
        game.Tap("BtnRank");
        // The button on the result answers only with a toast, so the rank screen is opened
        // directly through GameEntry.UI below.
        Assert.Equal(TestGame.Text("Game.Wait"), game.Toast);
        game.QuitAndStartAgain();

        GameEntry.UI.OpenUIForm(UIFormId.KillNumRankForm);
        game.WaitFor(UIFormId.KillNumRankForm);

        Assert.Equal("700", game.TextOf("Center/Image/TxtScore"));
        // Places are named from 0. The first shows a picture instead of a number and 1000 points;
        // the one named 3 shows the number 4 and 4000 points.
        Assert.Equal(
            (true, false, "1000"), (game.IsShowing("0/ImgRank1"), game.IsShowing("0/TxtRank"), game.TextOf("0/Image/TxtScore")));
        Assert.Equal((false, "4", "4000"), (game.IsShowing("3/ImgRank1"), game.TextOf("3/TxtRank"), game.TextOf("3/Image/TxtScore")));

        List<string?> heard = [];
        // Listening starts just before the tap, so the list holds only what the back button sends:
        // a single Procedure event.
        QZNotification.AddNotification(Constant.Notification.EID_PRO_Main, (_, e) => heard.Add(((QZEventArgs)e).EventType));
        game.Tap("KillNumRankForm/TopNode/Top/BtnBack");
        Assert.Equal([Constant.Key.Procedure], heard);

        GameEntry.UI.OpenUIForm(UIFormId.KillNumRankForm);
        game.WaitFor(UIFormId.KillNumRankForm).Tap("KillNumRankForm/Center/BtnStart");
        Assert.Equal((true, false), (game.IsOpen(UIFormId.KillNumForm), game.IsOpen(UIFormId.KillNumRankForm)));
    }

    private static TestGame Finished(int score)
    {
        var game = TestGame.AtKillNum(Boards.Quiet, energy: 1, score);
        game.TapTile(0, 0).Tap("BtnEnd");
        return game;
    }

    /// <summary>
    /// Reads the energy once and taps that many times, which is right as long as a tap costs one
    /// and wins none back, as on Boards.Quiet.
    /// </summary>
    private static TestGame SpendEnergy(TestGame game)
    {
        for (var taps = game.Energy; taps > 0; taps--)
        {
            game.TapTile(0, 0);
        }

        return game;
    }
}
