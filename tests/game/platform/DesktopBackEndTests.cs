/*
 * Sends ads and leaderboard requests through the facade to the desktop back end and checks what
 * the caller hears or sees. No answer is expected at once, so the tests step the game before they
 * read the statuses in _heard or the toast.
 */
using QZ.Engine.Timing;
using QZ.Headless;
using QZ.Platform;
using static QZ.Platform.AdsType;
using static QZ.Platform.CallBackStatus;

namespace QZ.Tests.Game.Platform;

public sealed class DesktopBackEndTests : AtHome
{
    private readonly List<CallBackStatus> _heard = [];

    [Fact]
    public void As_shipped_a_video_is_rewarded_in_the_next_frame_and_nothing_is_shown()
    {
        // Passes no callback, so the one status expected in _heard can only be the video's.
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
        // The interstitial is still unanswered here; the video below succeeds only if that answer
        // survives the cancelling.
        Timer.CancelAll();
        Game.Step();

        Facade.ShowAd(AT_RewardVideo, AdPlacement.HomeAddGold, ad => _heard.Add(ad.mStatus));
        Game.Step();

        Assert.Equal([CALL_SUCCESS], _heard);
    }

    [Fact]
    public void A_video_that_fails_says_so_and_frees_the_lock()
    {
        foreach (var fails in (bool[])[true, false])
        {
            // Failing first and succeeding second shows that a failed video does not block the
            // next.
            Game.Platform.VideosFail = fails;
            Facade.ShowAd(AT_RewardVideo, AdPlacement.TryPlay, ad => _heard.Add(ad.mStatus));
            Game.Step();
        }

        Assert.Equal([CALL_FALIED, CALL_SUCCESS], _heard);
    }

    [Fact]
    public void A_leaderboard_is_answered_with_a_toast_and_a_score_with_nothing()
    {
        Facade.SubmitScore(1, 100, "");
        Game.Step(5);
        Assert.Null(Game.Toast);

        Facade.LeaderboardsData(1);
        Game.Step(5);
        Assert.Equal(TestGame.Text("Game.Wait"), Game.Toast);
    }
}
