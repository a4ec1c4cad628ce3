/*
 * Tests the visible side of the simulated ads, with videos and banners switched on by the class's
 * configuration. The video and the plain banners go through the facade, while the late banner is
 * tested on a PlatformInterface of its own, whose delays the test sets.
 */
using QZ.Platform;
using QZ.Platform.Backends;
using static QZ.Platform.AdsType;

namespace QZ.Tests.Game.Platform;

public sealed class SimulatedAdViewTests()
    : AtHome(new() { Config = """{"AdConfigDic":{"CanShowVideoView":true,"CanShowBannerView":true}}""" })
{
    [Fact]
    public void A_video_plays_until_its_button_is_tapped_also_after_a_restart()
    {
        var rewards = 0;
        Watch();
        Watch();
        Restart();
        Watch();

        void Watch()
        {
            Game.WaitForVideo();
            var before = rewards;
            Facade.ShowAd(AT_RewardVideo, AdPlacement.SudokuHint, ad => rewards += ad.mStatus == CallBackStatus.CALL_SUCCESS ? 1 : 0);
            Game.Wait(1);
            // A second into the video nothing has been paid yet. The reward comes with the tap
            // below, so the first round goes from 0 to 1.
            Assert.Equal(("AT_RewardVideo", before), (Game.TextOf("VideoNode/Node/Text"), rewards));

            Game.Tap("VideoNode/Node/CloseButton");
            Assert.Equal((false, before + 1), (Game.IsShowing("VideoNode"), rewards));
        }
    }

    [Theory]
    [InlineData(AT_Banner_Top, "TopBannerNode")]
    [InlineData(AT_Banner_Bottom, "BottomBannerNode")]
    [InlineData(AT_NativeBanner, "BottomBannerNode")]
    public void A_banner_shows_its_kind_until_it_is_closed(AdsType type, string view)
    {
        Facade.ShowAd(type, "a");
        Game.Step();
        Assert.Equal(type.ToString(), Game.TextOf($"{view}/Node/Text"));

        Facade.CloseConfigAd(type, "a");
        Game.Step();
        Assert.False(Game.IsShowing(view));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_banner_that_is_not_ready_comes_late_unless_it_is_closed_first(bool closed)
    {
        // The back end is ready after 1 second and the banner is due after 2, so the checks at 1.5
        // and 2.5 seconds fall on either side of each step. Closing at 1.5 must drop the banner
        // that is still waiting.
        var backEnd = new PlatformInterface { mBannerDelayInit = 1, mBannerDelay = 2 };
        backEnd.InitSdk(0);
        backEnd.ShowAd(AT_Banner_Top, "a", 0, 0);
        Assert.False(backEnd.CheckAd(AT_Banner_Top, "a"));

        Game.Wait(1.5);
        Assert.True(backEnd.CheckAd(AT_Banner_Top, "a"));
        Assert.False(Game.IsShowing("TopBannerNode"));
        if (closed)
        {
            backEnd.CloseAd((int)AT_Banner_Top);
        }

        Game.Wait(1);
        Assert.Equal(!closed, Game.IsShowing("TopBannerNode"));
    }
}
