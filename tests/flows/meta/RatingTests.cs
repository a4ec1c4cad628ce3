/*
 * Plays the rating prompt through the screens of a headless game: it comes up at home after enough
 * play, and closing or answering it ends the matter. PlayFor passes the time on the Sudoku
 * difficulty screen and goes back home, and IsAskedAfter builds on it to tell whether the prompt
 * has opened. Play time adds up over the calls on one game, so their order counts.
 */
using QZ.Engine.UI;
using QZ.Headless;
using QZ.Shell;
using QZ.UI;

namespace QZ.Tests.Flows.Meta;

public sealed class RatingTests
{
    [Fact]
    public void The_prompt_comes_after_eight_minutes_and_never_again_once_it_is_closed()
    {
        using var game = Unrated();

        // 7.5 minutes are too few, and the 0.5 of the second visit bring the sum to the 8 that are
        // enough.
        Assert.False(IsAskedAfter(game, minutes: 7.5));
        Assert.True(IsAskedAfter(game, minutes: 0.5));
        game.Tap("BtnClose");

        Assert.False(IsAskedAfter(game, minutes: 10));
        Assert.Empty(game.Platform.Actions);
    }

    [Fact]
    public void Stars_light_up_to_the_chosen_one_and_a_double_tap_asks_for_one_review()
    {
        using var game = Unrated();
        Assert.True(IsAskedAfter(game, minutes: 9));
        var stars = game.Find("Stars");

        game.TapAt(stars["Star3"].WorldPosition);
        game.TapAt(stars["Star3"].WorldPosition);
        Assert.Equal(["fen1", "fen1", "fen1", "fen", "fen"], stars.All<Image>().Select(star => star.Sprite?.Name));
        game.Wait(1);

        Assert.Equal([("GotoReview", "5")], game.Platform.Actions);
        game.Tap("CenterThank/Title/BtnClose");
        Assert.False(IsAskedAfter(game, minutes: 10));
    }

    [Fact]
    public void A_player_who_leaves_at_any_moment_before_the_prompt_is_asked_next_time_and_not_over_the_game()
    {
        using var game = Unrated();
        PlayFor(game, minutes: 9);
        // Step(frames) at the end of a round lets the next one linger a frame longer at home
        // before it taps away, so the tap tries one moment after another until the prompt wins.
        // More than 60 rounds fail the test.
        for (var frames = 0; !game.IsOpen(UIFormId.RatingForm); frames++)
        {
            game.TapAt(game.CardOf(GameMode.Sudoku)["BtnGo"].WorldPosition);
            game.Wait(1.5);
            if (game.IsOpen(UIFormId.SudokuDifficultyForm))
            {
                Assert.False(game.IsOpen(UIFormId.RatingForm));
                game.TapAt(game.Find("BtnBack").WorldPosition);
                game.WaitFor(UIFormId.HomeForm).Step(frames);
            }

            Assert.InRange(frames, 0, 60);
        }
    }

    private static TestGame Unrated()
    {
        var game = TestGame.AtHome();
        GameEntry.Setting.RemoveSetting(Constant.Setting.RatingSet);
        return game;
    }

    private static TestGame PlayFor(TestGame game, double minutes)
    {
        // PassTime is given seconds, so the minutes are multiplied by 60.
        game.OpenDifficulties(GameMode.Sudoku).Host.PassTime(minutes * 60);
        game.Step();
        game.TapAt(game.Find("BtnBack").WorldPosition);
        return game.WaitFor(UIFormId.HomeForm);
    }

    private static bool IsAskedAfter(TestGame game, double minutes)
    {
        PlayFor(game, minutes).Wait(1.5);
        return game.IsOpen(UIFormId.RatingForm);
    }
}
