/*
 * Drives the task list of a headless game: progress, claims, the order of the rows and the go
 * buttons that lead to the games. Progress comes either from real play or straight from TaskMgr,
 * which saves playing hundreds of levels or videos. Tests name a task by its id and find its row
 * through RowOfTask, because a finished task moves to the head of the list. Rewards are checked as
 * sums of gold, so a double payment or a missed one shows.
 */
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Headless;
using QZ.Meta;
using QZ.Meta.Tasks;
using QZ.Shell;
using QZ.UI;

namespace QZ.Tests.Flows.Meta;

public sealed class TaskListTests
{
    // Rows of the shipped table.
    private const int AnyPuzzle = 1;
    private const int AnyBinoxxo = 3;
    private const int PlayerLevel = 5;
    private const int PlayTime = 6;
    private const int FreeGold = 8;
    private const int IntermediateSudoku = 11;

    [Fact]
    public void A_task_that_is_done_is_claimed_once_and_leads_the_list_until_then()
    {
        using var game = TestGame.AtHome().OpenTab(UIFormId.TaskListForm);
        var row = game.RowOfTask(FreeGold);

        // The free gold button counts as a watched video, so two taps reach the first target of 2.
        game.Tap("BtnGold");
        Assert.Equal(("1/2", false), (TextOf(row, "LevelSlider/ProgressTxt"), row["BtnRecive"].IsLive));
        game.WaitForVideo().Tap("BtnGold");
        Assert.True(row["BtnRecive"].IsLive);

        game.QuitAndStartAgain().OpenTab(UIFormId.TaskListForm);
        // The row is taken by its position, the first, to prove that the finished task has moved
        // to the top.
        row = game.Find("QZTaskListForm/Center/ScrollView/Content/0");
        Assert.Equal(FreeGold, row.Get<TaskListItem>().Task.Id);

        // The second tap falls where the go button has just appeared.
        game.TapAt(row["BtnRecive"].WorldPosition);
        game.TapAt(row["BtnRecive"].WorldPosition);
        game.Wait(2);

        // Two taps on the gold button gave 15 each and the claim 10, so 40 in all. The double tap
        // paid once, and the row has moved on to its next phase, 0 of 5 for 15.
        Assert.Equal(("40", "0/5", "15"), (game.TextOf("TxtGold"), TextOf(row, "LevelSlider/ProgressTxt"), TextOf(row, "TxtReward")));
        Assert.Equal((false, true), (row["BtnRecive"].IsLive, row["BtnGo"].IsLive));
        Assert.StartsWith("1/", game.TextOf("Image/TxtNum"));
        Assert.Equal((1, 5), (game.Sounds.Count(sound => sound == "reward"), game.Sounds.Count(sound => sound == "coin")));
    }

    [Fact]
    public void Claim_all_pays_every_phase_that_is_reached_after_its_video_and_asks_for_none_when_nothing_is()
    {
        using var game = TestGame.AtHome().OpenTab(UIFormId.TaskListForm);
        // Five levels and a thousand videos carry several tasks past more than one phase, so one
        // claim has a number of rewards to collect.
        TaskMgr.Instance.UpdtaeTaskValue(TaskType.Level, GameMode.KillNum, GameDifficulty.Easy, 5);
        TaskMgr.Instance.UpdtaeTaskValue(TaskType.WatchVideo, GameMode.Sudoku, GameDifficulty.None, 1000);
        var button = game.Find("BtnGetAll");

        game.Platform.VideosFail = true;
        game.Tap(button);
        // A video that fails pays nothing, and the button keeps its look, so the claim can be
        // tried again.
        Assert.Equal((0, TestGame.Text("Adloading"), "botten1"), (TestGame.Gold, game.Toast, button.Get<Image>().Sprite?.Name));

        game.Platform.VideosFail = false;
        game.Tap(button);
        game.Wait(4);
        Assert.Equal(("155", "botten3"), (game.TextOf("TxtGold"), button.Get<Image>().Sprite?.Name));
        // The number before the slash has grown by one for each phase that was claimed, here
        // eight.
        Assert.StartsWith("8/", game.TextOf("Image/TxtNum"));
        var finished = game.RowOfTask(FreeGold);
        // A task without further phases shows neither a button nor a reward.
        Assert.DoesNotContain(["BtnGo", "BtnRecive", "ImgGold"], (string name) => finished[name].IsLive);

        // With nothing left it says so at once, and asks for no video.
        var videos = game.Platform.Ads.Count;
        game.Tap(button);
        Assert.Equal((155, TestGame.Text("Task.NothingToClaim")), (TestGame.Gold, game.Toast));
        Assert.Equal(videos, game.Platform.Ads.Count);
    }

    [Fact]
    public void Play_time_is_shown_in_whole_minutes()
    {
        using var game = TestGame.AtHome().OpenTab(UIFormId.TaskListForm);
        TaskMgr.Instance.UpdtaeTaskValue(TaskType.Duration, GameMode.Sudoku, GameDifficulty.Easy, 150);
        game.Settle();

        var row = game.RowOfTask(PlayTime);

        // The count is in seconds: 150 make 2 whole minutes for the text, while the slider takes
        // the exact share, 150 of 600, which is 0.25.
        Assert.Equal(("2/10", 0.25f), (TextOf(row, "LevelSlider/ProgressTxt"), row.Get<Slider>("LevelSlider").Value));
        Assert.Contains("10 minutes", TextOf(row, "TxtDesc"));
    }

    [Fact]
    public void Progress_beyond_its_target_reads_as_the_target_and_the_count_is_kept()
    {
        using var game = TestGame.AtHome().OpenTab(UIFormId.TaskListForm);
        game.Tap("BtnGold");
        // The tap before counted 1, so the task stands at 100, far beyond its first target of 2.
        // The 700 seconds likewise exceed the 600 of the play time task.
        TaskMgr.Instance.UpdtaeTaskValue(TaskType.WatchVideo, GameMode.Sudoku, GameDifficulty.None, 99);
        TaskMgr.Instance.UpdtaeTaskValue(TaskType.Duration, GameMode.Sudoku, GameDifficulty.Easy, 700);
        game.Settle();

        Assert.Equal(("2/2", "10/10"), (Progress(FreeGold), Progress(PlayTime)));
        Assert.Equal(100, TaskMgr.Instance.GetTaskObjById(FreeGold).Value);

        game.Tap(game.RowOfTask(FreeGold)["BtnRecive"]);
        game.Wait(2);
        // A claim leads to the next phase but keeps the count, so that phase is already full.
        Assert.Equal("5/5", Progress(FreeGold));

        game.WaitForVideo().Tap("BtnGetAll");
        game.Wait(4);
        // The last phase reads as full too, and the slider stops at 1 although 100 of 20 were
        // counted.
        Assert.Equal(("20/20", 1f), (Progress(FreeGold), game.RowOfTask(FreeGold).Get<Slider>("LevelSlider").Value));

        // The row is looked up anew on each call, since claims and progress reorder the list.
        string Progress(int task) => TextOf(game.RowOfTask(task), "LevelSlider/ProgressTxt");
    }

    [Theory]
    [InlineData(AnyPuzzle, "QZGameListForm")]
    [InlineData(PlayerLevel, "CtnGameMode")]
    public void A_go_button_leads_to_a_tab_or_a_screen(int task, string shown)
    {
        using var game = TestGame.AtHome().OpenTab(UIFormId.TaskListForm);

        game.Tap(game.RowOfTask(task)["BtnGo"]);

        Assert.True(game.IsShowing(shown));
    }

    [Fact]
    public void A_go_button_leads_to_the_levels_of_its_difficulty_and_the_chosen_one_starts()
    {
        using var game = TestGame.AtHome().OpenTab(UIFormId.TaskListForm);

        game.Tap(game.RowOfTask(IntermediateSudoku)["BtnGo"]);
        // The go button opens the levels of the task's difficulty directly, without a choice of
        // difficulty in between.
        game.WaitFor(UIFormId.SudokuLevelForm).ChooseLevel(1).WaitFor(UIFormId.SudokuForm).WaitForBoard();
        game.SolveSudoku().WaitFor(UIFormId.SudokuSettlementDialog).Tap("BtnHome");

        var row = game.WaitFor(UIFormId.HomeForm).OpenTab(UIFormId.TaskListForm).RowOfTask(IntermediateSudoku);
        Assert.Equal("1/3", TextOf(row, "LevelSlider/ProgressTxt"));
    }

    [Fact]
    public void Levels_reached_by_a_go_button_count_for_several_tasks_and_all_are_claimed_at_once()
    {
        using var game = TestGame.AtHome();
        for (var level = 1; level <= 5; level++)
        {
            // Every round starts from the list again, so the go button has to work with the
            // progress made so far.
            game.Tap(game.OpenTab(UIFormId.TaskListForm).RowOfTask(AnyBinoxxo)["BtnGo"]);
            game.WaitFor(UIFormId.BinoxxoDifficultyForm).Choose(GameDifficulty.Easy).WaitForBoard();
            game.SolveBinoxxo().WaitFor(UIFormId.BinoxxoSettlementDialog).Tap("BtnHome");
            game.WaitFor(UIFormId.HomeForm);
        }

        game.OpenTab(UIFormId.TaskListForm).Tap("BtnGetAll");
        game.Wait(2);

        // Two and five puzzles, five Binoxxo levels, three easy ones, and player level 3.
        Assert.Equal($"{10 + 15 + 20 + 15 + 15}", game.TextOf("TxtGold"));
        // No claim button is left, so nothing that was due has been passed over.
        Assert.False(game.IsShowing("BtnRecive"));
    }

    [Fact]
    public void Back_from_the_lists_of_a_go_button_leads_home_and_the_next_game_starts_as_ever()
    {
        using var game = TestGame.AtHome().OpenTab(UIFormId.TaskListForm);

        game.Tap(game.RowOfTask(IntermediateSudoku)["BtnGo"]);
        // Back goes one screen at a time: from the levels to the difficulties, and from there
        // home.
        game.WaitFor(UIFormId.SudokuLevelForm).Tap("BtnBack");
        game.WaitFor(UIFormId.SudokuDifficultyForm).Tap("BtnBack");

        game.WaitFor(UIFormId.HomeForm).OpenDifficulties(GameMode.Sudoku);
        // The go button's goal must be forgotten by now. If it were kept, opening Sudoku would run
        // on to the level list.
        Assert.False(game.IsOpen(UIFormId.SudokuLevelForm));
    }

    private static string TextOf(Node row, string path) => row.Get<Label>(path).Text;
}
