/*
 * Follows a level from its start to its result, and through the ways a player can leave it on the
 * way. Most tests note what the board, keys and clock show, leave or restart the game, and
 * compare. Leave provides the three exits, of which two end the program and one goes to the home
 * form. Stored progress is read, and sometimes altered, to check what reaches the disk and how
 * damaged data is taken.
 */
using QZ.Board;
using QZ.Engine;
using QZ.Headless;
using QZ.Meta;
using QZ.Shell;
using QZ.Tests.Support;
using QZ.UI;

namespace QZ.Tests.Flows.Sudoku;

public sealed class LevelTests
{
    /// <summary>
    /// Id of the task whose value counts the seconds played.
    /// </summary>
    private const int SecondsPlayedTask = 6;

    [Theory]
    [InlineData(GameDifficulty.Easy, 1)]
    [InlineData(GameDifficulty.Easy, 100)]
    [InlineData(GameDifficulty.Intermediate, 1)]
    [InlineData(GameDifficulty.Intermediate, 100)]
    [InlineData(GameDifficulty.Hard, 1)]
    [InlineData(GameDifficulty.Hard, 100)]
    [InlineData(GameDifficulty.Expert, 1)]
    [InlineData(GameDifficulty.Expert, 100)]
    public void A_level_is_played_to_its_result_and_on_to_what_follows(GameDifficulty difficulty, int level)
    {
        using var game = TestGame.AtSudoku(difficulty, level);
        var first = game.Board.ToString();

        game.SolveSudoku().WaitFor(UIFormId.SudokuSettlementDialog);

        Assert.Equal(level, GameLevelManager.Instance.GetLevelData((int)GameMode.Sudoku, (int)difficulty).Level);
        Assert.True(TestGame.StoredProgress(GameMode.Sudoku, difficulty, level) is { IsOver: true, Number: 1, BestTime: > 0 });
        Assert.Single(game.Sounds, "win");
        var ended = game.Platform.Events.Single(sent => sent.Name == "level_end");
        Assert.Contains($"{GameMrg.GetLevelId(difficulty, level)}", ended.Parameters);
        // Relies on the order of the difficulties: these events are sent for Hard and Expert, not
        // for the two below.
        Assert.Equal(difficulty >= GameDifficulty.Hard, game.Platform.EventNames.Any(name => name.StartsWith("pass_sudoku_level_")));

        game.Tap("BtnNext");
        // 100 is the last level, so "next" leads back to the choice of difficulty. The only other
        // case is level 1, which goes on to level 2.
        if (level == 100)
        {
            Assert.False(game.WaitFor(UIFormId.SudokuDifficultyForm).IsOpen(UIFormId.SudokuForm));
            return;
        }

        Assert.Equal(("Level 2", "00:00:00"), (game.WaitForBoard().TextOf("TxtLevel"), game.TextOf("TxtTime")));
        Assert.NotEqual(first, game.Board.ToString());
        Assert.All(game.Board, cell => Assert.Equal(cell.IsGiven ? cell.Answer : 0, cell.Shown));
        // Dots stand for finished digits and are left out. On Easy level 1 the keys 335344544 add
        // up to 35, its number of empty cells.
        Assert.Equal(game.Board.Unsolved.Count, game.KeyCounts.Where(char.IsDigit).Sum(count => count - '0'));
    }

    [Fact]
    public void A_saved_move_that_names_no_cell_costs_that_move_alone()
    {
        using var game = TestGame.AtSudoku(GameDifficulty.Easy, level: 2);
        var (kept, spoilt) = (game.Board.Unsolved[0], game.Board.Unsolved[1]);
        game.Tap(kept).TapKey(kept.Answer).Tap(spoilt).TapKey(spoilt.Answer).QuitAndStartAgain();
        var stored = TestGame.StoredProgress(GameMode.Sudoku, GameDifficulty.Easy, 2);
        // Cells run from 0 to 80, so 93 names none. Both the cell's mark and the last undo record
        // are spoilt, since each is read back on its own.
        stored[spoilt.Index].GridIdx = stored.NoteGridList[^1].GridIdx = 93;
        stored.SaveData();

        game.OpenSudoku(GameDifficulty.Easy);
        Assert.Equal((kept.Answer, 0), (game.Board[kept].Shown, game.Board[spoilt].Shown));

        // One press must reach the kept cell; a spoilt record left in the list would have used it
        // up.
        game.Tap("BtnUndo");
        Assert.Equal(0, game.Board[kept].Shown);
    }

    [Theory]
    [InlineData("closing the window")]
    [InlineData("dying in the background")]
    [InlineData("going home")]
    public void A_level_left_half_way_is_found_as_it_was(string way)
    {
        using var game = TestGame.AtSudoku(GameDifficulty.Easy, level: 2);
        var cell = game.SolveSudoku(leaving: 20).Board.FirstEmpty();
        // A digit that the cell already sees is wrong for certain. Its key must still be live, or
        // it could not be typed.
        var clashing = game.Board.First(peer => peer.Sees(cell) && peer.Shown > 0 && game.KeyOf(peer.Shown).IsLive);
        game.Tap(cell).TapKey(clashing.Shown).Wait(7);
        var before = (game.Board.ToString(), game.KeyCounts, game.TextOf("TxtTime"));

        // The sounds are cleared before the level opens again, so the check for clicks below
        // covers only the restoring.
        Leave(game, way).Sounds.Clear();
        // Seven seconds were waited on purpose; the range leaves room for the time the taps and
        // the solving take.
        Assert.InRange(TaskMgr.Instance.GetTaskObjById(SecondsPlayedTask).Value, 8, 14);
        game.OpenSudoku(GameDifficulty.Easy);

        Assert.Equal(before, (game.Board.ToString(), game.KeyCounts, game.TextOf("TxtTime")));
        Assert.Equal(GameMrg.Color_F3, game.Board[cell].Ink);
        Assert.All(game.Sounds, sound => Assert.Equal("click", sound));
        // The undo history has to come back with the board, or this press would do nothing.
        game.Tap("BtnUndo");
        Assert.Equal(0, game.Board[cell].Shown);
    }

    [Theory]
    [InlineData("closing the window")]
    [InlineData("dying in the background")]
    [InlineData("going home")]
    public void Notes_are_found_as_they_were_and_undo_takes_the_last_one_away(string way)
    {
        using var game = TestGame.AtSudoku(GameDifficulty.Easy, level: 1);
        // Both cells are empty at the start. One gets notes by hand, the other loses its notes for
        // good.
        var (own, erased) = (game.Board[2, 6], game.Board[8, 0]);
        game.Tap("BtnQuick");
        Leave(game, way).OpenSudoku(GameDifficulty.Easy).Tap(game.Board[erased]).Tap("BtnErase");
        game.Tap(game.Board[own]).Tap("BtnErase");
        game.Tap("BtnNotes");
        var notes = game.TapKey(2).TapKey(8).Board.Select(cell => cell.Notes).ToList();
        // Each empty cell has notes except the erased one: 34 of 35.
        Assert.Equal(game.Board.Unsolved.Count - 1, notes.Count(note => note != ""));

        Leave(game, way).OpenSudoku(GameDifficulty.Easy);

        Assert.Equal(notes, game.Board.Select(cell => cell.Notes));
        game.Tap("BtnUndo");
        // Each note is a move of its own, so undo takes the 8 and leaves the 2.
        Assert.Equal("2", game.Board[own].Notes);
    }

    [Fact]
    public void Closing_the_window_in_the_middle_of_the_reveal_loses_nothing()
    {
        using var game = TestGame.AtSudoku(GameDifficulty.Easy, level: 1);
        game.SolveSudoku(leaving: 20).Tap("BtnQuick");
        var cells = game.Board.Select(cell => (cell.Shown, cell.Notes)).ToList();

        game.QuitAndStartAgain().OpenDifficulties(GameMode.Sudoku).TapNow(game.CardOf(GameDifficulty.Easy)["BtnPlay"]);
        // Waits until one particular cell is visible and quits at once, while the board is still
        // being revealed. A save made from the half-shown board would differ from the cells noted
        // above.
        game.WaitUntil(() => GameMrg.Instance.CellAt(2, 6) is { View.Visible: true });
        game.QuitAndStartAgain().OpenSudoku(GameDifficulty.Easy);

        Assert.Equal(cells, game.Board.Select(cell => (cell.Shown, cell.Notes)));
    }

    [Fact]
    public void A_game_of_KillNum_is_stored_on_the_way_to_the_background_too()
    {
        using var game = TestGame.AtKillNum();
        var tiles = game.TapTile(0, 0).Tiles;

        // The crash follows the pause directly, so the tiles can only come from what was stored on
        // pausing.
        Leave(game, "dying in the background").OpenKillNum();

        Assert.Equal(tiles, game.Tiles);
    }

    [Fact]
    public void Restarting_a_finished_level_brings_back_the_keys_and_keeps_the_best_time()
    {
        using var game = TestGame.AtSudoku(GameDifficulty.Easy, level: 2);
        var start = (game.Board.ToString(), game.KeyCounts, "00:00:00");
        game.SolveSudoku().WaitFor(UIFormId.SudokuSettlementDialog);
        var best = TestGame.StoredProgress(GameMode.Sudoku, GameDifficulty.Easy, 2).BestTime;

        game.Tap("BtnRestart");
        Assert.Equal(start, (game.WaitForBoard().Board.ToString(), game.KeyCounts, game.TextOf("TxtTime")));

        // The ten extra seconds make the second win slower, so the best time must stay that of the
        // first while the number of wins goes to 2.
        game.Wait(10);
        game.SolveSudoku().WaitFor(UIFormId.SudokuSettlementDialog);
        var stored = TestGame.StoredProgress(GameMode.Sudoku, GameDifficulty.Easy, 2);
        Assert.Equal((2, best), (stored.Number, stored.BestTime));
    }

    [Fact]
    public void The_clock_stands_while_the_game_is_paused_and_once_it_is_won()
    {
        using var game = TestGame.AtSudoku(GameDifficulty.Easy, level: 2);
        game.Wait(3.2);
        game.Tap("BtnPause");
        game.Wait(5);
        // The five seconds of the pause must not show: 3.2 seconds of play still read as 3.
        Assert.Equal("00:00:03", game.TextOf("TxtTime"));

        game.Tap("BtnResume");
        var atTheWin = game.SolveSudoku().TextOf("TxtTime");
        game.Wait(5);
        Assert.Equal(atTheWin, game.TextOf("TxtTime"));
        // Proves that the clock went on after the pause; otherwise the check before it would pass
        // with a clock that never ran again.
        Assert.NotEqual("00:00:03", atTheWin);
    }

    [Fact]
    public void The_ripple_of_a_win_does_not_run_on_into_the_next_level()
    {
        using var game = TestGame.AtSudoku(GameDifficulty.Easy, level: 1);
        var last = game.SolveSudoku(leaving: 1).Board.FirstEmpty();
        game.Tap(last).TapNow(game.KeyOf(last.Answer));

        // Leaves during the ripple, right after the last digit. BtnNext can be found three steps
        // later.
        game.TapNow(game.Find("BtnBack"));
        game.Step(3);
        game.TapNow(game.Find("BtnNext"));
        // Long enough for a ripple that was still running to open its result dialog over level 2.
        game.Wait(2);

        Assert.Equal(("Level 2", false), (game.TextOf("TxtLevel"), game.IsOpen(UIFormId.SudokuSettlementDialog)));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("9 9\nnot a level")]
    [InlineData("2 2\n1. 12\n.1 21")]
    public void A_level_that_can_not_be_read_is_reported_spares_the_saved_game_and_has_a_way_back(string? content)
    {
        const string File = "Assets/GameMain/QZResources/Modules/Sudoku/Data/Sudoku201001.asset";
        const string Key = "Player_Sudoku_201001";
        const string Saved = """{"CurTimes":90,"mGridMarkDic":{"72":{"GridIdx":72,"Digital":6}}}""";
        // Declared before the game, so it is disposed after it and the folder outlives the game
        // that reads it.
        using var package = new PackageCopy();
        if (content is not null)
        {
            package.Write(File, content);
        }

        using var game = TestGame.AtHome(new() { PackageFolder = package.Folder });
        // A saved game is planted first. It must still be there letter for letter after the failed
        // opening, the taps on hint and undo, and the way back.
        GameEntry.Setting.SetString(Key, Saved);
        game.ExpectError(File);

        game.OpenDifficulties(GameMode.Sudoku).Choose(GameDifficulty.Easy).WaitFor(UIFormId.SudokuForm);
        Assert.Equal((true, TestGame.Text("Game.LevelUnreadable")), (game.HasLogged(File), game.Toast));
        game.Tap("BtnHint");
        game.Tap("BtnUndo");
        game.Wait(3);
        game.Tap("SudokuForm/Top/BtnBack");

        Assert.False(game.WaitFor(UIFormId.SudokuDifficultyForm).IsOpen(UIFormId.SudokuForm));
        Assert.Equal(Saved, GameEntry.Setting.GetString(Key));
    }

    /// <summary>
    /// Leaves by the way named and returns a game that is ready to open a level again. Any text
    /// other than the first two means going home.
    /// </summary>
    private static TestGame Leave(TestGame game, string way)
    {
        switch (way)
        {
            case "closing the window":
                return game.QuitAndStartAgain();
            case "dying in the background":
                // Pausing comes first because a crash gives no further chance to save.
                App.SetPaused(true);
                return game.CrashAndStartAgain();
            default:
                game.Tap("BtnPause");
                game.Tap("BtnHome");
                return game.WaitFor(UIFormId.HomeForm);
        }
    }
}
