/*
 * Tests how the facade picks a bottom banner from the stack of open screens. Each case is a line
 * of short steps that Take turns into facade calls, and the Banners back end records what is shown
 * and closed as plus and minus signs with the place. The stack's size names the top screen, so
 * screens get the numbers 1, 2, 3 in the order they open.
 */
using QZ.Engine.Scene;
using QZ.Headless;
using QZ.Platform;
using QZ.Platform.Ads;
using QZ.Platform.Backends;

namespace QZ.Tests.Game.Platform;

public sealed class BannerStackTests : IDisposable
{
    private readonly TestApp _app = new();
    private readonly Banners _banners = new();
    private readonly PlainFacade _facade;

    public BannerStackTests()
    {
        PlatformComponentBase.UseBackEnd(_banners);
        _facade = Stage.Root.Add<PlainFacade>();
        // These two places tell the kinds apart in the back end, which sees just the place and not
        // the screen.
        _facade.SetChangeBannerCpPlaceId("plain", "native");
    }

    public void Dispose() => _app.Dispose();

    // A step opens a screen that wants the plain banner (P), the native one (N) or none (x), closes the top screen (<)
    // or another (?), says which banners are ready from now on ([...]), or has a banner appear (!).
    [Theory]
    [InlineData("P <", "+plain -plain")]
    [InlineData("[] N", "+native")]
    [InlineData("[plain] N", "+plain")]
    [InlineData("[native] P", "+native")]
    [InlineData("P P <", "+plain")]
    [InlineData("P N <", "+plain -plain +native -native +plain")]
    [InlineData("P N [native] < <", "+plain -plain +native -native")]
    [InlineData("[plain] N P [plain,native] <", "+plain -plain +native")]
    [InlineData("P x [] <", "+plain -plain +plain")]
    [InlineData("x N < <", "+native -native")]
    [InlineData("P x !", "+plain -plain -plain")]
    [InlineData("P ! x", "+plain -plain -plain")]
    [InlineData("? P ? <", "+plain -plain")]
    public void Each_screen_gets_the_banner_it_wants_as_far_as_that_is_ready(string steps, string expected)
    {
        foreach (var step in steps.Split(' '))
        {
            // The size is read before the step. In P N <, N opens screen 2 and swaps plain for
            // native, and < closes screen 2 and swaps back.
            Take(step, topScreen: _facade.ShowBannerFormList.Count);
        }

        Assert.Equal(expected, string.Join(' ', _banners.Changes));
    }

    private void Take(string step, int topScreen)
    {
        switch (step)
        {
            case "P" or "N":
                _facade.ShowBottomBanner(topScreen + 1, step == "P" ? AdsType.AT_Banner_Bottom : AdsType.AT_NativeBanner, "", 0, 0, 0);
                break;
            case "x":
                _facade.NotShowBanner(topScreen + 1);
                break;
            case "<" or "?":
                // No screen has the number 99, so closing it must change nothing.
                _facade.CloseBottomBanner(step == "<" ? topScreen : 99);
                break;
            case "!":
                // A banner that appears while the top screen wants none is closed again, which is
                // the second -plain of P x !.
                _facade.AdStatusListen("""{"mType":2,"mStatus":8}""");
                break;
            default:
                // The step is kept with its brackets.
                _banners.Ready = step;
                break;
        }
    }

    private sealed class Banners : PlatformInterface
    {
        public string Ready { get; set; } = "plain,native";

        public List<string> Changes { get; } = [];

        /// <summary>
        /// Readiness is a plain text search, so [] matches neither place and [plain,native] matches
        /// both.
        /// </summary>
        public override bool CheckConfigAd(string adParamJson) => Ready.Contains(PlaceOf(adParamJson));

        public override void ShowConfigAd(string adParamJson) => Changes.Add("+" + PlaceOf(adParamJson));

        public override void CloseConfigAd(string adParamJson) => Changes.Add("-" + PlaceOf(adParamJson));

        private static string PlaceOf(string json) => AdParam.Deserialization<AdParam>(json).mCpPlaceId;
    }
}
