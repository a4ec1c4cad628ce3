/*
 * Checks how a price is paid, with gold or with a reward video in its place. The callback counts
 * in _grants what the player receives, and xUnit makes a new instance for each case, so the count
 * starts at 0.
 */
using QZ.Headless;
using QZ.Meta;
using QZ.Platform;

namespace QZ.Tests.Game.Meta;

public sealed class PaymentTests : MetaTest
{
    private int _grants;

    private static long Gold => PlayerManager.Instance.GetGold();

    /// <summary>
    /// Gold equal to the price is enough; a null price goes straight to the video. A failed video
    /// still counts as requested, but it grants nothing and costs no gold.
    /// </summary>
    [Theory]
    [InlineData(30, 30, false, 0, 0)]
    [InlineData(30, 31, false, 30, 1)]
    [InlineData(30, null, false, 30, 1)]
    [InlineData(30, 31, true, 30, 1)]
    public void Gold_pays_when_it_covers_the_price_and_a_video_stands_in_when_it_does_not(
        int gold, int? price, bool videoFails, int goldLeft, int videos)
    {
        // Adding the difference sets the balance exactly, whatever the player started with.
        PlayerManager.Instance.AddGold(gold - (int)Gold);
        Game.Platform.VideosFail = videoFails;

        Payment.WithGoldElseVideo(price, AdPlacement.BinoxxoHint, () => _grants++);
        // The video has to finish before its grant or its toast can be seen.
        Game.Settle();

        Assert.Equal((goldLeft, videoFails ? 0 : 1), ((int)Gold, _grants));
        Assert.Equal(videos, Game.Platform.Ads.Count(ad => ad == (AdsType.AT_RewardVideo, AdPlacement.BinoxxoHint)));
        Assert.Equal(videoFails ? TestGame.Text("Adloading") : null, Game.Toast);
    }

    [Fact]
    public void Spent_gold_shows_on_the_open_top_bar_and_is_kept_through_a_crash()
    {
        PlayerManager.Instance.AddGold(40 - (int)Gold);
        Game.QuitAndStartAgain();
        Assert.Equal("40", Game.TextOf("TxtGold"));

        Payment.WithGold(15, () => _grants++);
        // The top bar needs a moment to show the new balance.
        Game.Wait(0.5);
        Assert.Equal(("25", 1), (Game.TextOf("TxtGold"), _grants));

        Game.CrashAndStartAgain();
        Assert.Equal(25, Gold);
    }
}
