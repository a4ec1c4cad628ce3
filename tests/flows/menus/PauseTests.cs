/*
 * Covers the pause dialog of Sudoku and Binoxxo: the stopped clock, the ways out to the list and
 * home, the restart, and the swap of a daily challenge. The same level button has two roles. On an
 * ordinary level it leads back to the difficulties, while in a challenge it plays a video and
 * loads another challenge, up to five times.
 */
using QZ.Board;
using QZ.Headless;
using QZ.Meta;
using QZ.Meta.Home;
using QZ.Platform;
using QZ.Shell;
using QZ.UI;
using static QZ.Shell.GameDifficulty;

namespace QZ.Tests.Flows.Menus;

public sealed class PauseTests
{
    public static TheoryData<GameMode> Puzzles => MenuMoves.Puzzles;

    [Theory]
    [MemberData(nameof(Puzzles))]
    public void The_clock_stands_until_the_game_is_resumed(GameMode puzzle)
    {
        using var game = TestGame.AtLevel(puzzle, Intermediate, 2).Press("BtnPause");
        var progress = GameMrg.Instance.Progress;
        var paused = progress.CurTimes;
        // Without a best time the dialog shows a dash. The reward and the swap counter belong to
        // challenges and stay hidden on an ordinary level.
        Assert.Equal(("Intermediate", "\u2013"), (game.TextOf("Difficulty/Value"), game.TextOf("Best/Value")));
        Assert.False(game.IsShowing("TxtReward") || game.IsShowing("TxtChangeNum"));

        game.Wait(3);
        Assert.Equal(paused, progress.CurTimes);

        game.Press("BtnResume").Wait(3);
        // Three seconds of play, with one second of tolerance either way.
        Assert.InRange(progress.CurTimes - paused, 2, 4);

        // Set while the game runs, so the next pause has to read it anew: 95 seconds are one
        // minute and 35.
        progress.BestTime = 95;
        Assert.Equal("00:01:35", game.Press("BtnPause").TextOf("Best/Value"));
    }

    /// <summary>
    /// Only the first level of Sudoku reports its exits. Level 2, and level 1 of Binoxxo, expect no
    /// event.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Sudoku, 1, "in_sudoku_level_simple_back", "in_sudoku_level_simple_home")]
    [InlineData(GameMode.Sudoku, 2)]
    [InlineData(GameMode.Binoxxo, 1)]
    public void A_pause_leads_to_the_list_or_home_and_sudoku_reports_that_on_a_first_level(
        GameMode puzzle, int level, params string[] events)
    {
        using var game = TestGame.AtLevel(puzzle, Intermediate, level);

        game.Press("BtnPause", "BtnLevel").AssertOnly(puzzle.Screens().Difficulties);
        // Nothing was passed, so the card starts the same level again and the second way out is
        // tried on it.
        game.Choose(Intermediate).WaitForBoard().Press("BtnPause", "BtnHome").AssertOnly(UIFormId.HomeForm);

        Assert.Equal(events, game.Platform.EventNames.Where(name => name.EndsWith("_back") || name.EndsWith("_home")));
    }

    [Fact]
    public void Every_third_restart_of_both_dialogs_together_shows_an_interstitial()
    {
        using var game = TestGame.AtLevel(GameMode.Binoxxo, Easy, 2);
        var ad = (AdsType.AT_Interstitial, AdPlacement.RestStarGame);

        // The first restart comes from the pause dialog and the second from the result, so the
        // third below shows an ad only if both add to one count.
        game.Press("BtnPause", "BtnRestart").WaitForBoard().Win(GameMode.Binoxxo).Press("BtnRestart").WaitForBoard();
        Assert.DoesNotContain(ad, game.Platform.Ads);

        game.Press("BtnPause", "BtnRestart");
        Assert.Contains(ad, game.Platform.Ads);
    }

    [Theory]
    [MemberData(nameof(Puzzles))]
    public void A_challenge_is_changed_for_another_of_its_puzzle_after_each_of_five_videos(GameMode puzzle)
    {
        using var game = TestGame.AtHome();
        var challenge = DailyChallengeMgr.Instance;
        game.Form<HomeForm>().StartLevel(puzzle, Easy, 5);
        game.WaitFor(puzzle.Screens().Board).WaitForBoard().Platform.VideosFail = true;

        // A failed video must not use up a swap, which the first pass of the loop confirms by
        // reading 0/5.
        game.Press("BtnPause", "BtnLevel");
        Assert.Equal(TestGame.Text("Adloading"), game.Toast);
        Assert.False(game.IsShowing("Best/Value"));
        game.Wait(4);
        game.Platform.VideosFail = false;

        for (var used = 0; used < 5; used++)
        {
            Assert.Equal(($"{used}/5", $"{challenge.RewardCoin()}"), (game.TextOf("TxtChangeNum"), game.TextOf("TxtReward")));
            game.WaitForVideo().Tap("BtnLevel");
            // Read after the swap, because the video has put a new challenge in place and the
            // board must show that one.
            var row = challenge.GetChallengeToday();
            game.AssertOnBoard((GameMode)row.GameMode, (GameDifficulty)row.GameDifficulty, row.Level);
            game.Tap("BtnPause");
        }

        // The sixth attempt is refused with a message, and the counter stays at 5/5.
        game.Tap("BtnLevel");
        Assert.Equal((TestGame.Text("Challenge.TipsRefresh"), "5/5"), (game.Toast, game.TextOf("TxtChangeNum")));
    }
}
