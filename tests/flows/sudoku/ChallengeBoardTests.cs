/*
 * Checks that a daily challenge and the ordinary game of the same level stay apart. The
 * constructor fixes which challenge is today's and makes its level reachable, and StartChallenge
 * then opens it from wherever a test stands. The tests compare the board, clock, hints and stored
 * progress of both games, often across a restart.
 */
using QZ.Board;
using QZ.Foundation;
using QZ.Headless;
using QZ.Main;
using QZ.Meta;
using QZ.Shell;
using QZ.UI;

namespace QZ.Tests.Flows.Sudoku;

public sealed class ChallengeBoardTests : IDisposable
{
    private const int EasySudokuChallenge = 1;

    private readonly TestGame _game = TestGame.AtHome();

    public ChallengeBoardTests()
    {
        // The restart must follow this write, and Today.Level is read only after the restart, so
        // it belongs to the challenge chosen here.
        QZDictionaryData.Instance.SetValue(Constant.Store.DailyChallengeData, EasySudokuChallenge, isAdd: false);
        _game.QuitAndStartAgain().Reach(GameMode.Sudoku, GameDifficulty.Easy, Today.Level);
    }

    private static QZDailyChallengeInfo Today => DailyChallengeMgr.Instance.GetChallengeToday();

    /// <summary>
    /// The stored text of the level's own game, or null if there is none. It follows Today, so a
    /// change of challenge can change the key.
    /// </summary>
    private static string? SavedGame =>
        GameEntry.Setting.GetString(
            GameMrg.GetProgressKey(GameMode.Sudoku, GameMrg.GetLevelId(GameDifficulty.Easy, Today.Level)), null);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    public void A_challenge_starts_empty_can_be_won_and_leaves_the_levels_own_game_as_it_was(int cellsLeftInOwnGame)
    {
        var start = _game.OpenSudoku(GameDifficulty.Easy).Board.ToString();
        _game.SolveSudoku(cellsLeftInOwnGame).QuitAndStartAgain();
        // Read after quitting, as is the value compared at the end, so both show what a closed
        // game leaves behind.
        var saved = SavedGame;

        Assert.Equal(start, StartChallenge().Board.ToString());
        _game.Tap("BtnUndo");
        _game.Tap("BtnHint");
        _game.Tap("BtnPause");
        _game.Tap("BtnRestart");
        _game.WaitForBoard().SolveSudoku().WaitFor(UIFormId.DailyChallengeSuccessForm).Wait(2);

        // The two seconds before this leave time for the ordinary result dialog, which must not
        // follow a challenge.
        Assert.False(_game.IsOpen(UIFormId.SudokuSettlementDialog));
        _game.QuitAndStartAgain();
        Assert.Equal(saved, SavedGame);
    }

    [Fact]
    public void The_countdown_adds_the_levels_own_time_runs_out_once_and_starts_from_the_limit_again()
    {
        var own = TestGame.StoredProgress(GameMode.Sudoku, GameDifficulty.Easy, Today.Level);
        // With 100 seconds on the level's own clock, the countdown starts at the limit plus 100.
        own.CurTimes = 100;
        own.SaveData();

        Assert.Equal(QZString.GetHourAndMinAndSec(Today.Limit + 100), StartChallenge().TextOf("TxtTime"));

        // Allows 20 seconds more than the countdown needs. At zero the form is not open yet; it
        // follows within two seconds.
        _game.WaitUntil(() => _game.TextOf("TxtTime") == "00:00:00", seconds: Today.Limit + 120);
        Assert.False(_game.IsOpen(UIFormId.DailyChallengeFailedForm));
        _game.WaitFor(UIFormId.DailyChallengeFailedForm, seconds: 2).Wait(3);
        // Other sounds may have been played, but "lose" must occur exactly once, even after three
        // more seconds.
        Assert.Single(_game.Sounds, "lose");

        _game.Tap("BtnAgain");
        Assert.Equal(QZString.GetHourAndMinAndSec(Today.Limit), _game.WaitForBoard().TextOf("TxtTime"));
    }

    [Fact]
    public void Another_challenge_takes_over_the_board_and_its_header()
    {
        // Five open cells bring up the auto finish button, so its absence on the next board means
        // something.
        StartChallenge().SolveSudoku(leaving: 5).Tap("BtnPause");

        _game.Tap("BtnLevel");
        _game.WaitForBoard();

        // Today is read after the switch, so the header must name the challenge that is current
        // now.
        Assert.Equal(
            (TestGame.Text($"Difficulty{Today.GameDifficulty}"), $"Level {Today.Level}", false),
            (_game.TextOf("TxtTitle"), _game.TextOf("TxtLevel"), _game.IsShowing("BtnAutoFinish")));
        Assert.All(_game.Board, cell => Assert.Equal(cell.IsGiven ? cell.Answer : 0, cell.Shown));
        _game.SolveSudoku().WaitFor(UIFormId.DailyChallengeSuccessForm);
        Assert.Null(SavedGame);
    }

    [Fact]
    public void Free_hints_used_in_the_challenge_stay_used_until_the_day_turns()
    {
        StartChallenge();
        for (var hint = 0; hint < 3; hint++)
        {
            _game.Tap(_game.Board.FirstEmpty()).Tap("BtnHint");
        }

        // From here the same count is checked after going home, restarting, changing the challenge
        // and quitting, since each builds the board anew.
        Assert.True(HintsNeedVideo());
        _game.Tap("BtnPause");
        _game.Tap("BtnHome");
        _game.WaitFor(UIFormId.HomeForm);
        StartChallenge();
        Assert.True(HintsNeedVideo());
        _game.Tap("BtnPause");
        _game.Tap("BtnRestart");
        _game.WaitForBoard();
        Assert.True(HintsNeedVideo());
        _game.Tap("BtnPause");
        _game.Tap("BtnLevel");
        _game.WaitForBoard();
        Assert.True(HintsNeedVideo());
        _game.QuitAndStartAgain();
        StartChallenge();
        Assert.True(HintsNeedVideo());

        // The level's own game keeps its own count.
        _game.QuitAndStartAgain().OpenSudoku(GameDifficulty.Easy);
        Assert.Equal("3", _game.TextOf("BtnHint/Badge/TxtPrice"));

        _game.QuitAndStartAgain(TimeSpan.FromDays(1));
        // The new day gets the same challenge again, followed by a restart as in the constructor.
        QZDictionaryData.Instance.SetValue(Constant.Store.DailyChallengeData, EasySudokuChallenge, isAdd: false);
        Assert.Equal("3", _game.QuitAndStartAgain().StartChallenge().TextOf("BtnHint/Badge/TxtPrice"));

        bool HintsNeedVideo() => _game.IsShowing("BtnHint/Badge/ImgVideo");
    }

    private TestGame StartChallenge()
    {
        _game.OpenChallenge().Tap("BtnStart");
        return _game.WaitForBoard();
    }
}
