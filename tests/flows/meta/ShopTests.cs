/*
 * Tries and buys themes in the shop of a headless game. MarksOfFirstRows boils the first three
 * rows down to one string each, so a single comparison shows which theme is in use, locked or on
 * trial.
 */
using QZ.Headless;
using QZ.Meta;
using QZ.UI;

namespace QZ.Tests.Flows.Meta;

public sealed class ShopTests
{
    [Fact]
    public void A_tried_theme_is_in_use_and_shows_its_time_until_the_trials_have_run_out()
    {
        using var game = TestGame.AtHome().OpenShop();
        Assert.Equal(["ImgUse", "ImgLock", "ImgLock"], MarksOfFirstRows(game));

        for (var trials = 0; trials < 2; trials++)
        {
            game.Tap("1/BtnClick");
            game.Tap("BtnTry");
        }

        Assert.Equal(["", "ImgUse TxtTime", "ImgLock"], MarksOfFirstRows(game));
        Assert.Equal("10:30", game.TextOf("1/TxtTime"));

        // The time is still shown 20 minutes on, and the 2 more of the next start end it. The
        // theme then stays in use without a time.
        game.CrashAndStartAgain(later: TimeSpan.FromMinutes(20)).OpenShop();
        Assert.Equal(["", "ImgUse TxtTime", "ImgLock"], MarksOfFirstRows(game));
        game.CrashAndStartAgain(later: TimeSpan.FromMinutes(2)).OpenShop();
        Assert.Equal(["", "ImgUse", "ImgLock"], MarksOfFirstRows(game));
    }

    [Fact]
    public void Buying_takes_no_gold_and_unlocks_nothing()
    {
        using var game = TestGame.AtHome().OpenShop();
        PlayerManager.Instance.AddGold(1000);

        game.Tap("2/BtnClick");
        Assert.Equal("300", game.TextOf("TxtPrice"));
        game.Tap("BtnBuy");
        game.Tap("BtnClose");

        // The gold would cover the price of 300, so a lack of it is not what stops the purchase.
        Assert.Equal(1000, TestGame.Gold);
        Assert.Equal(["ImgUse", "ImgLock", "ImgLock"], MarksOfFirstRows(game));
        game.Tap("BtnBack");
        Assert.False(game.IsOpen(UIFormId.ShopForm));
    }

    /// <summary>
    /// The marks are joined in the order of this array, so a trial in use reads "ImgUse TxtTime",
    /// and a row without marks gives an empty string.
    /// </summary>
    private static IEnumerable<string> MarksOfFirstRows(TestGame game) => Enumerable.Range(0, 3).Select(row =>
        string.Join(' ', ((string[])["ImgUse", "ImgLock", "TxtTime"]).Where(mark => game.IsShowing($"Content/{row}/{mark}"))));
}
