/*
 * Tests the text of what analytics hands to the platform, through SentBy for a single event and
 * CallsOf for raw calls. Besides plain events it covers two things that build up over time: the
 * path of a new player's steps, which survives a restart, and the user properties, which are
 * gathered in a batch for each kind.
 */
using QZ.Platform;
using QZ.Shell;

namespace QZ.Tests.Game.Platform;

public sealed class AnalyticsTests : OnAndroid
{
    private static AnalyticsBase Analytics => GameEntry.Analytics;

    [Fact]
    public void Every_event_goes_out_under_its_name_with_its_own_parameters_only()
    {
        (Action Operation, string Sent)[] cases =
        [
            (() => Analytics.SendEvent("a"), "a "),
            (() => Analytics.SendEvent("a", []), "a "),
            (() => Analytics.SendEvent(7), "Event7 "),
            (() => Analytics.SendEvent(7, "k", "v"), "Event7 {'k':'v'}"),
            (() => Analytics.LevelStart("1"), "level_start {'level_name':'1'}"),
            (() => Analytics.LevelEnd("1"), "level_end {'level_name':'1','success_bool':'True'}"),
            (() => Analytics.LevelEnd("1", 95, false), "level_end {'level_name':'1','qz_time_long':'95'}"),
            (() => Analytics.DimensionName("a", "b"), "a {'qz_name':'b'}"),
            (() => Analytics.DimensionTime("a", "b"), "a {'qz_time':'b'}"),
            (() => Analytics.OnPageStart("a"), "a_Start {'game_event':'1'}"),
            (() => Analytics.OnPageEnd("a"), "a_End {'game_event':'1'}"),
            (() => Analytics.UserFunnel("a"), "a {'game_event':'1'}"),
            (() => Facade.SendEvent("a", [], isShuShu: true), "a {'ShuShu':'true'}"),
        ];

        // SentBy gives the name, a space and the parameters, so an event without parameters ends
        // in a space.
        Assert.All(cases, each => Assert.Equal(each.Sent, SentBy(each.Operation)));
    }

    [Fact]
    public void The_first_ten_steps_of_a_run_are_sent_as_a_growing_path_across_a_restart()
    {
        Analytics.NewPlayerStep("0");
        Restart();
        var calls = Enumerable.Range(1, 10).SelectMany(step => CallsOf(() => Analytics.NewPlayerStep($"{step}"))).ToList();

        // Step 0 before the restart counts as the first of ten, so steps 1 to 9 each make a call
        // and step 10 makes none.
        Assert.Equal(9, calls.Count);
        Assert.EndsWith("""[step, {"step":"0|1|2|3|4|5|6|7|8|9"}]""", calls[^1]);
    }

    [Fact]
    public void User_properties_wait_in_the_batch_of_their_kind_until_one_asks_for_the_update()
    {
        Assert.Empty(CallsOf(() =>
        {
            Analytics.UserSet("a", "1", isUpdate: false);
            Analytics.UserSet("b", "2", isUpdate: false);
        }));

        // Each of these three kinds sends its own batch alone, and a and b go on waiting in
        // theirs.
        Assert.Equal("userAdd {'c':'3'}", SentBy(() => Analytics.UserAddDic("c", 3, isUpdate: true)));
        Assert.Equal("userSetOnce {'c':'3'}", SentBy(() => Analytics.UserSetOnce("c", "3", isUpdate: true)));
        Assert.Equal("userPublic {'c':'3'}", SentBy(() => Analytics.UserPublic("c", "3", isUpdate: true)));
        // The newer value of a replaces the waiting one, and b goes out with it.
        Assert.Equal("userSet {'a':'3','b':'2'}", SentBy(() => Analytics.UserSet("a", "3", isUpdate: true)));
        // Sending has emptied the batch, so d goes out alone.
        Assert.Equal("userSet {'d':'4'}", SentBy(() => Analytics.UserSet("d", "4", isUpdate: true)));
    }
}
