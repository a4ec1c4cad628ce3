/*
 * Walks the menus that Sudoku and Binoxxo share, from the difficulty cards through the level list
 * to the board. A card starts the next level while its difficulty is unfinished, and opens the
 * level list once it is passed. Reach sets the progress before the menus open, and its number is
 * the next level to play, so 101 stands for all 100 passed. The list reuses its buttons when
 * scrolled, and the last tests guard against a button acting for a level it no longer shows or
 * starting one by itself.
 */
using QZ.Board;
using QZ.Board.Menus;
using QZ.Engine.UI;
using QZ.Headless;
using QZ.Meta;
using QZ.Shell;
using QZ.UI;
using static QZ.Shell.GameDifficulty;

namespace QZ.Tests.Flows.Menus;

public sealed class ListTests
{
    /// <summary>
    /// MemberData looks for its source in the test class, so the shared list is passed on here.
    /// </summary>
    public static TheoryData<GameMode> Puzzles => MenuMoves.Puzzles;

    [Theory]
    [MemberData(nameof(Puzzles))]
    public void The_cards_show_this_puzzles_progress_and_locks_and_back_leads_home(GameMode puzzle)
    {
        using var game = TestGame.AtHome().Reach(puzzle, Intermediate, 8).Reach(puzzle, Hard, 101).OpenDifficulties(puzzle);
        GameDifficulty[] cards = [Easy, Intermediate, Hard, Expert];

        Assert.Equal(["Easy", "Intermediate", "Hard", "Expert"], cards.Select(card => game.TextOn(card, "TxtName")));
        // Next level 8 means 7 passed, and 101 means 100 passed. Untouched difficulties show 0.
        Assert.Equal(["0/100", "7/100", "100/100", "0/100"], cards.Select(card => game.TextOn(card, "TxtLevel")));
        Assert.Equal([Expert], cards.Where(card => game.CardOf(card)["ImgLock"].IsLive));
        Assert.Equal("1000", game.TextOn(Expert, "ImgLock/TxtPrice"));
        Assert.Equal([Hard], cards.Where(card => game.CardOf(card).Get<Image>("Image").Sprite!.Name == "jiangbei"));

        game.Press("BtnBack").AssertOnly(UIFormId.HomeForm);
    }

    /// <summary>
    /// The cases lie on both sides of the limits. Sudoku reports level 20 but not 21, and Binoxxo
    /// 15 but not 16, while the Binoxxo branch event comes in all three of its cases.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Sudoku, Intermediate, 20, "in_sudoku_level_normal_20")]
    [InlineData(GameMode.Sudoku, Easy, 21)]
    [InlineData(GameMode.Sudoku, Expert, 4, "in_sudoku_level_expert_any")]
    [InlineData(GameMode.Binoxxo, Easy, 15, "binoxxo_play_branch_level", "in_binoxxo_level_simple_15")]
    [InlineData(GameMode.Binoxxo, Easy, 16, "binoxxo_play_branch_level")]
    [InlineData(GameMode.Binoxxo, Hard, 2, "binoxxo_play_branch_level")]
    public void A_card_starts_its_next_level_and_reports_the_early_ones(
        GameMode puzzle, GameDifficulty difficulty, int level, params string[] events)
    {
        using var game = TestGame.AtHome().Reach(puzzle, difficulty, level).OpenDifficulties(puzzle);

        // EventsOf clears the events first, so those sent while reaching the level and opening the
        // menu do not count.
        var sent = game.EventsOf(() => game.Choose(difficulty));

        game.AssertOnBoard(puzzle, difficulty, level);
        Assert.Equal(events, sent.Where(name => name.Contains(puzzle.ToString(), StringComparison.OrdinalIgnoreCase)));
    }

    [Theory]
    [MemberData(nameof(Puzzles))]
    public void A_difficulty_that_is_passed_opens_its_level_list_which_has_the_length_of_each_difficulty(GameMode puzzle)
    {
        // Each number is one past the length set below, such as 8 for 7 levels, which makes the
        // three difficulties passed.
        using var game = TestGame.AtHome().Reach(puzzle, Easy, 8).Reach(puzzle, Intermediate, 13).Reach(puzzle, Hard, 4);
        // One length per difficulty, in the order of the cards. All differ, so a list built for
        // the wrong difficulty would be noticed.
        GameMrg.Instance.GetGamesInfo(puzzle)!.LevelNum = "7#12#3#100";
        game.OpenDifficulties(puzzle);

        foreach (var (difficulty, levels) in new[] { (Easy, 7), (Intermediate, 12), (Hard, 3) })
        {
            game.Choose(difficulty).AssertOnly(puzzle.Screens().Levels);
            Assert.Equal($"{difficulty}", game.TextOf("TxtTitle"));
            // Hidden buttons remain in the list's tree, so only live ones are counted.
            Assert.Equal(levels, game.Form<LevelForm>().Node.All<LevelItem>().Count(item => item.IsLive));
            game.Press("BtnBack").AssertOnly(puzzle.Screens().Difficulties);
        }

        game.Choose(Intermediate).ChooseLevel(12).AssertOnBoard(puzzle, Intermediate, 12);
    }

    [Theory]
    [MemberData(nameof(Puzzles))]
    public void The_level_list_marks_the_next_level_and_starts_none_beyond_it(GameMode puzzle)
    {
        using var game = TestGame.AtHome();
        // Passing level 4 makes 5 the next one. Levels 6 and 8 are then both out of reach, the
        // nearest and a farther one.
        GameLevelManager.Instance.LevelPassed((int)puzzle, (int)Easy, 4);
        game.OpenLevels(puzzle, Easy);

        Assert.Equal("5", game.Find("ImgNew").Get<Label>("../TxtLevel").Text);
        Assert.Equal("guanqiadi", game.ButtonOfLevel(5).Get<Image>().Sprite!.Name);
        Assert.Equal("guanqiadi2", game.ButtonOfLevel(6).Get<Image>().Sprite!.Name);
        Assert.Equal("Solve level 5 first.", game.ChooseLevel(8).Toast);
        // Waiting for the toast to go gives a wrongly started level time to appear before the list
        // is checked.
        game.ChooseLevel(6).WaitUntil(() => game.Toast is null);
        game.AssertOnly(puzzle.Screens().Levels);
        game.ChooseLevel(5).AssertOnBoard(puzzle, Easy, 5);
    }

    [Fact]
    public void Taps_while_the_level_list_leaves_change_nothing()
    {
        using var game = TestGame.AtHome().Reach(GameMode.Sudoku, Easy, 9).OpenLevels(GameMode.Sudoku, Easy);

        // The first tap starts level 3 and the list begins to leave. The taps on level 4 and on
        // the back button that follow at once must both be ignored.
        game.TapAt(game.ButtonOfLevel(3).WorldRect.Center);
        game.TapAt(game.ButtonOfLevel(4).WorldRect.Center);
        game.TapAt(game.Find("BtnBack").WorldRect.Center);
        game.Settle();

        game.AssertOnBoard(GameMode.Sudoku, Easy, 3);
    }

    /// <summary>
    /// At the end of the list some pooled buttons are hidden. Starting a level must not leave them set to leave, or the
    /// next opening of the list, which scrolls back to the start and shows them, would start a level by itself.
    /// </summary>
    [Theory]
    [MemberData(nameof(Puzzles))]
    public void A_level_list_opens_without_starting_a_level_after_one_was_started_from_its_end(GameMode puzzle)
    {
        using var game = TestGame.AtHome().Reach(puzzle, Easy, 101).Reach(puzzle, Intermediate, 101).OpenDifficulties(puzzle);
        // Both difficulties are passed, so their cards open lists. The wheel turn carries this one
        // to its end, where level 99 can be tapped.
        game.Choose(Easy).Wheel(game.ButtonOfLevel(13).WorldRect.Center, -100);
        game.Wait(2);
        game.ChooseLevel(99).AssertOnBoard(puzzle, Easy, 99);

        game.Press("BtnPause", "BtnLevel").AssertOnly(puzzle.Screens().Difficulties);
        // Nothing is tapped during these two seconds; a button still set to leave would start a
        // level in that time.
        game.Choose(Intermediate).Wait(2);
        game.AssertOnly(puzzle.Screens().Levels);

        game.Press("BtnBack", "BtnBack").AssertOnly(UIFormId.HomeForm);
        // The same check for the list that was scrolled, now reached by way of home.
        game.OpenDifficulties(puzzle).Choose(Easy).Wait(2);
        game.AssertOnly(puzzle.Screens().Levels);
        game.ChooseLevel(4).AssertOnBoard(puzzle, Easy, 4);
    }

    [Fact]
    public void A_button_that_was_reused_in_scrolling_starts_the_level_that_it_shows()
    {
        using var game = TestGame.AtHome().Reach(GameMode.Sudoku, Easy, 101).OpenDifficulties(GameMode.Sudoku).Choose(Easy);

        game.Wheel(game.ButtonOfLevel(13).WorldRect.Center, -100);
        game.Wait(2);

        // The button has shown a lower level before the scroll, and has to follow the number it
        // shows now.
        game.ChooseLevel(100).AssertOnBoard(GameMode.Sudoku, Easy, 100);
    }
}
