/*
 * Plays Sudoku and Binoxxo levels to their end in a headless game and checks what the result
 * dialog shows, pays, reports and leads to. Each test starts its own TestGame, which is disposed
 * when the test ends, and drives it by taps, presses and waits that chain on the same game. The
 * outcome is read from node texts and open forms, and from singletons such as GameMrg,
 * PlayerManager and TaskMgr. Several tests crash or quit the game and start it again, so that what
 * they assert afterwards must have come from storage.
 */
using QZ.Board;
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

public sealed class ResultTests
{
    /// <summary>
    /// Path of the badge that is expected after a first win, and expected to be absent when the
    /// same result is reopened or the stored best time was faster.
    /// </summary>
    private const string NewBest = "Best/New";

    public static TheoryData<GameMode> Puzzles => MenuMoves.Puzzles;

    private static float Experience => PlayerManager.Instance.UserData.mExperience;

    /// <summary>
    /// Level and experience are compared as a pair, so a second payment would show even if it had
    /// turned into a level instead of remaining as experience.
    /// </summary>
    private static (int Level, float Experience) PlayerLevel => (PlayerManager.Instance.UserData.mLevel, Experience);

    [Fact]
    public void A_result_opened_during_the_ripple_does_not_come_up_again_when_the_ripple_would_have_ended()
    {
        // One cell stays open so that the test makes the completing move itself and can act while
        // the ripple is still running.
        using var game = TestGame.AtSudoku(Easy, level: 2).SolveSudoku(leaving: 1);
        var last = game.Board.Unsolved.Single();
        game.Tap(last).TapNow(game.KeyOf(last.Answer));

        // The back button of the completed board opens the result before the ripple does. The
        // result is then closed, and the last wait gives a late second opening the time to happen
        // before the assertion.
        game.TapNow(game.Find("BtnBack"));
        game.WaitUntil(() => game.IsOpen(UIFormId.SudokuSettlementDialog));
        game.Step(2);
        game.TapNow(game.Find("BtnClose"));
        game.Wait(2);

        Assert.False(game.IsOpen(UIFormId.SudokuSettlementDialog));
    }

    [Fact]
    public void Leaving_by_the_result_just_as_a_completed_level_is_revealed_opens_no_result_over_the_list()
    {
        // The level is won once first, because reopening a completed level from the list is what
        // starts the reveal.
        using var game = TestGame.AtSudoku(Easy, level: 2).SolveSudoku();
        game.WaitFor(UIFormId.SudokuSettlementDialog).Tap("BtnHome");
        game.WaitFor(UIFormId.HomeForm).OpenLevels(GameMode.Sudoku, Easy).TapNow(game.ButtonOfLevel(2));

        // The result that the reveal asks for comes while the player leaves by the one that the back button opened.
        game.WaitUntil(() => game.IsOpen(UIFormId.SudokuForm));
        game.TapNow(game.Find("SudokuForm/Top/BtnBack"));
        // Equal counts mark the moment the reveal is through. The press must follow at once,
        // without a step between, or the two requests for a result would no longer meet.
        game.WaitUntil(() => GameMrg.Instance.TempGridCount == GameMrg.Instance.TatolGridCount);
        Pointer.Press(game.Find("BtnNext").WorldRect.Center);
        Pointer.Release(game.Find("BtnNext").WorldRect.Center);
        game.Wait(2);

        // The whole list of open forms is compared, so a leftover board fails the test as well as
        // a leftover result.
        Assert.Equal(["SudokuDifficultyForm"], GameEntry.UI.Forms.Select(form => form.Name));
    }

    [Theory]
    [MemberData(nameof(Puzzles))]
    public void A_completion_is_rewarded_once_however_often_its_result_is_opened(GameMode puzzle)
    {
        // Level 100 is the last of its difficulty, which is why the next button is later expected
        // to read "Level" and to lead back to the difficulties.
        using var game = TestGame.AtLevel(puzzle, Easy, 100).Win(puzzle);
        var tip = game.TextOf("TxtTip");
        Assert.Equal((1, 1), (LevelsCounted(puzzle), Experience));
        Assert.True(game.IsShowing(NewBest));

        // Closing the result and going back opens it again for the same completion: count,
        // experience and tip must stay, while the badge must be gone.
        game.Press("BtnClose", "BtnBack");
        Assert.Equal((1, 1, tip), (LevelsCounted(puzzle), Experience, game.TextOf("TxtTip")));
        Assert.False(game.IsShowing(NewBest));

        // After the crash only stored values remain. The button of level 13 merely gives the wheel
        // a point above the list, which has to scroll before level 100 can be chosen.
        game.CrashAndStartAgain().OpenDifficulties(puzzle).Choose(Easy).Wheel(game.ButtonOfLevel(13).WorldRect.Center, -100);
        game.Wait(2);
        game.ChooseLevel(100).WaitFor(puzzle.Screens().Settlement);
        Assert.Equal((1, 1, tip), (LevelsCounted(puzzle), Experience, game.TextOf("TxtTip")));

        // Solving it anew is another completion, but no first pass.
        game.Press("BtnRestart").WaitForBoard().Win(puzzle);
        // The second win raises the task from 1 to 2, but experience stays at 1 because only the
        // first pass of a level earns it.
        Assert.Equal((2, 1), (LevelsCounted(puzzle), Experience));
        Assert.InRange(GameMrg.Instance.Progress.TipIdx, 101, 103);
        Assert.Equal(TestGame.Text("Level"), game.TextOf("BtnNext/Text"));
        game.Press("BtnNext").AssertOnly(puzzle.Screens().Difficulties);
    }

    [Theory]
    [MemberData(nameof(Puzzles))]
    public void A_completion_is_paid_also_when_the_game_dies_before_its_result_opens(GameMode puzzle)
    {
        using var game = TestGame.AtLevel(puzzle, Easy, 2);
        // Both solvers stop one cell short, so Single() finds the one cell whose answer completes
        // the level.
        var last = (puzzle == GameMode.Sudoku ? game.SolveSudoku(leaving: 1) : game.SolveBinoxxo(leaving: 1)).Board.Unsolved.Single();
        if (puzzle == GameMode.Sudoku)
        {
            // A Sudoku cell is selected first and then filled from the keypad; TapNow keeps the
            // test from running past the ripple.
            game.TapNow(last.Node);
            game.TapNow(game.KeyOf(last.Answer));
        }
        else
        {
            game.Place(last, last.Answer);
        }

        // The ripple still runs: the result, which once paid the completion, is not open yet.
        game.Step();
        Assert.False(game.IsOpen(puzzle.Screens().Settlement));
        game.CrashAndStartAgain();

        // Count and experience survive a crash that came before the result, so they must be paid
        // and stored with the completing move.
        Assert.Equal((1, 1f), (LevelsCounted(puzzle), Experience));
        // The stored game must be marked as over and already hold a tip, since the result that
        // would show it never opened.
        Assert.True(TestGame.StoredProgress(puzzle, Easy, 2) is { IsOver: true, TipIdx: > 0 });
    }

    [Theory]
    [MemberData(nameof(Puzzles))]
    public void A_level_restarted_and_won_again_in_the_same_visit_pays_its_first_pass_only_once(GameMode puzzle)
    {
        using var game = TestGame.AtLevel(puzzle, Easy, 100).Win(puzzle);
        Assert.Equal((1, (1, 1f)), (LevelsCounted(puzzle), PlayerLevel));

        // With each further win the task count equals the number of wins, 2, 3 and 4, while level
        // and experience stay at their values after the first.
        for (var win = 2; win <= 4; win++)
        {
            game.Press("BtnRestart").WaitForBoard().Win(puzzle);
            Assert.Equal((win, (1, 1f)), (LevelsCounted(puzzle), PlayerLevel));
        }

        // The restart shows that the stored values agree with those in memory.
        game.QuitAndStartAgain();
        Assert.Equal((1, 1f), PlayerLevel);
    }

    [Theory]
    [InlineData(Language.English, "This level is solved. To play it again, click the arrow at the top left, then Restart.")]
    [InlineData(
        Language.PortuguesePortugal,
        "Este nível já está resolvido. Para o jogar de novo, clique na seta no canto superior esquerdo e depois em Recomeçar.")]
    [InlineData(Language.Korean, "이미 푼 레벨이에요.\n다시 풀려면 왼쪽 위 화살표를 클릭한 뒤 '다시 하기'를 클릭하세요.")]
    [InlineData(Language.ChineseSimplified, "本关已完成，\n点击左上角的箭头，再点“重新开始”即可再玩一次。")]
    [InlineData(Language.ChineseTraditional, "本關已完成，\n點選左上角的箭頭，再點「重新開始」即可再玩一次。")]
    public void A_solved_boards_notice_names_the_way_to_play_it_again_and_the_way_is_there(Language language, string notice)
    {
        using var game = TestGame.AtHome().InLanguage(language).Reach(GameMode.Sudoku, Easy, 2).OpenLevel(GameMode.Sudoku, Easy);
        // Erasing on the solved board is what brings up the notice as a toast.
        game.Win(GameMode.Sudoku).Press("BtnClose", "BtnErase");
        Assert.Equal(notice, game.Toast);

        var arrow = game.Find("BtnBack");
        // The notice speaks of the top left, so the arrow must really be there: X below 540 is the
        // left side, and Y grows upwards.
        Assert.True(arrow.WorldPosition is { X: < 540, Y: > 1600 }, $"The arrow is at {arrow.WorldPosition}.");
        game.Tap(arrow);
        // The button's own label must occur word for word in the notice, so renaming one without
        // the other in any of these languages fails here.
        Assert.Contains(game.TextOf("BtnRestart/Text"), notice);
        game.Tap("BtnRestart");

        game.WaitForBoard();
        Assert.True(game.Board.Unsolved.Any());
    }

    [Theory]
    [InlineData(GameMode.Sudoku, "BtnUndo", "BtnErase", "BtnNotes", "BtnQuick", "BtnHint")]
    [InlineData(GameMode.Binoxxo, "BtnUndo", "BtnRedo", "BtnErase", "BtnNotes", "BtnHint")]
    public void A_completed_boards_tools_look_at_rest_and_a_tap_on_one_says_why(GameMode puzzle, params string[] tools)
    {
        using var game = TestGame.AtLevel(puzzle, Easy, 2).Win(puzzle).Press("BtnClose");
        // Taken before the taps and compared after them, so a tool that changed the board, spent
        // gold or added a record would be noticed.
        var (board, gold, records) = (game.Board.ToString(), TestGame.Gold, GameMrg.Instance.NoteGridList.Count);

        foreach (var tool in tools)
        {
            Assert.True(AlphaOf(tool) < 0.5f, $"{tool} looks live.");
            game.Tap(tool);
            Assert.Equal(TestGame.Text("Game.LevelSolved"), game.Toast);
            // The toast has to go first, or the next tool could pass on the message of the one
            // before it.
            game.WaitUntil(() => game.Toast is null);
        }

        Assert.Equal((board, gold, records), (game.Board.ToString(), TestGame.Gold, GameMrg.Instance.NoteGridList.Count));
        Assert.False(game.IsShowing("BtnNotes/On"));
        // A tap on the hint tool must not have started a rewarded video either.
        Assert.DoesNotContain(game.Platform.Ads, ad => ad.Type == AdsType.AT_RewardVideo);

        // Restarting brings the tools back to full opacity, which shows that the dimming belongs
        // to the solved state.
        game.Press("BtnBack", "BtnRestart").WaitForBoard();
        Assert.All(tools, tool => Assert.Equal(1, AlphaOf(tool)));

        float AlphaOf(string tool) => game.Find($"Tools/{tool}").Get<CanvasGroup>().Alpha;
    }

    [Theory]
    [InlineData(GameMode.Sudoku, "level_new_successpass", "finish_sudoku_level_simple_1")]
    [InlineData(GameMode.Binoxxo, "game_ooxx_level_pass")]
    public void The_result_shows_the_times_reports_the_pass_and_leads_home(GameMode puzzle, params string[] events)
    {
        using var game = TestGame.AtLevel(puzzle, Intermediate, 1);
        // Both times are in seconds: 3600 reads 01:00:00 and 95 reads 00:01:35. As 3600 is slower
        // than 95, the win must leave the best time alone and show no badge.
        var progress = GameMrg.Instance.Progress;
        (progress.CurTimes, progress.BestTime) = (3600, 95);

        game.Win(puzzle);

        Assert.Equal(("Intermediate", "00:01:35"), (game.TextOf("Difficulty/Value"), game.TextOf("Best/Value")));
        // Only hours and minutes are compared, because the clock may run on for some seconds
        // before the win.
        Assert.StartsWith("01:00:", game.TextOf("Time/Value"));
        Assert.False(game.IsShowing(NewBest) || game.IsShowing("BtnContinue"));
        // The filter drops unrelated events but keeps order and repeats, so a pass reported twice
        // would fail.
        Assert.Equal(events, game.Platform.EventNames.Where(name => name.EndsWith("pass") || name.StartsWith("finish_")));

        Assert.Equal(TestGame.Text("Game.Wait"), game.Press("BtnShare").Toast);
        game.WaitUntil(() => game.Toast is null);
        game.Press("BtnHome").AssertOnly(UIFormId.HomeForm);
        Assert.Contains((AdsType.AT_Interstitial, AdPlacement.HomeMenu), game.Platform.Ads);
    }

    [Theory]
    [InlineData(GameMode.Sudoku, 160)]
    [InlineData(GameMode.Binoxxo, 100)]
    public void The_speed_score_is_above_par_for_a_time_under_the_puzzles_par_time(GameMode puzzle, int score)
    {
        using var game = TestGame.AtLevel(puzzle, Easy, 2).Win(puzzle).Press("BtnClose");
        // The values are set after the win, with the result closed, and the back button then
        // builds the text anew from them. The same 120 seconds score 160 in Sudoku and exactly
        // par, 100, in Binoxxo.
        var progress = GameMrg.Instance.Progress;
        (progress.CurTimes, progress.TipIdx) = (120, 4);

        game.Tap("BtnBack");

        Assert.Equal($"Speed score: {score}. Par is 100.", game.TextOf("TxtTip"));
    }

    [Fact]
    public void Every_fourth_next_level_shows_an_interstitial_and_the_last_level_leads_to_the_list()
    {
        // Starting at 97 makes the fourth press of the next button fall on level 100, so one run
        // covers both the interstitial and the end of the difficulty.
        using var game = TestGame.AtLevel(GameMode.Binoxxo, Easy, 97);
        var adsSoFar = new List<int>();

        for (var level = 97; level <= 100; level++)
        {
            game.AssertOnBoard(GameMode.Binoxxo, Easy, level);
            game.Win(GameMode.Binoxxo).Press("BtnNext");
            // This is a running total for one placement, so [0, 0, 0, 1] means that only the
            // fourth press added an ad.
            adsSoFar.Add(game.Platform.Ads.Count(ad => ad.Placement == AdPlacement.NextGame));
        }

        Assert.Equal([0, 0, 0, 1], adsSoFar);
        game.AssertOnly(UIFormId.BinoxxoDifficultyForm);
    }

    [Fact]
    public void The_tutorials_level_which_no_list_chose_leads_on_to_the_second_level()
    {
        // The second start leaves out the question for new players, which chooses a difficulty itself.
        using var game = TestGame.FirstRun().StartTutorial(GameMode.Sudoku).QuitAndStartAgain();
        // This way onto the board passes no level list, so the difficulty's record must be in
        // place without a choice there.
        game.StartTutorial(GameMode.Sudoku).FollowTutorial();

        game.Win(GameMode.Sudoku).Press("BtnNext").AssertOnBoard(GameMode.Sudoku, Easy, 2);

        // Without the record the board would not know where the difficulty ends.
        Assert.Equal(100, TestGame.MgrOf(GameMode.Sudoku).DiffLevelInfo?.MaxLevel);
    }

    /// <summary>
    /// Reads the progress of the puzzle's task whose row has difficulty 0. Single() throws if there
    /// is no such task or more than one.
    /// </summary>
    private static int LevelsCounted(GameMode puzzle) =>
        TaskMgr.Instance.Tasks.Single(task => task.TaskInfo is { GameDifficulty: 0 } row && row.GameMode == (int)puzzle).Value;
}
