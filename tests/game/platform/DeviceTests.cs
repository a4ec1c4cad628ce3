/*
 * Plays the Java side by sending messages with Receive, and checks how the facade matches sign-in
 * answers to callers and how pausing and resuming affect volume and speed.
 */
using QZ.Engine.Timing;
using QZ.Platform;
using QZ.Platform.Server;
using QZ.Shell;
using QZ.UI;

namespace QZ.Tests.Game.Platform;

public sealed class DeviceTests : OnAndroid
{
    private static (float Music, float Sound, float Speed) Pace =>
        (GameEntry.Sound.GetVolume("Music"), GameEntry.Sound.GetVolume("Sound"), Clock.Scale);

    [Fact]
    public void The_first_of_two_sign_ins_gets_the_player_and_an_empty_answer_gives_none()
    {
        var players = new List<NetLoginData?>();
        Facade.Login(players.Add, 0);
        // Dropped while the first request waits: the one LoginData message below must reach
        // players only.
        Facade.Login(_ => Assert.Fail("An earlier one still waits."), 0);
        Receive("LoginData", """{"openid":"a","name":"b","mUid":"c"}""");
        Assert.True(Facade.IsGPLogin);

        Facade.Login(players.Add, 0);
        Receive("LoginData", "");

        Assert.False(Facade.IsGPLogin);
        Assert.True(
            players is [{ mState: CallBackStatus.CALL_SUCCESS, OpenId: "a", NickName: "b", PlayerId: "c", PlayerName: "" }, null]);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("1 0")]
    [InlineData("1 1 0 0")]
    public void Whatever_the_order_of_pauses_and_resumes_the_game_comes_back_as_it_was(string messages)
    {
        GameEntry.Sound.SetVolume("Music", 0.25f);
        foreach (var message in messages.Split(' '))
        {
            Receive("SimulateBackgroundAction", message);
            // In "1 1 0 0" the first 0 already restores everything and the second must change
            // nothing; "0" alone is a resume without a pause.
            Assert.Equal(message == "1" ? (0, 0, 0) : (0.25f, 0.7f, 1), Pace);
            // The stored setting stays 0.25 even while muted, so the silence is never saved as the
            // player's choice.
            Assert.Equal(0.25f, GameEntry.Setting.GetFloat(Constant.Setting.MusicVolume));
        }
    }
}
