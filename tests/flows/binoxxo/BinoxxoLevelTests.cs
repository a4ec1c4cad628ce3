/*
 * Plays Binoxxo levels from opening to result, including leaving, crashing, restarting, daily
 * challenges and the tutorial. SolveBinoxxo fills the board, or stops with a given number of cells
 * left, and the tests then check the screen, the stored progress and the logged events.
 * BinoxxoMgr's game state is reached through GameMrg.Instance, which outlives single screens, so
 * several tests look for leftovers of an earlier board. Challenge tests must draw a suitable
 * challenge before they start it.
 */
using QZ.Binoxxo;
using QZ.Board;
using QZ.Engine;
using QZ.Engine.Json;
using QZ.Framework;
using QZ.Headless;
using QZ.Meta;
using QZ.Shell;
using QZ.UI;

namespace QZ.Tests.Flows.Binoxxo;

public sealed class BinoxxoLevelTests
{
    /// <summary>
    /// The side grows by two with each difficulty, from 6 to 12. Level 100 is the last and so has
    /// no next level.
    /// </summary>
    public static TheoryData<GameDifficulty, int, int> FirstAndLastLevels => new()
    {
        { GameDifficulty.Easy, 1, 6 }, { GameDifficulty.Easy, 100, 6 },
        { GameDifficulty.Intermediate, 1, 8 }, { GameDifficulty.Intermediate, 100, 8 },
        { GameDifficulty.Hard, 1, 10 }, { GameDifficulty.Hard, 100, 10 },
        { GameDifficulty.Expert, 1, 12 }, { GameDifficulty.Expert, 100, 12 },
    };

    [Theory]
    [MemberData(nameof(FirstAndLastLevels))]
    public void A_level_is_played_to_its_result_and_leads_on(GameDifficulty difficulty, int level, int side)
    {
        using var game = TestGame.AtBinoxxo(difficulty, level);
        Assert.Equal($"Level {level}", game.TextOf("Top/TxtLevel"));
        game.AssertBoardOfSize(side, side);

        game.SolveBinoxxo().WaitFor(UIFormId.BinoxxoSettlementDialog);
        Assert.Equal(level, GameLevelManager.Instance.GetLevelData((int)GameMode.Binoxxo, (int)difficulty).Level);
        Assert.Equal(difficulty >= GameDifficulty.Hard ? 1 : 0, Events(game, "pass_binoxxo_level_"));

        // The log is emptied here so that the count at the end covers the next level alone.
        game.Platform.Events.Clear();
        game.Tap("BtnNext");
        if (level == 100)
        {
            // After the last level there is nothing to go on to, so the board closes and the
            // difficulties appear.
            Assert.False(game.WaitFor(UIFormId.BinoxxoDifficultyForm).IsOpen(UIFormId.BinoxxoForm));
            return;
        }

        game.WaitForBoard().AssertBoardOfSize(side, side);
        Assert.Equal(("Level 2", true), (game.TextOf("Top/TxtLevel"), game.IsShowing("BtnPause")));
        // The next level must start with its givens alone, with nothing carried over from the
        // solved board.
        Assert.All(game.Board, cell => Assert.Equal(cell.IsGiven ? cell.Answer : 0, cell.Shown));
        Assert.Equal(difficulty < GameDifficulty.Hard ? 1 : 0, Events(game, "in_binoxxo_level_"));
    }

    [Theory]
    [InlineData("left")]
    [InlineData("quit")]
    [InlineData("killed in the background")]
    public void A_level_is_found_as_it_was(string how)
    {
        using var game = TestGame.AtBinoxxo(GameDifficulty.Intermediate, level: 2);
        // Nine open cells leave room for a note and a move, and the wait puts some seconds on the
        // clock.
        game.SolveBinoxxo(leaving: 9).Wait(3);
        var (last, noted) = (game.Board.Unsolved[0], game.Board.Unsolved[1]);
        game.Tap("BtnNotes");
        // Two taps in notes mode turn the note to O, the value looked for after the return. The
        // last tap switches notes off, so that the next tap on a cell is a real move.
        game.Tap(noted).Tap(noted).Tap("BtnNotes");
        game.Tap(last);
        var (board, seconds) = (game.Board.ToString(), GameMrg.Instance.Progress.CurTimes);
        game.Sounds.Clear();

        if (how == "left")
        {
            game.FromPause("BtnHome").WaitFor(UIFormId.HomeForm);
        }
        else
        {
            // A killed game first goes to the background, and the crash follows without waiting
            // for the save delay. The game that quits is not paused beforehand.
            App.SetPaused(how != "quit");
            _ = how == "quit" ? game.QuitAndStartAgain() : game.CrashAndStartAgain();
        }

        game.OpenBinoxxo(GameDifficulty.Intermediate).AssertCountersEqualBoard();
        Assert.Equal((board, "O"), (game.Board.ToString(), game.Board[noted].Notes));
        Assert.InRange(GameMrg.Instance.Progress.CurTimes, seconds, seconds + 1);
        // Lines completed before leaving must not be announced again when the board is rebuilt.
        // The sounds were cleared for this check.
        Assert.DoesNotContain("line", game.Sounds);
        // The undo history has to be stored with the board, as the move it takes back was made
        // before leaving.
        game.Tap("BtnUndo");
        Assert.Equal(Symbol.Empty, game.Board[last].Shown);
    }

    [Fact]
    public void The_clock_stands_in_the_pause_and_a_restart_begins_afresh()
    {
        using var game = TestGame.AtBinoxxo(GameDifficulty.Easy, level: 3);
        var start = game.Board.ToString();
        game.SolveBinoxxo(leaving: 4).Wait(5);
        game.Tap("BtnPause");
        var clock = game.TextOf("Top/TxtTime");
        game.Wait(5);
        Assert.Equal(clock, game.TextOf("Top/TxtTime"));
        Assert.NotEqual("00:00:00", clock);

        game.Tap("BtnRestart");
        // Undo right after a restart must find nothing to take back, or a move from the abandoned
        // game would appear.
        game.WaitForBoard().Tap("BtnUndo");

        Assert.Equal(start, game.Board.ToString());
        Assert.InRange(GameMrg.Instance.Progress.CurTimes, 0, 1);
        Assert.Equal(0, game.Board.Selected?.Index);
        // The restart selects cell 0, which is left out here. The other cells must have lost the
        // highlights of the earlier selection.
        Assert.All(game.Board.Where(cell => cell.Index != 0), cell => Assert.Equal(cell.IsGiven ? GameMrg.Color_B1 : GameMrg.Color0, cell.Background));
    }

    [Fact]
    public void A_finished_level_opens_on_its_result_and_can_be_played_again()
    {
        using var game = TestGame.AtBinoxxo(GameDifficulty.Easy, level: 1, TestGame.WithEditors);
        game.SolveBinoxxo().WaitFor(UIFormId.BinoxxoSettlementDialog);

        game.QuitAndStartAgain().OpenDifficulties(GameMode.Binoxxo).Choose(GameDifficulty.Easy);
        // Choosing a finished level goes straight to its result, and closing that shows the solved
        // board with no pause button.
        game.WaitFor(UIFormId.BinoxxoLevelForm).ChooseLevel(1).WaitFor(UIFormId.BinoxxoSettlementDialog).Tap("BtnClose");
        Assert.Equal((0, false, 1), (game.Board.Unsolved.Count, game.IsShowing("BtnPause"), Events(game, "level_end")));

        game.Tap("BinoxxoForm/Top/BtnBack");
        game.WaitFor(UIFormId.BinoxxoSettlementDialog).Tap("BtnRestart");
        game.WaitForBoard().SolveBinoxxo().WaitFor(UIFormId.BinoxxoSettlementDialog);
        // One end was on record before the replay, which must add exactly one more.
        Assert.Equal(2, Events(game, "level_end"));
    }

    [Fact]
    public void A_challenge_is_won_on_a_completed_level_and_leaves_its_saved_game_alone()
    {
        using var game = TestGame.AtHome();
        // The challenge is drawn first, so that the ordinary game saved below is on the very same
        // level and could be overwritten by it.
        var level = DrawEasyChallenge();
        game.Reach(GameMode.Binoxxo, GameDifficulty.Easy, level).OpenBinoxxo(GameDifficulty.Easy);
        game.SolveBinoxxo().WaitFor(UIFormId.BinoxxoSettlementDialog).Tap("BtnHome");
        var saved = Stored();

        StartChallenge(game.WaitFor(UIFormId.HomeForm));
        // The level was solved a moment ago, yet the challenge must show its givens alone.
        Assert.All(game.Board, cell => Assert.Equal(cell.IsGiven, cell.Shown != 0));
        Assert.Empty(GameMrg.Instance.NoteGridList);
        game.SolveBinoxxo(leaving: 3).RestartBinoxxo().SolveBinoxxo().WaitFor(UIFormId.DailyChallengeSuccessForm);

        Assert.False(game.IsOpen(UIFormId.BinoxxoForm));
        Assert.Equal(saved, Stored());

        string Stored() => ObjectMapper.ToJson(TestGame.StoredProgress(GameMode.Binoxxo, GameDifficulty.Easy, level));
    }

    [Fact]
    public void A_challenge_is_lost_in_the_second_after_its_last()
    {
        using var game = TestGame.AtHome();
        DrawEasyChallenge();
        StartChallenge(game);

        game.WaitUntil(() => game.TextOf("Top/TxtTime") == "00:00:00", seconds: 200);
        // The challenge is still running while the clock shows zero. The failure comes within the
        // 1.2 s that follow, so the last second counts in full.
        Assert.Equal(GameStatus.Start, GameMrg.Instance.GameStatus);
        game.WaitFor(UIFormId.DailyChallengeFailedForm, seconds: 1.2).Tap("BtnAgain");

        game.WaitForBoard().SolveBinoxxo().WaitFor(UIFormId.DailyChallengeSuccessForm);
    }

    [Fact]
    public void A_rerolled_challenge_gets_a_board_of_its_own_size()
    {
        using var game = TestGame.AtHome();
        DrawEasyChallenge();
        StartChallenge(game);
        var sides = new List<int>();

        // This runs until no re-roll is left, so boards of several sizes follow one another in the
        // same game.
        while (DailyChallengeMgr.Instance.CanRefreshChallenge())
        {
            // The cursor is left on the last cell, which a smaller board does not have.
            game.WaitForVideo().Tap(game.Board.MaxBy(cell => cell.Index)!).FromPause("BtnLevel").WaitForBoard().Tap("BtnErase");
            // A difficulty of 1 gives 6 and a difficulty of 4 gives 12.
            var side = 4 + 2 * DailyChallengeMgr.Instance.GetChallengeToday().GameDifficulty;
            game.AssertBoardOfSize(side, side);
            sides.Add(side);
        }

        // Each side is paired with the one after it. If no board were smaller than the last, the
        // stale cursor would never have been put to the test.
        Assert.True(sides.Zip(sides.Skip(1)).Any(step => step.Second < step.First), "With this seed, a re-roll shrinks the board.");
        game.SolveBinoxxo().WaitFor(UIFormId.DailyChallengeSuccessForm);
    }

    [Fact]
    public void The_tutorial_has_a_board_without_tools()
    {
        using var game = TestGame.AtHome();
        // With this setting on, Play goes to the tutorial's board and not to the choice of
        // difficulty.
        GameEntry.Setting.SetBool(string.Format(Constant.Setting.Guide, GuideType.GT_2), true);

        game.Play(GameMode.Binoxxo).WaitForBoard();

        Assert.Equal(201000, GameMrg.Instance.Level);
        Assert.DoesNotContain(
            ["BtnPause", "Top/BtnBack", "Top/TxtTime", "Top/TxtTitle", "Top/TxtLevel", "BtnUndo", "BtnHint"], game.IsShowing);
    }

    [Fact]
    public void The_counters_serve_the_screen_that_is_built_after_a_change_of_language()
    {
        using var game = TestGame.AtBinoxxo(GameDifficulty.Intermediate, level: 1);
        game.FromPause("BtnHome").WaitFor(UIFormId.HomeForm);

        GameEntryBase.Shutdown(ShutdownType.Restart);
        game.Step(2);
        game.WaitFor(UIFormId.HomeForm).OpenBinoxxo(GameDifficulty.Easy);

        // The board before the restart had a side of 8. The tap makes the counters update on the
        // new screen, where the side is 6.
        game.Tap(game.Board.FirstEmpty()).AssertBoardOfSize(6, 6);
    }

    [Fact]
    public void Sudoku_gets_its_notes_back_from_the_cells_that_Binoxxo_used()
    {
        using var game = TestGame.AtBinoxxo(GameDifficulty.Expert, level: 1);
        game.Tap("BtnNotes");
        // Each open cell gets an X as a note, so there is something that Sudoku could wrongly
        // inherit.
        game.Board.Unsolved.ForEach(cell => game.TapNow(cell.Node));

        game.FromPause("BtnHome").WaitFor(UIFormId.HomeForm).OpenSudoku(GameDifficulty.Intermediate).Tap("BtnQuick");

        // The digit shows that notes are drawn again in the reused cells, and the next check that
        // no X has stayed.
        Assert.Contains(game.Board, cell => cell.Notes.Contains('1'));
        Assert.DoesNotContain(game.Board, cell => cell.Notes.Contains('X'));
    }

    private static int Events(TestGame game, string prefix) => game.Platform.EventNames.Count(name => name.StartsWith(prefix));

    /// <returns>Its level.</returns>
    private static int DrawEasyChallenge()
    {
        var challenges = DailyChallengeMgr.Instance;
        // Challenges are drawn at random, so this repeats until an easy Binoxxo comes up. It
        // returns at once if today's already is one.
        while (challenges.GetChallengeToday() is not { GameMode: (int)GameMode.Binoxxo, GameDifficulty: (int)GameDifficulty.Easy })
        {
            challenges.RandChallenge();
        }

        return challenges.GetChallengeToday().Level;
    }

    private static void StartChallenge(TestGame game)
    {
        game.OpenChallenge().Tap("BtnStart");
        game.WaitForBoard();
    }
}
