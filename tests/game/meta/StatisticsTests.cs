/*
 * Tests which analytics events leave the game and how often, by reading the names that the test
 * platform records. Most tests clear that record first, so that events from starting the game do
 * not count. The numbered events go through SendEventNum and SendEvent24Num, and restarts with a
 * shifted clock show what depends on the player's age.
 */
using QZ.Meta;

namespace QZ.Tests.Game.Meta;

public sealed class StatisticsTests : MetaTest
{
    private static StatisticsManager Statistics => StatisticsManager.Instance;

    [Fact]
    public void The_first_start_is_reported_once_and_before_the_end_of_loading()
    {
        // The base class has already started the game once, so this makes two loadings but still a
        // single first_open.
        Game.QuitAndStartAgain();

        Assert.Equal(
            ["first_open", "loading_complete", "loading_complete"],
            Game.Platform.EventNames.Where(name => name is "first_open" or "loading_complete"));
    }

    [Theory]
    [InlineData(StatisticsManager.GameEnd, 20)]
    [InlineData(StatisticsManager.IntShow, 10)]
    [InlineData(StatisticsManager.VideoShow, 10)]
    [InlineData(StatisticsManager.GameEnd24, 20)]
    [InlineData(StatisticsManager.IntShow24, 10)]
    [InlineData(StatisticsManager.VideoShow24, 10)]
    [InlineData(StatisticsManager.VideoShowTimes24, 3)]
    [InlineData("unknown_{0}", 0)]
    public void Numbered_events_count_up_to_their_limit(string format, int limit)
    {
        Game.Platform.Events.Clear();

        for (var level = 1; level <= 25; level++)
        {
            // Both methods get each format, and the expected list holds each number once, so a
            // format must be answered by just one of them.
            Statistics.SendEventNum(format, level);
            Statistics.SendEvent24Num(format, level);
        }

        // A limit of 0 makes the range empty, which means that an unknown format sends nothing.
        Assert.Equal(Enumerable.Range(1, limit).Select(number => format.Replace("{0}", $"{number}")), Game.Platform.EventNames);
    }

    [Theory]
    [InlineData(3, false, true)]
    [InlineData(23, true, true)]
    [InlineData(25, true, false)]
    [InlineData(49, false, false)]
    public void A_player_is_new_for_a_day_and_once_only_events_are_not_repeated(int hoursLater, bool isSecondDay, bool isNew)
    {
        Statistics.SendEvent24Num(StatisticsManager.VideoShowTimes24);
        Game.Platform.Events.Clear();
        Game.Step();

        Game.CrashAndStartAgain(later: TimeSpan.FromHours(hoursLater));
        Statistics.SendEvent24Num(StatisticsManager.GameEnd24, 1);
        Statistics.SendEvent24Num(StatisticsManager.VideoShowTimes24);
        Statistics.SendEvent24Num(StatisticsManager.VideoShowTimes24);

        var sent = Game.Platform.EventNames.ToList();
        // At 23 hours the player is in the second day and still new; at 25 hours the second day
        // still counts but the 24-hour events have stopped.
        Assert.Equal((isSecondDay, isNew), (sent.Contains("d2_retention"), sent.Contains("game_end_1_tf")));
        // Two sends after the restart leave a single event, numbered 2, whatever the player's age.
        Assert.Equal(["rv_show_2times_in24hours"], sent.Where(name => name.StartsWith("rv_show")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_video_is_counted_either_way_and_rewarded_only_when_watched(bool fails)
    {
        Game.Platform.Events.Clear();
        Game.Platform.VideosFail = fails;
        var rewards = 0;

        AdSteps.ShowRewardVideo("Place", () => rewards++);
        Game.Settle();

        string[] request = ["excitation_ad", "rv_show_1", "rv_show_1_in24hours", "rv_show_1times_in24hours"];
        // The request events are the same in both cases and in this order; a watched video adds
        // one more at the end.
        Assert.Equal(fails ? request : [.. request, "excitation_adsuc"], Game.Platform.EventNames);
        Assert.Equal((fails ? 0 : 1, fails), (rewards, Game.Toast is not null));
    }
}
