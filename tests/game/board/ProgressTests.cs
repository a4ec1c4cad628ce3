/*
 * Checks how a player's progress on a level is stored in the settings, read back and scored. Open
 * chooses the mode and reads the entry of the level, the test changes the progress through the
 * board, and CleanData with Exit writes it out and lets go of it. A test that plants its own entry
 * or flag must do so before Open reads it.
 */
using QZ.Board;
using QZ.Headless;
using QZ.Shell;

namespace QZ.Tests.Game.Board;

public sealed class ProgressTests : IDisposable
{
    private const int Level = 201005;

    private readonly TestGame _game = TestGame.AtHome();

    private static GameMrg Board => GameMrg.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_stored_form_has_the_numbers_then_the_marks_then_the_records()
    {
        Open(GameMode.Sudoku, Level);
        Board.AddNotesGrid(12, 5, GridMarkData.SymbolRecord);
        Board.SetSaveData(12, 4, 0);
        // The second value for cell 12 replaces the first, so the stored marks hold a single entry
        // with 5.
        Board.SetSaveData(12, 5, 0);

        Board.CleanData(GameStatus.Exit);

        // The text is one line in the settings; it is broken here for reading, and
        // ReplaceLineEndings joins it again.
        Assert.Equal(
            """
            {"CurTimes":0,"BestTime":0,"IsOver":false,"Number":0,"TipIdx":0,"Energy":0,"CurScore":0,"BestScore":0,"HintNum":0,
            "mGridMarkDic":{"12":{"GridIdx":12,"Digital":5,"SketchDigital":0,"mId":12}},
            "mNoteGridList":[{"GridIdx":12,"Digital":5,"SketchDigital":-1,"mId":12}],"mReNoteGridList":[]}
            """.ReplaceLineEndings(""),
            GameEntry.Setting.GetString("Player_Sudoku_201005"));
        Assert.Null(Board.PlayerLevelsData);
    }

    [Theory]
    [InlineData("""{"CurTimes":7,"mGridMarkDic":null}""", 7)]
    [InlineData("null", 0)]
    [InlineData("{ruined", 0)]
    public void An_entry_with_gaps_or_beyond_reading_opens_with_nothing_on_the_board(string entry, int seconds)
    {
        GameEntry.Setting.SetString("BinoxxoPlayer_Binoxxo_201005", entry);
        _game.ExpectError("is unreadable");

        var progress = Open(GameMode.Binoxxo, Level);

        // Gaps come back as empty collections, not null, and what can be read is kept: the first
        // entry still gives its 7 seconds.
        Assert.Equal((seconds, 0, 0), (progress.CurTimes, progress.GridMarkDic.Count, progress.NoteGridList.Count));
    }

    /// <summary>
    /// Sudoku keeps the lower time and KillNum the higher score. An equal result, 95 after 95, is
    /// no new best.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Sudoku, 95, 120, 95, false)]
    [InlineData(GameMode.Sudoku, 95, 94, 94, true)]
    [InlineData(GameMode.KillNum, 95, 95, 95, false)]
    [InlineData(GameMode.KillNum, 95, 120, 120, true)]
    public void A_second_win_is_counted_once_and_keeps_the_better_time_or_score(
        GameMode mode, int first, int second, int best, bool isNew)
    {
        var progress = Open(mode, Level);
        Win(first);
        Assert.True(Board.IsNewBest);
        // The flag is lowered by hand, so that its later value tells of the second win alone.
        Board.IsNewBest = false;

        Board.CleanData(GameStatus.ResetStart);
        Win(second);
        // This win comes without a reset and must not count: the number stays 2, and a Sudoku time
        // of 1 would otherwise become the best.
        Win(1);

        Assert.Equal((2, best, isNew), (progress.Number, Math.Max(progress.BestTime, progress.BestScore), Board.IsNewBest));

        void Win(int result)
        {
            // Both fields get the result, since the mode decides which of them is judged.
            progress.CurTimes = progress.CurScore = result;
            Board.SaveGameOver();
        }
    }

    [Theory]
    [InlineData(GameMode.Binoxxo, 201000)]
    [InlineData(GameMode.Sudoku, 201001)]
    public void A_tutorial_that_was_broken_off_starts_on_a_clean_board(GameMode mode, int level)
    {
        GameEntry.Setting.SetBool(string.Format(Constant.Setting.Guide, GuideType.GT_1), true);
        // The mark is stored on exit, so an empty board afterwards shows that it was dropped on
        // opening and not merely left unsaved.
        Open(mode, level).SetGridData(16, 1, 0);
        Board.CleanData(GameStatus.Exit);

        Assert.Empty(Open(mode, level).GridMarkDic);
    }

    private static PlayerLevelsData Open(GameMode mode, int level)
    {
        // The mode has to be set first, because it is part of the name of the entry that
        // ReadLocalData looks up.
        Board.SetRowAndCol(9, 9, mode);
        Board.ReadLocalData(level);
        return Board.Progress;
    }
}
