/*
 * Checks how a solving time becomes a score and how score, time and number of wins select the tips
 * that can be drawn.
 */
using QZ.Board.Menus;

namespace QZ.Tests.Game.Board.Menus;

public sealed class SpeedTipTests
{
    /// <summary>
    /// Whole steps away from par cost 10 each: 479 is five slow steps over and gives 50, 480 is six
    /// and gives 40. Below par, 240 is six quick steps and also gives 40.
    /// </summary>
    [Theory]
    [InlineData(479, 1, 50, new[] { 1, 2, 3 })]
    [InlineData(480, 1, 40, new[] { 1, 2, 3, 5 })]
    [InlineData(301, 1, 100, new[] { 1, 2, 3 })]
    [InlineData(300, 1, 100, new[] { 1, 2, 3, 4 })]
    [InlineData(250, 1, 50, new[] { 1, 2, 3, 4 })]
    [InlineData(240, 1, 40, new[] { 1, 2, 3 })]
    [InlineData(250, 2, 50, new[] { 101, 102, 103 })]
    [InlineData(480, 3, 40, new[] { 101, 102, 104 })]
    [InlineData(250, 0, 50, new int[0])]
    public void The_time_and_the_number_of_wins_decide_which_tips_can_be_drawn(int seconds, int wins, int score, int[] tips)
    {
        var rule = new SpeedTip(Par: 300, SlowStep: 30, QuickStep: 10, Rate: 10);

        Assert.Equal(score, rule.Score(seconds));
        Assert.Equal(tips, rule.Candidates(seconds, wins));
    }

    [Fact]
    public void Missing_steps_leave_the_score_at_par()
    {
        var rule = new SpeedTip(Par: 300, SlowStep: 0, QuickStep: 0, Rate: 10);

        // A step of zero cannot be divided by, so any distance from par must cost nothing.
        Assert.Equal((100, 100), (rule.Score(10), rule.Score(9000)));
    }
}
