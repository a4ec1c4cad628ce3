/*
 * Checks the profile page: cards that unfold into difficulties, the best score of a game without
 * levels, and the bar towards the next player level. Results are set directly through
 * GameLevelManager and PlayerManager before the page is opened, so no level has to be played.
 */
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Headless;
using QZ.Meta;
using QZ.Shell;

namespace QZ.Tests.Flows.Meta;

public sealed class ProfileTests
{
    [Fact]
    public void A_card_unfolds_into_its_difficulties_and_is_folded_and_up_to_date_at_the_next_visit()
    {
        using var game = TestGame.AtHome().OpenProfile();
        // Both nodes are used again after the page was closed and reopened, so the test relies on
        // the page keeping its cards.
        var (card, below) = (CardOf(game, GameMode.Sudoku), CardOf(game, GameMode.Binoxxo));
        var folded = card.Size;

        game.Tap(card["BtnShow"]);
        Stage.Arrange();
        // Y grows upwards. The unfolded card must reach down at least to its last difficulty, yet
        // not below the top edge of the next card.
        Assert.InRange(card.WorldRect.Y, below.WorldRect.Max.Y, card["ImgDiffBg/ItemDifficuty3"].WorldRect.Y);
        game.Tap("BtnBack");
        // Progress changes while the page is closed, so the next visit has to refresh the card as
        // well as fold it.
        GameLevelManager.Instance.LevelPassed((int)GameMode.Sudoku, (int)GameDifficulty.Intermediate, 40);
        game.OpenProfile();
        Assert.Equal((folded, 0, false), (card.Size, card["BtnShow"].Rotation, card["ImgDiffBg"].IsLive));

        game.Tap(card["BtnShow"]);
        Assert.Equal(["Easy", "0/100", "Intermediate", "40/100", "Hard", "0/100", "Expert", "0/100"], TextsOf(card["ImgDiffBg"]));
        // Four difficulties of 100 levels each make 400, and 40 of them fill 0.1 of the slider.
        Assert.Equal(("40/400", 0.1f), (card.Get<Label>("TxtSlider").Text, card.Get<Slider>("LevelSlider").Value));
        game.Tap(card["BtnShow"]);
        Assert.Equal(folded, card.Size);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1864)]
    public void A_game_without_levels_shows_its_best_score_and_no_fraction_of_nothing(int score)
    {
        using var game = TestGame.AtHome();
        // For this game the last argument is shown as the best score, not as a level reached.
        GameLevelManager.Instance.LevelPassed((int)GameMode.KillNum, (int)GameDifficulty.Easy, score);

        var card = CardOf(game.OpenProfile(), GameMode.KillNum);
        game.Tap(card["BtnShow"]);

        // The slider must rest at 0, whatever the score, and the next assertion expects it to be
        // hidden.
        Assert.Equal(($"{score}", 0), (card.Get<Label>("TxtSlider").Text, card.Get<Slider>("LevelSlider").Value));
        Assert.False(card["LevelSlider"].IsLive);
        Assert.Equal(["Best score", $"{score}"], TextsOf(card["ImgDiffBg"]));
    }

    [Theory]
    [InlineData(1, "1", 0.5f, "2")]
    [InlineData(100_000, "50", 1, null)]
    public void The_level_shows_the_way_to_the_next_one_if_there_is_one(int experience, string level, float bar, string? next)
    {
        using var game = TestGame.AtHome();
        PlayerManager.Instance.AddExperience(experience);

        game.OpenProfile();

        Assert.Equal((level, bar), (game.TextOf("CtnLevel/Image/TxtLevel"), game.Find("CtnLevel/Slider").Get<Slider>().Value));
        // A hidden label is compared as null. One point fills half the way from level 1 to 2,
        // while 100,000 end at level 50 with a full bar and no next level.
        Assert.Equal(next, game.IsShowing("TxtNextLevel") ? game.TextOf("TxtNextLevel") : null);
    }

    /// <summary>
    /// The cards follow the order of the modes, whose numbers start at 1, hence the shift to a
    /// zero-based child index.
    /// </summary>
    private static Node CardOf(TestGame game, GameMode mode) => game.Find("Viewport/Content").Children[(int)mode - 1];

    /// <summary>
    /// Hidden labels are left out, so the result is what a player can read, in the order of the
    /// nodes.
    /// </summary>
    private static IEnumerable<string> TextsOf(Node node) =>
        node.All<Label>().Where(label => label.IsLive).Select(label => label.Text);
}
