/*
 * Checks how configuration sent from the Java side is merged, stored and read back. Receive raises
 * the bridge's message event and runs a frame, and the results are then read through the facade or
 * from the settings.
 */
using QZ.Shell;

namespace QZ.Tests.Game.Platform;

public sealed class RemoteConfigTests : OnAndroid
{
    [Fact]
    public void Remote_values_replace_earlier_ones_key_by_key_and_outlive_a_restart()
    {
        Assert.Equal((0, "", 0), (Facade.GetConfigInt("n"), Facade.GetConfigStr("n"), Facade.GetConfigOldLong("n")));

        ReceiveValues("""{"mKey":"n","mValue":"1"},{"mKey":"on","mValue":"TRUE"},null,{"mValue":"x"}""");
        // The last n wins, so 12 replaces both 1 and 2, while on, absent here, keeps its TRUE from
        // the first message.
        ReceiveValues("""{"mKey":"n","mValue":"2"},{"mKey":"n","mValue":"12"},{"mKey":"d","mValue":"1.5"}""");
        Restart();

        Assert.Equal((12, 12, 12), (Facade.GetConfigInt("n"), Facade.GetConfigLong("n"), Facade.GetConfigOldLong("n")));
        Assert.Equal((true, 1.5), (Facade.GetConfigBool("on"), Facade.GetConfigDouble("d")));
        Assert.Throws<FormatException>(() => Facade.GetConfigInt("d"));
    }

    [Fact]
    public void The_games_own_configuration_is_stored_and_an_empty_message_leaves_it_alone()
    {
        Receive("OnFireBaseRemoteConfig", """{"mStageValue":2,"ArcadeValue":1}""");
        Receive("OnFireBaseRemoteConfig", "");

        // Each value is stored both with and without its m, whichever form was sent.
        Assert.Equal(
            """{"ArcadeValue":1,"StageValue":2,"mArcadeValue":1,"mStageValue":2}""",
            GameEntry.Setting.GetString("RemoteConfig"));
    }

    private void ReceiveValues(string entries) => Receive("FireBaseRemoteConfigData", $$"""{"mValue":[{{entries}}]}""");
}
