using QZ.Platform;
using QZ.Shell;
using QZ.UI;

namespace QZ.Tools.Screens;

/// <summary>The views that stand in for ads when the configuration switches them on.</summary>
internal sealed class AdsTour : Tour
{
    protected override void Walk()
    {
        using var game = AtHome(new() { Config = """{ "AdConfigDic": { "CanShowVideoView": true, "CanShowBannerView": true } }""" });
        game.Play(GameMode.Sudoku).WaitFor(UIFormId.SudokuDifficultyForm);
        GameEntry.Platform.ShowAd(AdsType.AT_Banner_Top, AdPlacement.AppBanner);
        game.Settle();
        Shoot(game, "ad-banners");

        game.Tap("BtnGold");
        Shoot(game, "ad-video");
    }
}
