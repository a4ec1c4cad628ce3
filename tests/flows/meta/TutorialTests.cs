/*
 * Plays the tutorials of the three puzzles in a headless game, step by step through
 * FollowTutorial, and checks what they leave behind, where their tips lie and how they bear stray
 * taps, restarts and interruptions. Most of the tests that cover every puzzle take its last step
 * number from Tutorials. Boards are compared as strings made by Symbols, or by Tiles for KillNum,
 * so a move too many or too few shows. A TutorialStep of 0 means that no tutorial is running.
 */
using System.Numerics;
using QZ.Binoxxo;
using QZ.Board;
using QZ.Engine;
using QZ.Engine.Input;
using QZ.Engine.Scene;
using QZ.Framework.Localization;
using QZ.Headless;
using QZ.Main;
using QZ.Meta;
using QZ.Shell;
using QZ.UI;

namespace QZ.Tests.Flows.Meta;

public sealed class TutorialTests
{
    /// <summary>
    /// The five rows of the board from top to bottom, parted by slashes, once the last turn has
    /// come to rest.
    /// </summary>
    private const string KillNumAtTheEnd = "3 2 4 3 1 / 4 1 3 1 4 / 1 3 4 3 2 / 2 4 1 2 1 / 3 1 3 1 5";

    /// <summary>
    /// The number is the last step of each puzzle's tutorial, and the loops below run from 1 up to
    /// it.
    /// </summary>
    public static TheoryData<GameMode, int> Tutorials { get; } =
        new() { { GameMode.Sudoku, 14 }, { GameMode.Binoxxo, 10 }, { GameMode.KillNum, 5 } };

    /// <summary>
    /// Pairs each tutorial with each shipped language: the language is appended to the row, which
    /// gives the puzzle, its steps and the language as arguments.
    /// </summary>
    public static IEnumerable<object[]> InEveryLanguage =>
        from tutorial in Tutorials from language in GameLanguages.Shipped select tutorial.Append(language).ToArray();

    private static GuideMrg Guide => GuideMrg.Instance;

    [Fact]
    public void The_sudoku_tutorial_fills_three_cells_and_hands_over_a_level_that_can_be_won()
    {
        using var game = TestGame.FirstRun().StartTutorial(GameMode.Sudoku).FollowTutorial();
        game.Settle();

        // Given cells are left out, so what remains are the three digits that the tutorial had the
        // player enter, in board order.
        Assert.Equal([4, 6, 7], game.Board.Where(cell => !cell.IsGiven && cell.Shown != 0).Select(cell => cell.Shown));
        Assert.All(game.Board.Where(cell => cell.IsGiven), cell => Assert.Equal(cell.Answer, cell.Shown));
        AssertReported(game, "sudoku");
        // Winning the rest of the level shows that the tutorial's entries fit its solution.
        game.SolveSudoku().WaitFor(UIFormId.SudokuSettlementDialog);
    }

    [Fact]
    public void The_level_clock_starts_when_the_sudoku_tutorial_ends_and_the_best_time_holds_only_the_play()
    {
        // The tutorial is held at step 3 for 40 seconds, which would show in the level clock if it
        // ran during the steps.
        using var game = TestGame.FirstRun().StartTutorial(GameMode.Sudoku).FollowTutorial(toStep: 3);
        game.Wait(40);
        game.FollowTutorial().Wait(2);

        Assert.InRange(GameMrg.Instance.Progress.CurTimes, 1, 3);
        // The clock is at most 3 here, so the single digit after the zero makes a complete time.
        Assert.Equal($"00:00:0{GameMrg.Instance.Progress.CurTimes}", game.TextOf("Top/TxtTime"));

        game.SolveSudoku().WaitFor(UIFormId.SudokuSettlementDialog);
        // The best time can stay within 10 seconds only if the 40 spent in the tutorial are left
        // out.
        Assert.InRange(GameMrg.Instance.Progress.BestTime, 1, 10);
    }

    [Fact]
    public void The_binoxxo_tutorial_solves_its_board_and_leads_to_the_difficulties()
    {
        using var game = TestGame.FirstRun().StartTutorial(GameMode.Binoxxo).FollowTutorial(toStep: 2);
        Assert.Null(game.Board.Selected);

        game.FollowTutorial(toStep: 10);
        Assert.Empty(game.Board.Unsolved);

        game.FollowTutorial().WaitFor(UIFormId.BinoxxoDifficultyForm).Choose(GameDifficulty.Easy).WaitForBoard();

        AssertReported(game, "OOXX");
        Assert.Equal((201001, 0), (GameMrg.Instance.Level, game.TutorialStep));
    }

    [Fact]
    public void The_binoxxo_tutorial_pays_nothing_and_the_first_level_after_it_pays_as_a_level()
    {
        using var game = TestGame.FirstRun().StartTutorial(GameMode.Binoxxo).FollowTutorial();
        game.WaitFor(UIFormId.BinoxxoDifficultyForm);

        // The solved tutorial board brings neither experience nor progress in a task.
        Assert.Equal((0f, 0), (Experience(), LevelsCounted()));

        game.Choose(GameDifficulty.Easy).WaitForBoard().SolveBinoxxo().WaitFor(UIFormId.BinoxxoSettlementDialog);

        // The tasks of any puzzle, of Binoxxo and of its Easy levels.
        Assert.Equal((1f, 3), (Experience(), LevelsCounted()));

        static float Experience() => PlayerManager.Instance.UserData.mExperience;
        // One finished level adds to every task that it fits, so the sum over the tasks can be
        // larger than the number of levels.
        static int LevelsCounted() => TaskMgr.Instance.Tasks.Where(task => task.TaskInfo.Type == (int)TaskType.Level).Sum(task => task.Value);
    }

    [Fact]
    public void The_first_binoxxo_level_after_the_tutorial_reports_its_entries_and_hints_and_the_next_visit_does_not()
    {
        using var game = TestGame.FirstRun().StartTutorial(GameMode.Binoxxo).FollowTutorial();
        game.WaitFor(UIFormId.BinoxxoDifficultyForm).Choose(GameDifficulty.Easy).WaitForBoard();
        // A hint solves a cell, so the first unsolved one is another in each round.
        for (var x = 0; x < 3; x++)
        {
            game.Tap(game.Board.Unsolved[0]).Tap("BtnHint");
        }

        // The cell is looked up after OpenBinoxxo has run, because C# evaluates the call before
        // the dot ahead of the argument. It therefore belongs to the newly opened board.
        game.QuitAndStartAgain().OpenBinoxxo(GameDifficulty.Easy).Tap(game.Board.Unsolved[0]).Tap("BtnHint");

        Assert.Equal(1, BinoxxoMgr.Instance.Level);
        // Three rounds gave three entry events but two hint events. The tap and the hint of the
        // second visit must add nothing to either list.
        Assert.Equal(["01", "02", "03"], Buckets("game_ooxx_input_"));
        Assert.Equal(["01", "02"], Buckets("game_ooxx_tipsuse_"));

        IEnumerable<string> Buckets(string prefix) =>
            game.Platform.EventNames.Where(name => name.StartsWith(prefix)).Select(name => name[^2..]);
    }

    [Fact]
    public void The_killnum_tutorial_makes_two_merges_and_the_game_goes_on_from_there()
    {
        using var game = TestGame.FirstRun().StartTutorial(GameMode.KillNum).FollowTutorial().FinishTurn();

        Assert.Equal((KillNumAtTheEnd, 18, 4), (game.Tiles, game.Score, game.Energy));
        AssertReported(game, "killnum");
        // The tuple is evaluated from left to right, so the step is read after the new start and
        // shows that the tutorial does not come back.
        Assert.Equal((KillNumAtTheEnd, 0), (game.QuitAndStartAgain().OpenKillNum().Tiles, game.TutorialStep));
    }

    [Fact]
    public void A_player_with_a_killnum_score_gets_no_tutorial()
    {
        using var game = TestGame.FirstRun();
        var stored = TestGame.StoredKillNum;
        // The score goes into the saved KillNum game as well as the level record, as it would for
        // someone who has played before.
        stored.BestScore = 100;
        stored.SaveData();
        GameLevelManager.Instance.LevelPassed((int)GameMode.KillNum, 1, 100);

        game.OpenKillNum().TapTile(0, 0);

        Assert.Equal(0, game.TutorialStep);
    }

    [Theory]
    [MemberData(nameof(InEveryLanguage))]
    public void A_spotlight_holds_exactly_its_cells_and_a_tip_stays_beside_it_on_the_screen(
        GameMode puzzle, int steps, Language language)
    {
        const float Margin = 32;
        using var game = TestGame.FirstRun().InLanguage(language).StartTutorial(puzzle);
        for (var step = 1; step <= steps; step++)
        {
            // The loop moves on one step at a time in the same game, so a step is measured in the
            // state that the earlier ones left.
            game.FollowTutorial(step).Wait(0.8);
            var row = Guide.GetGuideInfo((int)puzzle, step)!;
            // A step without a tip has no bubble to measure.
            if (row.TipKey.Length == 0)
            {
                continue;
            }

            // The rectangles are read straight after this, so the layout has to be brought up to
            // date first.
            Stage.Arrange();
            var cells = GameMrg.Instance.GridDatas.Values.Select(cell => cell.View!.Node.WorldRect).ToList();
            var hole = game.Find("GuideForm/SoftMask1").WorldRect;
            var bubble = game.Find("GuideForm/TipViewItem/TipNode").WorldRect;
            // The screen is shrunk by 31.5 and not by 32, which forgives half a unit of rounding
            // at the margin.
            Assert.True(Holds(Stage.Bounds.Grow(-Margin + 0.5f), bubble), $"The tip of step {step} comes within {Margin} of an edge.");
            Assert.False(bubble.Overlaps(hole), $"The tip of step {step} covers the spotlight.");
            if (row.MaskIdx == QZGuideInfo.NodeHole)
            {
                // The path is cut at its first slash and the rest is used to find the node:
                // "A/B/C" gives "B/C".
                var lit = game.Find(row.Center.Split('/', 2)[1]).WorldRect;
                Assert.False(bubble.Overlaps(lit.Grow(15)), $"The tip of step {step} covers the lit button.");
            }

            // A Binoxxo line's counters speak of it too.
            var counters = Stage.Root.Subtree()
                .Where(node => node.IsLive && (node.Name.StartsWith("TipsGridRow") || node.Name.StartsWith("TipsGridCol")))
                .Select(node => node.WorldRect)
                .Where(counter => Between(counter.Center.X, hole.X, hole.Max.X) || Between(counter.Center.Y, hole.Y, hole.Max.Y));
            Assert.DoesNotContain(counters, bubble.Overlaps);
            if (row.W > 0)
            {
                // A spotlight of 3 by 2 cells must contain 6 cells completely. This count finds a
                // hole that is too small.
                Assert.Equal(row.W * row.H, cells.Count(cell => Holds(hole, cell)));
                // The second count finds one that is too large. Cells are shrunk by 20 on each
                // side, so a neighbour that the hole merely grazes does not count.
                Assert.Equal(row.W * row.H, cells.Count(cell => hole.Overlaps(cell.Grow(-20))));
            }
        }

        // Two opposite corners are enough, as the rectangles are not rotated.
        static bool Holds(Rect outer, Rect inner) => outer.Contains(inner.Min) && outer.Contains(inner.Max);
        static bool Between(float value, float low, float high) => value > low && value < high;
    }

    [Theory]
    [MemberData(nameof(Tutorials))]
    public void Taps_outside_the_invited_place_change_nothing(GameMode puzzle, int steps)
    {
        using var game = TestGame.FirstRun().StartTutorial(puzzle);
        for (var step = 1; step <= steps; step++)
        {
            game.FollowTutorial(step);
            // Where no place is invited, or the whole screen is, there is no outside to tap.
            if (game.InvitedArea is not { } invited || invited == Stage.Bounds)
            {
                continue;
            }

            game.Wait(1);
            var before = Symbols();
            // A band of 40 around the invited place is spared, so a tap near its edge decides
            // nothing.
            foreach (var point in Everywhere().Where(point => !invited.Grow(40).Contains(point)))
            {
                game.TapAt(point);
            }

            // Neither the step nor the board may have moved. The step number is part of the
            // comparison, so a failure also tells where it happened.
            Assert.Equal((step, before), (game.TutorialStep, Symbols()));
        }

        // The tutorial can still be played to its end after the stray taps.
        game.FollowTutorial();
    }

    [Theory]
    [MemberData(nameof(Tutorials))]
    public void Frantic_tapping_from_the_moment_the_board_opens_skips_no_move_and_strands_nobody(GameMode puzzle, int steps)
    {
        using var game = TestGame.FirstRun().StartTutorial(puzzle);
        // A calm run comes first. It yields the place to tap in step 3 and, at the last step, the
        // board that the frantic run must reach too.
        var firstTarget = game.FollowTutorial(toStep: 3).InvitedArea!.Value.Center;
        var pause = new Vector2(104, 1808);
        game.FollowTutorial(steps).Wait(2);
        var expected = Symbols();

        game.QuitAndStartAgain();
        // The button is tapped directly and not through StartTutorial, so that the tapping can
        // begin as soon as the home screen has gone.
        game.TapAt(game.CardOf(puzzle)["BtnGo"].WorldRect.Center);
        game.WaitUntil(() => !game.IsOpen(UIFormId.HomeForm));
        // Two frames in three tap the invited place, if there is one, and the others take turns
        // between the first target and the pause point: frame 0 the target, 1 and 2 the
        // invitation, 3 the pause. The limit of 5000 frames turns a tutorial that is stuck into a
        // failed check instead of an endless loop.
        for (var frame = 0; frame < 5000 && game.TutorialStep < steps; frame++)
        {
            // A whole tap in every frame, which is as fast as the pointer delivers them.
            var point = game.InvitedArea is { } invited && frame % 3 != 0 ? invited.Center : frame % 2 == 0 ? firstTarget : pause;
            Pointer.Press(point);
            Pointer.Release(point);
            game.Step();
        }

        game.Wait(2);
        // A skipped move would leave another board at the last step, and a stranded player another
        // step.
        Assert.Equal((steps, expected), (game.TutorialStep, Symbols()));
    }

    [Theory]
    [MemberData(nameof(Tutorials))]
    public void A_tutorial_that_was_left_at_any_step_starts_again_on_its_own_board(GameMode puzzle, int steps)
    {
        using var game = TestGame.FirstRun().StartTutorial(puzzle);
        // The untouched opening board is what each new start must bring back.
        var fresh = Symbols();
        for (var step = 1; step <= steps; step++)
        {
            // Every round leaves one step later than the round before, and the last round leaves
            // at the final step.
            game.FollowTutorial(step).QuitAndStartAgain().StartTutorial(puzzle);

            Assert.Equal((1, fresh), (game.TutorialStep, Symbols()));
        }

        game.FollowTutorial();
        // Finished at last, the tutorial is no longer due. The cast works because GameMode and
        // GuideType number the puzzles alike.
        Assert.False(Guide.CheckGuide((GuideType)puzzle));
    }

    [Fact]
    public void The_killnum_tutorial_drops_the_same_tiles_after_a_restart_within_the_process()
    {
        // The first run stops at step 5, the last, without finishing it, so the tutorial is still
        // due after the restart.
        using var game = TestGame.FirstRun().StartTutorial(GameMode.KillNum).FollowTutorial(toStep: 5).FinishTurn();

        // The process lives on here, unlike after a new start, so state left by the first run
        // could change the tiles that drop.
        App.Restart();
        game.WaitFor(UIFormId.HomeForm).StartTutorial(GameMode.KillNum).FollowTutorial().FinishTurn();

        Assert.Equal((KillNumAtTheEnd, 18), (game.Tiles, game.Score));
    }

    [Fact]
    public void A_quick_second_click_does_not_pass_the_text_that_the_first_one_opened()
    {
        using var game = TestGame.FirstRun().StartTutorial(GameMode.Sudoku);
        var anywhere = Stage.Bounds.Center;
        game.Wait(1);
        game.TapAt(anywhere);

        game.Wait(0.15);
        // This tap comes 0.15 seconds after the one that opened step 2 and must be ignored.
        game.TapAt(anywhere);
        Assert.Equal(2, game.TutorialStep);

        game.Wait(0.2);
        // Now 0.35 seconds have passed since step 2 opened, and the same tap counts.
        game.TapAt(anywhere);
        Assert.Equal(3, game.TutorialStep);
    }

    [Fact]
    public void The_delay_of_a_step_that_was_tapped_away_does_not_pass_the_next_one()
    {
        using var game = TestGame.FirstRun();
        // Step 1 is given a delay of 5 seconds but is passed by a tap before that. The wait of 10
        // below outlasts the delay, so a timer left running would push step 2 on to step 3.
        Guide.GetGuideInfo((int)GuideType.GT_1, step: 1)!.Delay = 5;

        game.StartTutorial(GameMode.Sudoku).FollowTutorial(toStep: 2).Wait(10);

        Assert.Equal(2, game.TutorialStep);
    }

    [Fact]
    public void A_first_sudoku_challenge_plays_the_days_level_after_the_tutorial_on_a_full_countdown()
    {
        using var game = FirstChallenge(GameMode.Sudoku);
        var today = DailyChallengeMgr.Instance.GetChallengeToday();
        // The countdown is allowed to run out during the tutorial, which is the worst case for the
        // level that follows. Twice the limit bounds the wait.
        game.WaitUntil(() => GameMrg.Instance.ChanllengeTime == 0, seconds: 2 * today.Limit);

        game.FollowTutorial().WaitForBoard().Wait(2);

        Assert.Equal(GameMrg.GetLevelId((GameDifficulty)today.GameDifficulty, today.Level), GameMrg.Instance.Level);
        // No digit has been entered, so the tutorial's own entries have not been carried over into
        // the day's level.
        Assert.DoesNotContain(game.Board, cell => !cell.IsGiven && cell.Shown != 0);
        // After 2 seconds of play the countdown is at most 3 below its limit, so it was set anew
        // and did not go on from 0.
        Assert.InRange(GameMrg.Instance.ChanllengeTime, today.Limit - 3, today.Limit);
        game.SolveSudoku().WaitFor(UIFormId.DailyChallengeSuccessForm).Tap("BtnReturn");
        game.WaitFor(UIFormId.HomeForm);
        // The gold is the day's reward alone, with nothing added for the tutorial.
        Assert.Equal(today.RewardGold, TestGame.Gold);
    }

    [Fact]
    public void A_first_binoxxo_challenge_returns_home_after_the_tutorial_and_can_then_be_played()
    {
        using var game = FirstChallenge(GameMode.Binoxxo);
        var challenge = DailyChallengeMgr.Instance.GetChallengeToday();

        // Unlike Sudoku, Binoxxo does not go straight on to the challenge, so it is opened a
        // second time from home.
        game.FollowTutorial().WaitFor(UIFormId.HomeForm).OpenChallenge().Tap("Content/BtnStart");
        game.WaitForBoard();

        Assert.Equal(GameMrg.GetLevelId((GameDifficulty)challenge.GameDifficulty, challenge.Level), GameMrg.Instance.Level);
        Assert.Equal(0, game.TutorialStep);
    }

    private static TestGame FirstChallenge(GameMode puzzle)
    {
        var game = TestGame.FirstRun();
        // The day's challenge is set to the wanted puzzle before it is opened, so the test does
        // not depend on the day.
        DailyChallengeMgr.Instance.RefreshChallenge(puzzle);
        game.OpenChallenge().Tap("Content/BtnStart");
        // On a first run the start button leads into the tutorial, which is where the callers take
        // over.
        return game.WaitFor(UIFormId.GuideForm);
    }

    /// <summary>
    /// The filtered events must match in order and number, so a start or a finish that is reported
    /// twice fails as well.
    /// </summary>
    private static void AssertReported(TestGame game, string puzzle) => Assert.Equal(
        [$"tutorial_{puzzle}_in", $"tutorial_{puzzle}_finish", "guide_finish"],
        game.Platform.EventNames.Where(name => name.StartsWith("tutorial_") || name == "guide_finish"));

    private static string Symbols() => string.Concat(GameMrg.Instance.CellsFromTopLeft().Select(cell => cell.CurDigital));

    /// <summary>
    /// A grid of 11 by 19 points, 100 apart, from (40, 10) to (1040, 1810).
    /// </summary>
    private static IEnumerable<Vector2> Everywhere() =>
        from x in Enumerable.Range(0, 11) from y in Enumerable.Range(0, 19) select new Vector2(40 + 100 * x, 10 + 100 * y);
}
