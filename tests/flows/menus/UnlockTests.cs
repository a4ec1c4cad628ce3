/*
 * Checks how a locked difficulty is bought with gold, tried after a video, or left alone. The
 * tests reach the unlock dialog from a difficulty card or from a level in the list, press one of
 * its two main buttons, and then compare open forms, gold and the lock. Hard costs 500 gold and
 * Expert 1000, and a trial covers levels 1 to 3. Prices are met exactly or missed by one, so gold
 * has to be added at the point each test needs it.
 */
using QZ.Engine.Input;
using QZ.Engine.UI;
using QZ.Framework.Localization;
using QZ.Headless;
using QZ.Meta;
using QZ.Platform;
using QZ.Shell;
using QZ.UI;
using static QZ.Shell.GameDifficulty;

namespace QZ.Tests.Flows.Menus;

public sealed class UnlockTests
{
    private const string Buy = "Content/BtnUnlock";
    /// <summary>
    /// One button with two roles: it starts the trial after a video, and once the trial levels are
    /// used up it reads "Exit" and leads back to the difficulties.
    /// </summary>
    private const string TryOrExit = "Center/Content/BtnPlay";

    public static TheoryData<GameMode> Puzzles => MenuMoves.Puzzles;

    [Theory]
    [InlineData(GameMode.Sudoku, "sudoku_play_branch_level_hard")]
    [InlineData(GameMode.Binoxxo, "binoxxo_play_branch_level_hard")]
    public void A_difficulty_is_bought_for_its_full_price_and_stays_open(GameMode puzzle, string tapEvent)
    {
        using var game = TestGame.AtHome();
        // One short of the price of 500, so the first attempt must fail and leave both gold and
        // lock untouched.
        PlayerManager.Instance.AddGold(499);
        game.OpenDifficulties(puzzle).Choose(Hard).Press(Buy);

        Assert.Contains(tapEvent, game.Platform.EventNames);
        Assert.Equal((TestGame.Text("Game.tips5"), 499, true), (game.Toast, TestGame.Gold, puzzle.IsLocked(Hard)));

        // Now the gold equals the price exactly, which must be enough and leaves 0.
        PlayerManager.Instance.AddGold(1);
        game.Press(Buy).Wait(4);

        game.AssertOnly(puzzle.Screens().Difficulties);
        Assert.False(game.CardOf(Hard)["ImgLock"].IsLive);
        Assert.Equal("0", game.TextOf("TxtGold"));

        // The crash shows that the purchase was stored at once. Expert must still be locked, since
        // only one difficulty was bought.
        game.CrashAndStartAgain().OpenDifficulties(puzzle).Choose(Hard).AssertOnBoard(puzzle, Hard, 1);
        Assert.Equal((0, true), (TestGame.Gold, puzzle.IsLocked(Expert)));
    }

    [Fact]
    public void A_double_tap_on_a_locked_card_buys_nothing()
    {
        using var game = TestGame.AtHome();
        PlayerManager.Instance.AddGold(2000);
        // The dialog is opened once just to measure where its buy button lies, then closed again
        // before the double tap.
        var buy = game.OpenDifficulties(GameMode.Sudoku).Choose(Hard).Find(Buy);
        Assert.True(game.CanTap(buy));
        var overBothButtons = buy.WorldRect.Center;
        game.Tap("BtnClose");

        // The same point lies over the card and, once the dialog is up, over the buy button. The
        // second tap follows after 0.15 and must not count as a purchase, although 2000 gold would
        // pay for it.
        game.TapAt(overBothButtons);
        game.Wait(0.15);
        game.TapAt(overBothButtons);

        Assert.Equal(2000, TestGame.Gold);
        Assert.True(game.IsShowing(Buy));
    }

    [Theory]
    [InlineData(
        Language.PortuguesePortugal,
        "Veja um vídeo para experimentar os três primeiros níveis, ou desbloqueie todos os níveis para sempre.")]
    [InlineData(Language.Korean, "짧은 영상을 보면 처음 세 레벨을 체험할 수 있어요.\n모든 레벨을 잠금 해제하면 언제든 계속 즐길 수 있어요.")]
    public void The_unlock_hint_names_what_is_unlocked(Language language, string hint)
    {
        using var game = TestGame.AtHome().InLanguage(language).OpenDifficulties(GameMode.Sudoku).Choose(Hard);

        Assert.Equal(hint, game.TextOf("Content/TxtHint"));
    }

    [Theory]
    [InlineData(GameMode.Sudoku, "in_sudoku_level_hard_any")]
    [InlineData(GameMode.Binoxxo, "in_binoxxo_level_hard_any")]
    public void A_trial_plays_three_levels_after_a_video_and_leaves_the_difficulty_locked(GameMode puzzle, string trialEvent)
    {
        using var game = TestGame.AtHome().OpenDifficulties(puzzle).Choose(Hard);
        Assert.Equal(("0/100", TestGame.Text("Unlock.Hint")), (game.TextOf("Content/TxtLevel"), game.TextOf("Content/TxtHint")));
        // The comparison with the text table would pass with any wording, so this makes sure the
        // hint really mentions the video.
        Assert.Contains("video", game.TextOf("Content/TxtHint"));

        game.Press(TryOrExit);
        Assert.Contains((AdsType.AT_RewardVideo, AdPlacement.TryPlay), game.Platform.Ads);
        Assert.Contains(trialEvent, game.Platform.EventNames);

        // The next button leads from level 1 to 2 and from 2 to 3; after level 3 it opens the
        // unlock dialog instead of a fourth board.
        for (var level = 1; level <= 3; level++)
        {
            game.AssertOnBoard(puzzle, Hard, level);
            game.Win(puzzle).Press("BtnNext");
        }

        Assert.Equal(TestGame.Text("Game.Exit"), game.TextOf($"{TryOrExit}/Text"));
        // At the end of the trial the dialog can be left only by buying or by its exit button,
        // which no longer carries the video icon.
        Assert.False(game.IsShowing("BtnClose") || game.IsShowing($"{TryOrExit}/ImgVideo"));
        Assert.Equal(("3/100", TestGame.Text("Unlock.HintExit")), (game.TextOf("Content/TxtLevel"), game.TextOf("Content/TxtHint")));
        game.Press(TryOrExit).AssertOnly(puzzle.Screens().Difficulties);
        // Levels won in the trial count towards progress although the difficulty stays locked.
        Assert.Equal(("3/100", true), (game.TextOn(Hard, "TxtLevel"), puzzle.IsLocked(Hard)));
    }

    /// <summary>
    /// The trial starts as its video ends, and a quick second tap may land on a card beneath the dialog in that same frame:
    /// the board must open alone, or the list that the card opened would stay under it, and under the home screen after it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Puzzles))]
    public void A_card_tapped_as_the_trial_starts_leaves_no_list_behind_the_board(GameMode puzzle)
    {
        // Easy is taken past its 100 levels so that its card opens the level list and not a board.
        using var game = TestGame.AtHome().Reach(puzzle, Easy, 101).OpenDifficulties(puzzle);
        // The card's position must be taken now, before the dialog covers it. The pointer calls
        // below then hit it with no step after the trial button.
        var card = game.CardOf(Easy)["BtnPlay"].WorldRect.Center;
        game.Choose(Hard).TapNow(game.Find(TryOrExit));
        Pointer.Press(card);
        Pointer.Release(card);

        game.AssertOnBoard(puzzle, Hard, 1);
        // Going home would uncover a list left under the board; the last line then shows that the
        // card still works.
        game.Press("BtnPause", "BtnHome").AssertOnly(UIFormId.HomeForm);
        game.OpenDifficulties(puzzle).Choose(Easy).AssertOnly(puzzle.Screens().Levels);
    }

    [Fact]
    public void A_video_that_fails_starts_no_trial()
    {
        using var game = TestGame.AtHome().OpenDifficulties(GameMode.Sudoku).Choose(Expert);
        game.Platform.VideosFail = true;

        game.Tap(TryOrExit);

        Assert.Equal(TestGame.Text("Adloading"), game.Toast);
        // Gives a board that opened late in spite of the failure the time to appear before the
        // forms are compared.
        game.Wait(4);
        game.AssertOnly(GameMode.Sudoku.Screens().Difficulties);
    }

    [Theory]
    [MemberData(nameof(Puzzles))]
    public void The_level_list_of_a_locked_difficulty_offers_the_unlock_from_its_fourth_level_on(GameMode puzzle)
    {
        // Levels 1 to 3 are open as a trial, so 4 is the first that brings up the dialog. Its
        // other button then acts as the exit.
        using var game = TestGame.AtHome().OpenLevels(puzzle, Expert).ChooseLevel(4);

        Assert.Equal("1000", game.TextOf($"{Buy}/TxtPrice"));
        game.Press(TryOrExit).AssertOnly(puzzle.Screens().Difficulties);
    }

    [Fact]
    public void The_trial_levels_look_playable_until_a_purchase_puts_the_levels_in_order()
    {
        using var game = TestGame.AtHome().OpenLevels(GameMode.Sudoku, Hard);
        // Owning enough gold changes nothing by itself: levels 1 to 3 still look playable until
        // the purchase.
        PlayerManager.Instance.AddGold(500);
        Assert.Equal([1, 2, 3], LookPlayable());

        game.ChooseLevel(4).Press(Buy).AssertOnly(UIFormId.SudokuLevelForm);

        // Once bought, the levels must be won in order, and as none has been won only the first is
        // open.
        Assert.Equal([1], LookPlayable());

        // The buttons are read anew at each comparison; a level counts as playable by the name of
        // its sprite.
        IEnumerable<int> LookPlayable() =>
            Enumerable.Range(1, 5).Where(level => game.ButtonOfLevel(level).Get<Image>().Sprite!.Name == "guanqiadi");
    }

    [Theory]
    [MemberData(nameof(Puzzles))]
    public void A_difficulty_bought_at_the_end_of_its_trial_goes_on_to_the_fourth_level(GameMode puzzle)
    {
        // Level 3 opens straight from the list of the locked difficulty, without levels 1 and 2
        // being won and, as the last assertion shows, without a video.
        using var game = TestGame.AtHome().OpenLevels(puzzle, Hard).ChooseLevel(3);
        PlayerManager.Instance.AddGold(500);
        game.AssertOnBoard(puzzle, Hard, 3);

        // Buying closes the dialog and leaves the solved board of level 3. Its back button brings
        // the result up again, whose next button now leads to level 4.
        game.Win(puzzle).Press("BtnNext", Buy).AssertOnly(puzzle.Screens().Board);

        game.Press("BtnBack", "BtnNext").AssertOnBoard(puzzle, Hard, 4);
        Assert.DoesNotContain(game.Platform.Ads, ad => ad.Type == AdsType.AT_RewardVideo);
    }
}
