/*
 * Checks how the game's own clock follows the device: time slept through counts, a changed wall
 * clock does not, and dates at the ends of the calendar still give a working home screen. The
 * tests set the start time of the host, move time by sleep, clock change or restart, and compare
 * QZTimeUtils.CurrentNetTime and the daily challenge.
 */
using System.Globalization;
using QZ.Engine;
using QZ.Foundation;
using QZ.Headless;
using QZ.Meta;
using QZ.Meta.Home;
using QZ.UI;

namespace QZ.Tests.Flows.Meta;

public sealed class ClockTests
{
    [Theory]
    [InlineData("slept 9 hours", true, "2026-03-11 08:00", true)]
    [InlineData("slept 9 hours", false, "2026-03-11 08:00", true)]
    [InlineData("clock set 9 hours on", false, "2026-03-10 23:00", false)]
    [InlineData("clock set 30 hours back", true, "2026-03-10 23:00", false)]
    public void A_night_counts_when_the_machine_slept_it_and_not_when_the_device_s_clock_was_set(
        string night, bool losesFocus, string now, bool isNewDay)
    {
        // The start at 15:00 UTC is 23:00 on the game's clock, eight hours ahead. Nine hours of
        // sleep therefore lead to 08:00 on the next day.
        using var game = TestGame.AtHome(new() { StartTime = new(2026, 3, 10, 15, 0, 0, TimeSpan.Zero) });
        // Taking today's reward removes the start button, so its return later can only mean that a
        // new day was recognised.
        DailyChallengeMgr.Instance.GetReward(dou: false);
        Assert.False(game.OpenChallenge().IsShowing("BtnStart"));
        game.Tap("BtnClose");
        game.WaitFor(UIFormId.HomeForm);

        App.SetPaused(losesFocus);
        if (night.StartsWith("slept", StringComparison.Ordinal))
        {
            game.Host.Sleep(TimeSpan.FromHours(9));
        }
        else
        {
            // Only the wall clock moves here, by 9 hours on or 30 back, and the game's time is
            // expected to stay at 23:00.
            game.Host.TurnWallClock(TimeSpan.FromHours(night.Contains("back", StringComparison.Ordinal) ? -30 : 9));
        }

        game.Wait(1.5);
        App.SetPaused(false);

        // A new language starts the game again in the same process, which looks at the day anew.
        Assert.Equal(now, QZTimeUtils.CurrentNetTime.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture));
        game.OpenLanguages().Tap("BtnEn3");
        Assert.Equal(isNewDay, game.WaitFor(UIFormId.HomeForm).OpenChallenge().IsShowing("BtnStart"));
    }

    [Theory]
    [InlineData("0001-01-01T00:00:00Z", "0001-01-02")]
    [InlineData("1969-12-31T23:59:59-12:00", "1970-01-02")]
    [InlineData("9998-12-31T15:59:59Z", "9998-12-31")]
    [InlineData("9999-12-31T23:59:59.9999999Z", "9998-12-31")]
    public void Every_date_that_a_device_can_give_reaches_a_sound_home_screen(string start, string tomorrow)
    {
        // The eight hours ahead of UTC matter at the edges. 23:59:59 at offset -12 is 11:59:59 UTC
        // on the following day, or 19:59:59 in the game, and one day more gives the expected date.
        using var game = TestGame.AtHome(new() { StartTime = DateTimeOffset.Parse(start, CultureInfo.InvariantCulture) });
        PlayerManager.Instance.AddGold(40);
        game.QuitAndStartAgain(later: TimeSpan.FromDays(1));

        // The clock stands still at the end of the year 9998.
        Assert.Equal(tomorrow, QZTimeUtils.CurrentNetTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
        Assert.Equal(("40", 3), (game.TextOf("TxtGold"), game.Form<HomeForm>().Node.All<GameListItem>().Count(card => card.IsLive)));
        game.OpenTab(UIFormId.TaskListForm).OpenTab(UIFormId.GameListForm).OpenProfile().Tap("BtnDone");
        game.WaitFor(UIFormId.HomeForm).StartChallenge().SolveBoard().WaitFor(UIFormId.DailyChallengeSuccessForm).Tap("BtnReturn");
        // The reward depends on the day's challenge, so the test asks only for more than the 40
        // gold it began with.
        Assert.True(TestGame.Gold > 40);
    }
}
