/*
 * Checks which analytics events a KillNum player causes, by reading the names that the test
 * platform has recorded. Each test clears the record just before the actions it measures, since
 * starting and moving about the game can send events too.
 */
using QZ.Headless;
using QZ.KillNum;

namespace QZ.Tests.Game.KillNum;

public class AnalyticsTests
{
    [Fact]
    public void Scores_are_reported_by_bucket_and_each_mark_of_play_time_once_in_an_installation()
    {
        using var game = TestGame.AtHome();
        game.Platform.Events.Clear();
        foreach (var value in new[] { 0, 5, 12, 12, 60, 61, 300 })
        {
            KillNumMgr.Instance.CurTime = value;
            KillNumMgr.Instance.SendEventScore(value);
            KillNumMgr.Instance.SendTimeEvent();
        }

        // The second 12 and the 61 add nothing: their score bucket and their minute have been
        // reported already. CurTime counts seconds, so 60 gives "1m" and 300 gives "5m".
        Assert.Equal(
            ["getpot_0001", "getpot_0010", "getpot_0050", "1m", "getpot_0300", "5m"],
            game.Platform.EventNames.Select(name => name.Replace("game_killnum_", "")));

        // The restart keeps the installation's data, so 180 seconds, less than the time already
        // reported, sends nothing.
        game.QuitAndStartAgain().Platform.Events.Clear();
        KillNumMgr.Instance.CurTime = 180;
        KillNumMgr.Instance.SendTimeEvent();
        Assert.Empty(game.Platform.Events);
    }

    [Fact]
    public void Taps_and_first_times_are_reported_on_the_first_visit_only()
    {
        using var game = TestGame.AtKillNum();
        string[] always = ["killnum_clik_numhome_rank", "killnum_bloodbackad_show"];

        Assert.Equal(["game_killnum_clicknum_01", "frist_clik_numhome_rank", .. always, "frist_bloodbackad_show"], EventsOfAVisit());
        game.LeaveKillNum().OpenKillNum();
        Assert.Equal(always, EventsOfAVisit());

        List<string> EventsOfAVisit()
        {
            game.Platform.Events.Clear();
            game.TapTile(0, 0).Tap("KillNumForm/Rank");
            KillNumMgr.Instance.SendArcadeEnergyAdEvent(isUse: false);
            // Score events depend on what the tapped tile happens to merge, so they are left out
            // of the comparison.
            return [.. game.Platform.EventNames.Where(name => !name.Contains("getpot"))];
        }
    }
}
