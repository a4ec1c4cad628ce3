/*
 * Checks the wording shown where the desktop game lacks a service: signing in, buying themes,
 * sharing a result and the leaderboard. The tests open each place as a player would and compare
 * the toast or note with literal text, so a changed translation fails even if its key is still
 * right.
 */
using QZ.Framework.Localization;
using QZ.Headless;
using QZ.Shell;
using QZ.Tests.Flows.KillNum;
using QZ.Tests.Flows.Menus;
using QZ.UI;

namespace QZ.Tests.Flows.Meta;

/// <summary>What the desktop game has not got is said as a fact of this version, never as something still to come.</summary>
public sealed class AbsentServicesTests
{
    /// <summary>
    /// Shared by the English row and the second test, because signing in, sharing and the
    /// leaderboard all give the same answer.
    /// </summary>
    private const string NotOffered = "This version of the game doesn't offer this.";

    [Theory]
    [InlineData(
        Language.English,
        NotOffered,
        "These themes are a preview: in this version they don't change the game's colours.",
        "Themes can't be bought in this version of the game.")]
    [InlineData(
        Language.PortuguesePortugal,
        "Esta versão do jogo não tem esta função.",
        "Estes temas são só uma amostra: nesta versão não mudam as cores do jogo.",
        "Nesta versão do jogo, os temas não estão à venda.")]
    [InlineData(
        Language.Korean,
        "이 버전의 게임에서는 제공하지 않는 기능이에요.",
        "테마는 미리 보기용이에요. 이 버전에서는 게임 색상이 바뀌지 않아요.",
        "이 버전에서는 테마를 구매할 수 없어요.")]
    [InlineData(
        Language.ChineseSimplified,
        "当前版本的游戏不提供此功能。",
        "这些主题仅供预览，在此版本中不会改变游戏的配色。",
        "此版本的游戏不提供主题购买。")]
    [InlineData(
        Language.ChineseTraditional,
        "目前版本的遊戲不提供此功能。",
        "這些主題僅供預覽，在此版本中不會改變遊戲的配色。",
        "此版本的遊戲不提供主題購買。")]
    public void Signing_in_and_the_theme_shop_say_what_this_version_has_not_got(
        Language language, string signIn, string preview, string notForSale)
    {
        using var game = TestGame.AtHome().InLanguage(language).OpenTab(UIFormId.SettingForm);

        game.Tap("BtnLogin");
        Assert.Equal(signIn, game.Toast);

        // The sign-in toast must be gone before the test moves on to the theme shop.
        game.WaitUntil(() => game.Toast is null);
        game.Tap("BtnTheme");
        game.WaitFor(UIFormId.ShopForm);
        Assert.Equal(preview, game.TextOf("ShopForm/Center/TxtNote"));

        // Choosing a theme leads to a confirmation form, which has to say that it cannot be
        // bought.
        game.Tap("2/BtnClick");
        game.WaitFor(UIFormId.ShopConfirmForm);
        Assert.Equal(notForSale, game.TextOf("ShopConfirmForm/Center/Content/TxtNote"));
    }

    [Fact]
    public void Sharing_a_result_and_asking_for_the_leaderboard_say_that_this_version_has_neither()
    {
        using var game = TestGame.AtLevel(GameMode.Sudoku, GameDifficulty.Easy, 1).Win(GameMode.Sudoku);
        Assert.Equal(NotOffered, game.Press("BtnShare").Toast);

        game.WaitUntil(() => game.Toast is null);
        game.Press("BtnHome").WaitFor(UIFormId.HomeForm);
        // The stored game has an energy of 1, so one tile tap followed by BtnEnd is enough to
        // reach the settlement dialog with its leaderboard button.
        game.StoreKillNum(Boards.Quiet, energy: 1).OpenKillNum().TapTile(0, 0).Tap("BtnEnd");
        game.WaitFor(UIFormId.KillNumSettlementDialog).Tap("BtnRank");
        Assert.Equal(NotOffered, game.Toast);
    }
}
