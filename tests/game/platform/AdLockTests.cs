/*
 * Tests the lock that keeps a second ad from starting while one plays, in the game's facade and in
 * PlainFacade. Requests go in through ShowAd, the platform's reports come back as JSON through
 * OnVideoAdReward or Receive, and CallsOf shows whether a request reached the platform. Hear
 * collects the answers that callbacks get.
 */
using QZ.Engine.Scene;
using QZ.Platform;
using static QZ.Platform.AdsType;
using static QZ.Platform.CallBackStatus;

namespace QZ.Tests.Game.Platform;

public sealed class AdLockTests : OnAndroid
{
    private readonly List<CallBackStatus> _heard = [];

    [Fact]
    public void While_an_ad_plays_the_game_refuses_every_other_however_long_it_takes()
    {
        Facade.ShowAd(AT_Interstitial, AdPlacement.HomeMenu);
        Game.Host.PassTime(600);

        Assert.Empty(CallsOf(() => Facade.ShowAd(AT_RewardVideo, AdPlacement.TryPlay, Hear)));
        Assert.Empty(CallsOf(() => Facade.ShowAd(AT_NativeBanner, AdPlacement.AppBanner, Hear)));
        // A refused request is still answered, with a failure, so its caller is not left waiting.
        Assert.Equal([CALL_FALIED, CALL_FALIED], _heard);
        Assert.Equal(AdPlacement.HomeMenu, Facade.TestPlaceId);
    }

    [Fact]
    public void Only_the_end_of_a_video_answers_its_callback_and_frees_the_lock()
    {
        Facade.ShowAd(AT_RewardVideo, "a", Hear);
        Receive("OnVideoAdReward", Ad(AT_RewardVideo, CALL_AD_SHOW));
        Receive("OnVideoAdReward", Ad(AT_RewardVideo, CALL_AD_CLICK));
        Assert.Empty(_heard);
        // This check uses another place, so a refusal comes from the lock and not from the place's
        // own callback.
        Assert.False(GetsThrough(Facade, AT_RewardVideo));

        Receive("OnVideoAdReward", Ad(AT_RewardVideo, CALL_SUCCESS));
        // The repeated report must find no callback left, or the answer would be heard twice.
        Receive("OnVideoAdReward", Ad(AT_RewardVideo, CALL_SUCCESS));
        Assert.Equal([CALL_SUCCESS], _heard);
        Assert.True(GetsThrough(Facade, AT_RewardVideo));
    }

    [Fact]
    public void The_newest_request_of_a_place_gets_the_answer_even_when_a_callback_made_it()
    {
        Facade.ShowAd(AT_Native, "a", _ => Assert.Fail("It was displaced."));
        // The second request takes over place a from the first. Its callback then asks again for
        // the same place, so it must be removed before it runs, or the new one would be lost with
        // it.
        Facade.ShowAd(AT_RewardVideo, "a", _ => Facade.ShowAd(AT_RewardVideo, "a", Hear));

        Facade.OnVideoAdReward(Ad(AT_RewardVideo, CALL_LOADFALIED));
        Facade.OnVideoAdReward(Ad(AT_RewardVideo, CALL_SUCCESS));

        Assert.Equal([CALL_SUCCESS], _heard);
    }

    [Theory]
    [InlineData(59, false)]
    [InlineData(61, true)]
    public void Full_screen_videos_keep_a_minute_apart(int seconds, bool isShown)
    {
        Assert.True(GetsThrough(Facade, AT_FullScreenVideo));
        // Closing the ad frees the lock, which leaves the minute's gap as the sole reason for a
        // refusal.
        Facade.OnVideoAdReward(Ad(AT_FullScreenVideo, CALL_CLOSE));
        Game.Host.PassTime(seconds);

        Assert.Equal(isShown, GetsThrough(Facade, AT_FullScreenVideo));
    }

    [Fact]
    public void The_plain_facade_breaks_a_lock_of_thirty_seconds_and_lets_banners_pass()
    {
        var facade = Stage.Root.Add<PlainFacade>();
        Assert.True(GetsThrough(facade, AT_Interstitial));

        Game.Host.PassTime(29.9);
        Assert.False(GetsThrough(facade, AT_RewardVideo));
        Assert.True(GetsThrough(facade, AT_Banner_Bottom));
        // This makes 30.1 seconds since the interstitial. The banner in between must not have
        // renewed the lock, and the video that now gets through takes it again, so the next one is
        // refused.
        Game.Host.PassTime(0.2);
        Assert.True(GetsThrough(facade, AT_RewardVideo));
        Assert.False(GetsThrough(facade, AT_RewardVideo));
    }

    [Fact]
    public void A_rewarded_interstitial_frees_the_lock_of_the_game_but_not_of_the_plain_facade()
    {
        PlatformComponentBase[] facades = [Facade, Stage.Root.Add<PlainFacade>()];
        foreach (var facade in facades)
        {
            facade.ShowAd(AT_Reward_IntVideo, "a");
            facade.OnVideoAdReward(Ad(AT_Reward_IntVideo, CALL_SUCCESS));
        }

        Assert.Equal([true, false], facades.Select(facade => GetsThrough(facade, AT_RewardVideo)));
    }

    private static string Ad(AdsType type, CallBackStatus status) =>
        $$"""{"mType":{{(int)type}},"mStatus":{{(int)status}},"mPlaceId":"a"}""";

    private void Hear(QZAdData ad) => _heard.Add(ad.mStatus);

    /// <summary>
    /// A full-screen request that gets through takes the lock itself, so the order of these checks
    /// matters.
    /// </summary>
    private bool GetsThrough(PlatformComponentBase facade, AdsType type) => CallsOf(() => facade.ShowAd(type, "b")).Length > 0;
}
