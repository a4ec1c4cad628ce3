/*
 * Drives the home screen as a player would and reads back its texts, sounds, toasts and visible
 * nodes. The tests cover the tabs, the game cards, the gold button with its rewarded video, and
 * the language fallback. Each starts its own game at home and disposes it at the end. Where a tap
 * must land during a transition, the test takes care not to wait for the screen to settle first.
 */
using System.Numerics;
using QZ.Engine.UI;
using QZ.Framework.Localization;
using QZ.Headless;
using QZ.Meta;
using QZ.Meta.Home;
using QZ.Shell;
using QZ.UI;

namespace QZ.Tests.Flows;

public sealed class HomeTests
{
    [Fact]
    public void The_home_screen_opens_silently_and_each_tab_shows_its_own_panel_and_title()
    {
        using var game = TestGame.AtHome();
        Assert.Equal(("Games", false), (game.TextOf("TxtTitle"), game.IsShowing("Loading")));
        Assert.Empty(game.Sounds);

        game.OpenTab(UIFormId.TaskListForm);
        Assert.Equal("Tasks", game.TextOf("Top/TxtTitle"));
        Assert.Equal((true, false), (game.IsShowing("QZTaskListForm"), game.IsShowing("QZGameListForm")));

        game.OpenTab(UIFormId.GameListForm);
        // Opening the screen made no sound, so the two clicks belong to the two tab changes.
        Assert.Equal(["click", "click"], game.Sounds);
    }

    [Fact]
    public void The_tasks_and_the_settings_are_built_when_their_tab_is_first_shown_and_then_kept()
    {
        using var game = TestGame.AtHome();
        // The nodes of both panels exist from the start but are empty, so they can be fetched now
        // and watched as they fill.
        var (tasks, settings) = (game.Form<HomeForm>().Node["Center/QZTaskListForm"], game.Form<HomeForm>().Node["Center/QZSettingForm"]);
        Assert.Equal((0, 0), (tasks.Children.Count, settings.Children.Count));

        game.OpenTab(UIFormId.TaskListForm);
        var built = tasks["Center"];
        Assert.Equal(("Rewards claimed", 0), (game.TextOf("QZTaskListForm/Center/Image/Text"), settings.Children.Count));

        // Leaving the tasks and coming back must give the same node as before. A rebuild would
        // replace it or add a second child.
        game.OpenTab(UIFormId.SettingForm).OpenTab(UIFormId.TaskListForm);
        Assert.Equal((built, "Puzzle sounds"), (tasks["Center"], settings.Get<Label>("Center/CtnAudioEffect/Text").Text));
        Assert.Single(tasks.Children);
    }

    [Fact]
    public void A_card_shows_the_progress_and_the_game_played_last_leads_the_list()
    {
        using var game = TestGame.AtHome();
        // There are four difficulties of 100 levels. Passing 100 in the first and 10 in the second
        // gives 110 of 400, and one finished difficulty gives 1 of 4 stars.
        GameLevelManager.Instance.LevelPassed((int)GameMode.Binoxxo, 1, 100);
        GameLevelManager.Instance.LevelPassed((int)GameMode.Binoxxo, 2, 10);

        // Going as far as the difficulty screen and back is enough to make this the game played
        // last.
        game.Play(GameMode.Binoxxo).WaitFor(UIFormId.BinoxxoDifficultyForm).Tap("BtnBack");
        game.WaitFor(UIFormId.HomeForm);

        var card = game.CardOf(GameMode.Binoxxo);
        Assert.Equal(("110/400", "1/4"), (card.Get<Label>("TxtLevel").Text, card.Get<Label>("TxtStar").Text));
        Assert.True(card["ImgLastPlay"].IsLive);
        // Y grows upwards, so the greater value is the higher card.
        Assert.True(card.WorldPosition.Y > game.CardOf(GameMode.Sudoku).WorldPosition.Y);
    }

    [Fact]
    public void No_tab_can_be_opened_while_the_home_screen_leaves()
    {
        using var game = TestGame.AtHome();
        // The position is read while the screen is at rest, because the tap on it comes when the
        // screen is already leaving.
        var tab = game.Find("BtnTask").WorldPosition;

        game.TapNow(game.CardOf(GameMode.KillNum)["BtnGo"]);
        game.TapAt(tab);

        game.WaitFor(UIFormId.KillNumForm);
        // The single click belongs to the card. A second one would mean that the tab had answered.
        Assert.Equal(["click"], game.Sounds);
    }

    [Fact]
    public void A_tap_while_the_home_screen_leaves_opens_nothing_over_the_game()
    {
        using var game = TestGame.AtHome();

        game.TapAt(game.CardOf(GameMode.Sudoku)["BtnGo"].WorldPosition);
        for (var i = 0; i < 4; i++)
        {
            game.TapAt(new Vector2(540, 1590));
        }

        // Taps that got through would leave this event in the platform's log, even if the screen
        // they opened were gone by now.
        Assert.DoesNotContain("challenge_btn_challenge", game.Platform.EventNames);
        game.WaitFor(UIFormId.SudokuDifficultyForm);
    }

    [Theory]
    [InlineData(false, "15")]
    [InlineData(true, "0")]
    public void The_gold_button_pays_only_for_a_video_that_was_watched(bool videoFails, string gold)
    {
        using var game = TestGame.AtHome();
        game.Platform.VideosFail = videoFails;

        game.Tap("BtnGold");
        game.Wait(0.5);

        // The toast must show exactly when the video fails, so one comparison covers both cases.
        Assert.Equal((gold, videoFails), (game.TextOf("TxtGold"), game.Toast == TestGame.Text("Adloading")));
        game.Wait(3);
        Assert.Null(game.Toast);
    }

    /// <summary>
    /// Without a configuration the interval is 30 seconds, and the second case shortens it to 5.
    /// </summary>
    [Theory]
    [InlineData(null, 30)]
    [InlineData("""{ "AdConfigDic": { "RewardedVideoInterval": 5 } }""", 5)]
    public void A_paid_video_leaves_the_network_without_one_for_the_configured_time(string? config, double seconds)
    {
        using var game = TestGame.AtHome(new HeadlessOptions { Config = config });
        game.Tap("BtnGold");
        // Waiting for the gold itself gives the moment of payment, from which the interval is
        // measured.
        game.WaitUntil(() => TestGame.Gold == 15, seconds: 1);
        var paidAt = game.Host.Seconds;
        Assert.False(TestGame.HasVideo);

        // With an interval of 5, the tap comes about 4 s after the payment and its result is read
        // half a second later, still without a video.
        game.Wait(seconds - 1);
        game.Tap("BtnGold");
        game.Wait(0.5);
        Assert.Equal(("15", TestGame.Text("Adloading")), (game.TextOf("TxtGold"), game.Toast));

        game.WaitForVideo();
        // The refused tap in between must not have started the interval again, or the video would
        // come too late for this range.
        Assert.InRange(game.Host.Seconds - paidAt, seconds - 0.1, seconds + 0.1);
        game.Tap("BtnGold");
        game.Wait(0.5);
        Assert.Equal("30", game.TextOf("TxtGold"));
    }

    [Fact]
    public void The_gold_counter_rolls_by_tens_and_then_by_ones_and_no_more_than_five_coins_fly()
    {
        using var game = TestGame.AtHome();
        var bar = game.Find("TopNode").Get<FormBase>();
        var shown = new List<string>();

        // The gold is added at once, but the label keeps its old value until the rolling changes
        // it, so the first text seen is still 0.
        PlayerManager.Instance.AddGold(23);
        bar.PlayGoldNumberRolling();
        bar.PlayFlyGoldProdution(23, new Vector2(540, 400));
        // The text is read before each step, so the value before the first frame is caught too.
        for (var frame = 0; frame < 150; frame++, game.Step())
        {
            shown.Add(game.TextOf("TxtGold"));
        }

        Assert.Equal(["0", "10", "20", "21", "22", "23"], shown.Distinct());
        // A gain of 23 would be 23 coins if their number were not capped, and each coin that flies
        // makes one sound.
        Assert.Equal(Enumerable.Repeat("coin", 5), game.Sounds);
        Assert.False(game.IsShowing("ImgGlod"));
    }

    [Fact]
    public void A_language_without_a_dictionary_reaches_the_home_screen_in_English()
    {
        using var game = TestGame.AtHome().InLanguage(Language.French);

        Assert.Equal("Games", game.TextOf("TxtTitle"));
    }
}
