/*
 * Plays Easy level 1 through its three aids: hints, quick notes and auto finish. Each test acts
 * through taps and then compares the board, the badges, the gold and the count of used helps. The
 * game comes new from the base class for each test case. Tests of auto finish first solve the
 * board down to a few cells, because the button is offered only near the end.
 */
using System.Numerics;
using QZ.Board;
using QZ.Headless;
using QZ.Meta;
using QZ.Platform;
using QZ.Shell;
using QZ.UI;

namespace QZ.Tests.Flows.Sudoku;

public sealed class AidTests : FirstLevel
{
    /// <summary>
    /// Id of the task whose value goes up by one for a hint and for quick notes alike.
    /// </summary>
    private const int HelpsUsedTask = 7;

    private static int HelpsUsed => TaskMgr.Instance.GetTaskObjById(HelpsUsedTask).Value;

    /// <summary>
    /// Evaluated anew at each use. A video that fails is listed too, so one failure and one success
    /// give two entries.
    /// </summary>
    private IEnumerable<string> Videos => Game.Platform.Ads.Where(ad => ad.Type == AdsType.AT_RewardVideo).Select(ad => ad.Placement);

    [Fact]
    public void Three_hints_a_level_are_free_and_the_next_needs_a_video_that_is_watched()
    {
        Game.Tap(Open).TapKey(8).Tap("BtnHint");
        // The first hint has put the 2 over the wrong 8. This second one meets a right digit, so
        // it shows a tip and the badge stays at 2.
        Game.Tap("BtnHint");
        Assert.Equal((2, "2", TestGame.Text("Game.tips9")), (Open.Shown, Game.TextOf("BtnHint/Badge/TxtPrice"), Game.Tip));

        Game.Tap(Board.FirstEmpty()).Tap("BtnHint");
        Game.Tap(Board.FirstEmpty()).Tap("BtnHint");
        Game.QuitAndStartAgain().OpenSudoku(GameDifficulty.Easy);
        Assert.True(Game.IsShowing("BtnHint/Badge/ImgVideo"));
        Assert.Empty(Videos);

        // No tap selects this cell after the restart: the hint goes to the first empty cell by
        // itself.
        var cell = Board.FirstEmpty();
        Game.Platform.VideosFail = true;
        Game.Tap("BtnHint");
        Assert.Equal((0, TestGame.Text("Adloading")), (Board[cell].Shown, Game.Toast));

        Game.Platform.VideosFail = false;
        Game.Tap("BtnHint");
        // Three free hints and the one after the watched video make 4; the failed try is not
        // counted.
        Assert.Equal((cell.Answer, 4), (Board[cell].Shown, HelpsUsed));
        Assert.Equal([AdPlacement.SudokuHint, AdPlacement.SudokuHint], Videos);
    }

    [Theory]
    [InlineData(20, 0, 0)]
    [InlineData(19, 19, 1)]
    public void Quick_notes_show_every_candidate_for_gold_or_else_a_video_and_are_paid_once(int gold, int goldLeft, int videos)
    {
        // Adds the difference, which may be negative, so that the player holds exactly the gold of
        // the case. 20 pays for the notes; 19 is one short and leads to a video.
        PlayerManager.Instance.AddGold(gold - (int)TestGame.Gold);

        Game.Tap("BtnQuick");
        Game.Tap("BtnQuick");

        Assert.Equal(TestGame.Text("Game.NotesComplete"), Game.Toast);
        Assert.Equal((goldLeft, videos, 1), (TestGame.Gold, Videos.Count(), HelpsUsed));
        Assert.True(Game.IsShowing("BtnQuick/Badge/ImgVideo"));
        var cells = Board.ToList();
        // Empty peers show 0, which removes nothing from 1 to 9. The open cell sees 1, 3, 4, 5, 6,
        // 7 and 9, so its notes must read "28".
        Assert.All(Board.Unsolved, cell => Assert.Equal(
            string.Concat(Enumerable.Range(1, 9).Except(cells.Where(cell.Sees).Select(peer => peer.Shown))), cell.Notes));
    }

    [Fact]
    public void Quick_notes_whose_video_fails_write_nothing_and_cost_nothing()
    {
        PlayerManager.Instance.AddGold(19 - (int)TestGame.Gold);
        Game.Platform.VideosFail = true;

        Game.Tap("BtnQuick");

        Assert.Equal((TestGame.Text("Adloading"), 19, 1, 0), (Game.Toast, TestGame.Gold, Videos.Count(), HelpsUsed));
        Assert.All(Board.Unsolved, cell => Assert.Empty(cell.Notes));
    }

    [Fact]
    public void Auto_finish_is_offered_for_the_last_nine_cells_and_a_second_press_changes_nothing()
    {
        Assert.False(Game.SolveSudoku(leaving: 10).IsShowing("BtnAutoFinish"));
        var button = Game.SolveSudoku(leaving: 9).Find("BtnAutoFinish");

        Game.TapNow(button);
        Game.Wait(0.5);
        // This press falls into the running fill. Three of nine cells are filled by the check
        // below, so 6 are left, and the pause button does not answer meanwhile.
        Game.TapNow(button);
        Game.TapNow(Game.Find("BtnPause"));
        Game.Step(2);
        Assert.Equal((6, false), (Board.Unsolved.Count, Game.IsOpen(UIFormId.SudokuPauseDialog)));

        Game.WaitFor(UIFormId.SudokuSettlementDialog);
        Assert.Empty(Board.Unsolved);
        Assert.False(button.IsLive);
    }

    [Fact]
    public void A_cell_that_the_player_fills_during_auto_finish_is_not_emptied_by_it()
    {
        // Picked before the run starts, since its position and answer are needed while the cells
        // are filling.
        var last = Game.SolveSudoku(leaving: 5).Board.Unsolved.MaxBy(cell => cell.Index)!;

        Game.TapNow(Game.Find("BtnAutoFinish"));
        Game.TapNow(last.Node);
        Game.TapNow(Game.KeyOf(last.Answer));

        Game.WaitFor(UIFormId.SudokuSettlementDialog);
        Assert.Empty(Board.Unsolved);
    }

    [Fact]
    public void Auto_finish_over_a_wrong_digit_ends_and_the_player_can_pause_and_go_on()
    {
        // With the 8s of its row and its column taken off the board, an 8 fits the open cell.
        Game.SolveSudoku(leaving: 1).Tap(Board[1, 6]).Tap("BtnErase");
        Game.Tap(Board[2, 0]).Tap("BtnErase");
        Assert.Equal(GameMrg.Color_F2, Game.Tap(Open).TapKey(8).Board[Open].Ink);

        Game.Tap("BtnAutoFinish");
        Game.Wait(2);
        // Auto finish brings back both 8s, so the 8 that fitted now clashes and changes from F2 to
        // F3. With that cell still wrong, no win follows.
        Assert.Equal((Open.Index, GameMrg.Color_F3), (Board.Unsolved.Single().Index, Open.Ink));

        Game.Tap("BtnPause");
        Game.Tap("BtnResume");
        Game.Tap(Open).TapKey(2).WaitFor(UIFormId.SudokuSettlementDialog);
        Assert.Empty(Board.Unsolved);
    }

    [Theory]
    [InlineData(300, 40, false)]
    [InlineData(4, 0, true)]
    [InlineData(-300, 0, true)]
    [InlineData(100, 200, true)]
    public void Only_a_swipe_to_the_right_sends_auto_finish_away(int dx, int dy, bool stays)
    {
        var from = new Vector2(400, 330);

        Game.SolveSudoku(leaving: 3).Drag(from, from + new Vector2(dx, dy));
        Game.Wait(0.6);

        Assert.Equal(stays, Game.IsShowing("BtnAutoFinish"));
    }
}
