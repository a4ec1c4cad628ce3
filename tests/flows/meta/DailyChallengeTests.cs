/*
 * Plays the daily challenge through loss, retry, re-roll, win and the following day, and checks
 * its payment and its separation from normal levels. The tests first make today's challenge one of
 * the wanted puzzle by storing its id and restarting, then play it from the home screen. A win
 * pays when a button of the success form is tapped, so gold is compared after that form has
 * closed.
 */
using QZ.Board;
using QZ.Engine.Input;
using QZ.Engine.Scene;
using QZ.Foundation;
using QZ.Headless;
using QZ.Main;
using QZ.Meta;
using QZ.Platform;
using QZ.Shell;
using QZ.UI;

namespace QZ.Tests.Flows.Meta;

public sealed class DailyChallengeTests
{
    /// <summary>
    /// Looked up on each use, because a re-roll can replace the challenge in the middle of a test.
    /// </summary>
    private static QZDailyChallengeInfo Today => DailyChallengeMgr.Instance.GetChallengeToday();

    [Theory]
    [InlineData(GameMode.Sudoku)]
    [InlineData(GameMode.Binoxxo)]
    public void A_challenge_is_lost_re_rolled_and_won_and_the_next_day_brings_a_new_one(GameMode mode)
    {
        using var game = WithChallengeOf(mode).StartChallenge();
        var first = game.Board.ToString();

        // Fifteen open cells keep the board from being won, so the time limit decides. The wait
        // allows a tenth more than the limit.
        game.SolveBoard(leaving: 15).WaitFor(UIFormId.DailyChallengeFailedForm, seconds: Today.Limit * 1.1).Tap("BtnAgain");
        Assert.Equal(first, game.WaitForBoard().Board.ToString());
        Assert.Contains((AdsType.AT_Interstitial, AdPlacement.RestStarGame), game.Platform.Ads);

        game.Tap("BtnPause");
        // Trying again keeps the board, while this button of the pause menu draws another.
        game.Tap("BtnLevel");
        Assert.NotEqual(first, game.WaitForBoard().Board.ToString());

        // Read after the re-roll, so it belongs to the challenge that is about to be won. The
        // player has no gold yet, so the total shown at home must equal it.
        var reward = Today.RewardGold;
        game.SolveBoard().WaitFor(UIFormId.DailyChallengeSuccessForm).Tap("BtnReturn");
        Assert.Equal($"{reward}", game.WaitFor(UIFormId.HomeForm).TextOf("TxtGold"));

        game.QuitAndStartAgain(later: TimeSpan.FromHours(1)).OpenChallenge();
        Assert.Equal((TestGame.Text("Challenge.TipsSuccess2"), false), (game.TextOf("TxtMsg"), game.IsShowing("BtnStart")));

        game.QuitAndStartAgain(later: TimeSpan.FromDays(1)).StartChallenge().Tap("BtnPause");
        Assert.Equal("0/5", game.TextOf("TxtChangeNum"));
        string[] steps = ["challenge_fail", "challenge_btn_challenge_replay", "challenge_btn_challenge_change", "challenge_success"];
        // The filter keeps order and repeats, so each step must be reported exactly once and in
        // this sequence.
        Assert.Equal(steps, game.Platform.EventNames.Where(steps.Contains));
    }

    [Fact]
    public void A_lost_challenge_pays_nothing_and_stays_on_offer()
    {
        using var game = WithChallengeOf(GameMode.Binoxxo).StartChallenge();

        game.WaitFor(UIFormId.DailyChallengeFailedForm, seconds: Today.Limit * 1.1).Tap("BtnReturn");

        Assert.True(game.WaitFor(UIFormId.HomeForm).OpenChallenge().IsShowing("BtnStart"));
        Assert.Equal(0, TestGame.Gold);
    }

    [Fact]
    public void Hammering_both_buttons_of_a_won_challenge_pays_once()
    {
        using var game = WithChallengeOf(GameMode.Sudoku).StartChallenge().SolveBoard().WaitFor(UIFormId.DailyChallengeSuccessForm);
        // The layout is brought up to date before the positions are read. Both are taken in
        // advance because the first tap may already start closing the form.
        Stage.Arrange();
        var (twice, once) = (game.Find("BtnDoubleReceive").WorldPosition, game.Find("BtnReturn").WorldPosition);
        var reward = Today.RewardGold;

        // As fast as the pointer can report them.
        foreach (var point in new[] { twice, once, twice })
        {
            Pointer.Press(point);
            Pointer.Release(point);
        }

        game.WaitFor(UIFormId.HomeForm);
        // The first tap takes the doubled reward; the other two must add neither a single nor a
        // second double one.
        Assert.Equal(2 * reward, TestGame.Gold);

        // Opening the form again without another win must not make the reward available a second
        // time.
        GameEntry.UI.OpenUIForm(UIFormId.DailyChallengeSuccessForm);
        game.WaitFor(UIFormId.DailyChallengeSuccessForm).Tap("BtnDoubleReceive");
        Assert.Equal(2 * reward, TestGame.Gold);
    }

    [Theory]
    [InlineData(GameMode.Sudoku, 0)]
    [InlineData(GameMode.Sudoku, 12)]
    [InlineData(GameMode.Binoxxo, 0)]
    [InlineData(GameMode.Binoxxo, 12)]
    public void A_challenge_is_won_on_a_level_played_before_and_leaves_its_saved_game_as_it_was(GameMode mode, int cellsLeft)
    {
        using var game = WithChallengeOf(mode);
        var (difficulty, level) = ((GameDifficulty)Today.GameDifficulty, Today.Level);
        var fresh = game.Reach(mode, difficulty, level).OpenLevel(mode, difficulty).Board.ToString();
        // With 0 cells left the level is passed; with 12 a half-played game is saved. Either state
        // has to survive the challenge.
        game.SolveBoard(leaving: cellsLeft).QuitAndStartAgain();
        var key = GameMrg.GetProgressKey(mode, GameMrg.GetLevelId(difficulty, level));
        var saved = GameEntry.Setting.GetString(key);
        Assert.NotNull(saved);

        // The challenge must begin with the untouched board, not with the saved game of the same
        // level.
        Assert.Equal(fresh, game.StartChallenge().Board.ToString());
        // Saving in the middle of play and a restart are covered too, as either could overwrite
        // the normal game under the same key.
        game.SolveBoard(leaving: 15).Tap("BtnPause");
        game.Tap("BtnRestart");
        game.WaitForBoard().SolveBoard().WaitFor(UIFormId.DailyChallengeSuccessForm).Tap("BtnReturn");

        game.WaitFor(UIFormId.HomeForm).QuitAndStartAgain();
        Assert.Equal(saved, GameEntry.Setting.GetString(key));
        // Winning the challenge must not count as passing the level. If it is level 7, progress
        // stays at 7 when it was solved before and at 6 when it was only begun.
        Assert.Equal(cellsLeft == 0 ? level : level - 1, GameLevelManager.Instance.GetLevelData((int)mode, (int)difficulty).Level);
    }

    /// <summary>A player for whom today's draw was that puzzle's first challenge.</summary>
    private static TestGame WithChallengeOf(GameMode mode)
    {
        var game = TestGame.AtHome();
        var challenge = GameEntry.DataTable.GetDataTable<QZDailyChallengeInfo>().First(row => row.GameMode == (int)mode);
        // The stored id is picked up only by a new start, hence the restart. The caller owns the
        // returned game and disposes it.
        QZDictionaryData.Instance.SetValue(Constant.Store.DailyChallengeData, challenge.Id);
        return game.QuitAndStartAgain();
    }
}
