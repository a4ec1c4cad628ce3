/*
 * Runs ads through the facade, first against the back end as shipped and then against a
 * RecordingPlatform. Callbacks add their status to _heard, which starts empty because xUnit makes
 * a new instance for each test. Answers come with a frame, so a Step stands between a request and
 * its check.
 */
using QZ.Engine.Timing;
using QZ.Headless;
using QZ.Platform;
using QZ.Shell;
using static QZ.Platform.AdsType;
using static QZ.Platform.CallBackStatus;

namespace QZ.Tests.Game.Platform;

public sealed class SimulatedAdTests : AtHome
{
    private readonly List<CallBackStatus> _heard = [];

    [Fact]
    public void As_shipped_a_video_is_rewarded_in_the_next_frame_and_nothing_is_shown()
    {
        Facade.ShowAd(AT_NativeBanner, AdPlacement.AppBanner);
        Facade.ShowAd(AT_RewardVideo, AdPlacement.SudokuHint, ad => _heard.Add(ad.mStatus));
        Game.Step();

        Assert.Equal([CALL_SUCCESS], _heard);
        Assert.False(Game.IsShowing("VideoNode") || Game.IsShowing("BottomBannerNode"));
    }

    [Fact]
    public void An_ad_asked_for_on_the_way_home_answers_although_the_games_timers_are_cancelled()
    {
        Facade.ShowAd(AT_Interstitial, AdPlacement.HomeMenu);
        // The interstitial has had no frame yet when the timers go. The video after it must still
        // be answered, so cancelling may not leave the ads stuck.
        Timer.CancelAll();
        Game.Step();

        Facade.ShowAd(AT_RewardVideo, AdPlacement.HomeAddGold, ad => _heard.Add(ad.mStatus));
        Game.Step();

        Assert.Equal([CALL_SUCCESS], _heard);
    }

    [Fact]
    public void A_recording_back_end_notes_events_and_ads_and_lets_videos_fail()
    {
        var recorder = new RecordingPlatform { VideosFail = true };
        Game.StartAgain();
        PlatformComponentBase.UseBackEnd(recorder);

        GameEntry.Analytics.LevelStart("201001");
        Facade.ShowAd(AT_RewardVideo, AdPlacement.TryPlay, ad => _heard.Add(ad.mStatus));
        Game.Step();

        Assert.Equal(["level_start"], recorder.EventNames);
        // VideosFail changes the answer and not the record: the failed video is still listed.
        Assert.Equal([(AT_RewardVideo, AdPlacement.TryPlay)], recorder.Ads);
        Assert.Equal([CALL_FALIED], _heard);
    }
}
