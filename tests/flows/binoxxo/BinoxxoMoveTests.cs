/*
 * Drives the Binoxxo screen through a headless game: taps, undo, notes, hints, error marks, line
 * celebrations and event reports. The tests get their game from AtFirstLevel or a TestGame
 * factory, act through Tap, Place or Fill, and then read the result from game.Board, the labels,
 * the tips and the recorded sounds, ads and events. Much of the state lives in singletons such as
 * GameMrg.Instance, PlayerManager.Instance and TaskMgr.Instance. Settle or an explicit Wait has to
 * come before an assertion about animated state. Most coordinates rest on the level drawn below,
 * so they hold only for Easy level 1.
 */
using CsCheck;
using QZ.Binoxxo;
using QZ.Board;
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Headless;
using QZ.Meta;
using QZ.Platform;
using QZ.Shell;
using QZ.UI;

namespace QZ.Tests.Flows.Binoxxo;

// Easy level 1, with row 0 at the bottom, and its answers:
//   X.O.XO  XOOXXO
//   X.X.OO  XOXXOO
//   ..OO..  OXOOXX
//   XXOOX.  XXOOXO
//   ......  OOXXOX
//   ...O..  OXXOOX
public sealed class BinoxxoMoveTests
{
    /// <summary>
    /// Id of the task whose Value goes up by one for a hint that takes effect. A refused hint or a
    /// failed video leaves it alone.
    /// </summary>
    private const int HelpsUsedTask = 7;

    [Fact]
    public void Taps_cycle_a_cell_and_undo_and_redo_walk_through_them()
    {
        using var game = AtFirstLevel();
        var cell = game.Board[0, 0];

        Assert.Equal([Symbol.X, Symbol.O, Symbol.Empty], [After(cell.Node), After(cell.Node), After(cell.Node)]);
        // The tap puts a later move on another cell, and the first undo takes only that one back.
        // The next two undos then return to the first cell, from empty to O and from O to X.
        game.Tap(game.Board[5, 0]).Tap("BtnUndo");
        Assert.Equal([Symbol.O, Symbol.X], [After(game.Find("BtnUndo")), After(game.Find("BtnUndo"))]);
        // Undo also moves the selection: cell (5, 0) was tapped last, yet the first cell is
        // selected again. X is drawn in Color_F1 and O in Color_F2.
        Assert.Equal((cell.Index, GameMrg.Color_F1), (game.Board.Selected?.Index, game.Board[cell].Ink));
        Assert.Equal(Symbol.O, After(game.Find("BtnRedo")));
        Assert.Equal(GameMrg.Color_F2, game.Board[cell].Ink);
        // Erase is a move like the others, so the undo that follows brings the O back.
        Assert.Equal(Symbol.Empty, After(game.Find("BtnErase")));
        Assert.Equal(Symbol.O, After(game.Find("BtnUndo")));

        // Looks the cell up on game.Board again after the tap instead of reading the cell fetched
        // at the start. The calls stand in collection expressions, which run from left to right,
        // so their order is the order of the taps.
        int After(Node tapped)
        {
            game.Tap(tapped);
            return game.Board[cell].Shown;
        }
    }

    [Fact]
    public void A_given_cell_and_an_empty_one_say_why_nothing_happens()
    {
        using var game = AtFirstLevel();
        var before = game.Board.ToString();

        // No cell has been tapped yet, so this acts on the cell selected at the start, (0, 0),
        // which is empty.
        game.Tap("BtnErase");
        Assert.Equal(TestGame.Text("Game.tips1"), game.Tip);
        game.Tap(game.Board.FirstGiven());
        Assert.Equal(TestGame.Text("Game.tips2"), game.Tip);
        game.Tap("BtnErase");
        Assert.Equal(TestGame.Text("Game.tips3"), game.Tip);

        Assert.Equal(before, game.Board.ToString());
        // Refused actions must leave no entry here as well as no change on the board.
        Assert.Empty(GameMrg.Instance.NoteGridList);
    }

    [Theory]
    [InlineData(GameDifficulty.Easy, 6)]
    [InlineData(GameDifficulty.Expert, 12)]
    public void The_bubble_of_a_top_cell_leaves_the_header_and_the_edges_clear(GameDifficulty difficulty, int side)
    {
        using var game = TestGame.AtBinoxxo(difficulty, level: 1);
        // The rightmost given cell of the top row is the hardest place for the bubble, with the
        // header above it and the screen edge beside it.
        var cell = game.Board.Where(cell => cell.IsGiven && cell.Y == side - 1).MaxBy(cell => cell.X)!;

        game.Tap(cell);

        Stage.Arrange();
        var bubble = game.Find("TipNode").WorldRect;
        Assert.Equal(TestGame.Text("Game.tips2"), game.Tip);
        // Only the margin of 32 matters in these two ranges. The other bound is the bubble's own
        // opposite edge.
        Assert.InRange(bubble.X, 32, bubble.Max.X);
        Assert.InRange(bubble.Max.X, bubble.X, Stage.Size.X - 32);
        var header = new[] { "BtnPause", "TxtTitle", "TxtLevel", "TxtTime" }.Select(name => game.Find(name).WorldRect);
        Assert.DoesNotContain(header.Append(cell.Node.WorldRect), bubble.Overlaps);
    }

    [Fact]
    public void A_refused_tap_takes_the_highlight_along_to_the_cell_that_the_next_hint_acts_on()
    {
        using var game = AtFirstLevel();
        var (given, filled) = (game.Board.FirstGiven(), game.Board[0, 0]);
        Assert.Equal(filled.Index, game.Board.Selected?.Index);
        // The cell now holds its answer, so a hint on it has nothing to do. That lets the tip tell
        // which cell the hint acted on: tips8 for the given cell, tips9 for this one.
        game.Place(filled, filled.Answer).Settle();
        var board = game.Board.ToString();

        game.Tap(given);
        Assert.Equal((TestGame.Text("Game.tips2"), given.Index), (game.Tip, game.Board.Selected?.Index));
        game.Tap("BtnHint");
        Assert.Equal(TestGame.Text("Game.tips8"), game.Tip);

        game.Tap("BtnNotes");
        // In notes mode a tap on a filled cell still selects it but writes no note, so the
        // selection can move without changing the symbol.
        game.Tap(filled);
        Assert.Equal((filled.Index, ""), (game.Board.Selected?.Index, game.Board[filled].Notes));
        game.Tap("BtnNotes");
        game.Tap("BtnHint");
        Assert.Equal((TestGame.Text("Game.tips9"), board), (game.Tip, game.Board.ToString()));

        // A restart empties the cell and selects (0, 0) again, so the same hint now fills in the
        // answer.
        game.RestartBinoxxo().Settle();
        Assert.Equal(filled.Index, game.Board.Selected?.Index);
        game.Tap("BtnHint");
        game.Settle();
        Assert.Equal(filled.Answer, game.Board[filled].Shown);
    }

    [Fact]
    public void Notes_cycle_in_empty_cells_only_and_give_way_to_a_symbol()
    {
        using var game = AtFirstLevel();
        var (filled, noted) = (game.Board[0, 0], game.Board[1, 0]);
        game.Tap(filled).Tap("BtnNotes");

        // The tap on the filled cell must change nothing, while the two on the empty cell take its
        // note from X to O.
        game.Tap(filled).Tap(noted).Tap(noted);
        Assert.Equal((Symbol.X, ""), (game.Board[filled].Shown, game.Board[filled].Notes));
        Assert.Equal((Symbol.Empty, "O"), (game.Board[noted].Shown, game.Board[noted].Notes));
        game.Tap("BtnUndo");
        Assert.Equal("X", game.Board[noted].Notes);
        game.Tap("BtnRedo");
        Assert.Equal("O", game.Board[noted].Notes);
        game.Tap("BtnErase");
        Assert.Equal(("", 3), (game.Board[noted].Notes, GameMrg.Instance.NoteGridList.Count));

        // The first tap still falls in notes mode and writes a note again, so that the symbol
        // placed after leaving the mode has one to replace.
        game.Tap(noted).Tap("BtnNotes");
        game.Tap(noted);
        Assert.Equal((Symbol.X, ""), (game.Board[noted].Shown, game.Board[noted].Notes));
    }

    [Fact]
    public void Three_alike_mark_the_players_cells_and_equal_lines_mark_all_theirs()
    {
        using var game = AtFirstLevel();

        // Cell (3, 0) is a given O, so these two make three Os in a row from x 2 to 4. Only the
        // player's two are marked; the given one keeps its plain background.
        game.Place(game.Board[2, 0], Symbol.O).Place(game.Board[4, 0], Symbol.O);
        Assert.Equal([(2, 0), (4, 0)], Marked(game));
        Assert.Equal(GameMrg.Color_B1, game.Board[3, 0].Background);

        Fill(game, y: 0, "XXOOXO");
        Assert.Empty(Marked(game));
        // Row 2 is given as XXOOX. and becomes equal to row 0 with an O at its end. Here the given
        // cells are marked too, unlike with three alike.
        Fill(game, y: 2, "XXOOXO");
        Assert.Equal(game.Board.Where(cell => cell.Y is 0 or 2).Select(cell => (cell.X, cell.Y)), Marked(game));
    }

    [Fact]
    public void A_count_is_red_while_it_is_over_half_and_never_on_the_next_board()
    {
        using var game = AtFirstLevel();
        var (x, o) = game.RowCounter(2);

        // Row 2 starts with three Xs and two Os. One tap makes a fourth X, over the half of six,
        // and only that counter turns red.
        game.Tap(game.Board[5, 2]);
        Assert.Equal(("4", GameMrg.Color_F3, "2", GameMrg.Color_F2), (x.Text, x.Color, o.Text, o.Color));
        game.Tap("BtnErase");
        Assert.Equal(("3", GameMrg.Color_F1), (x.Text, x.Color));

        // Leaves a row with four Xs, and so a red counter, behind for the next board to inherit if
        // its labels were not reset.
        Fill(game, y: 1, "XXXX");
        game.LeaveBinoxxo().Choose(GameDifficulty.Intermediate).WaitForBoard();
        Assert.DoesNotContain(game.Form<BinoxxoForm>().Node.All<Label>(), label => label.IsLive && label.Color == GameMrg.Color_F3);
    }

    [Fact]
    public void A_line_is_celebrated_when_it_is_full_balanced_and_unmarked()
    {
        using var game = AtFirstLevel();
        int Celebrated() => game.Sounds.Count(sound => sound == "line");

        // Row 1 is full with three of each, but its runs of three are marked, so it earns no
        // celebration. The tap after it fills row 2 with four Xs, which is full but not balanced.
        Fill(game, y: 1, "OOOXXX");
        game.Tap(game.Board[5, 2]);
        Assert.Equal(0, Celebrated());

        // The second tap turns the X into an O and completes XXOOXO. The flash starts at x 5, and
        // the wait of 0.75 seconds stops while it is still on x 0.
        game.TapNow(game.Board[5, 2].Node);
        game.Wait(0.75);
        Assert.Equal(1, Celebrated());
        Assert.True(game.Board[0, 2].Background.B < 0.2f, "The flash has reached the far end of the row.");
        game.Settle();
        Assert.Equal(GameMrg.Color_B1, game.Board[0, 2].Background);
    }

    [Fact]
    public void A_line_is_not_celebrated_while_a_crossing_line_marks_one_of_its_cells()
    {
        using var game = AtFirstLevel();
        Fill(game, y: 1, "OOOXXX");

        // Column 1 ends full and balanced, with its cell in row 1 among three Os.
        foreach (var (y, symbol) in (ReadOnlySpan<(int, int)>)[(0, Symbol.X), (3, Symbol.X), (4, Symbol.O), (5, Symbol.O)])
        {
            game.Place(game.Board[1, y], symbol);
        }

        game.Settle();
        Assert.Contains((1, 1), Marked(game));
        Assert.DoesNotContain("line", game.Sounds);
    }

    [Fact]
    public void The_counters_equal_the_board_after_any_run_of_moves()
    {
        string[] tools = ["BtnUndo", "BtnUndo", "BtnRedo", "BtnErase", "BtnNotes", "BtnHint"];
        // Cells and tools weigh 12 each against 1 for a restart, so about one step in 25 starts
        // over and long runs of moves can build up. BtnUndo stands twice among the tools to be
        // drawn twice as often as the others.
        var step = Gen.Frequency(
            (12, Gen.Int[0, 35].Select(cell => $"{cell}")),
            (12, Gen.Int[0, tools.Length - 1].Select(tool => tools[tool])),
            (1, Gen.Const("restart")));
        // One thread only, because the games share singletons such as GameMrg.Instance.
        step.Array[0, 120].Sample(Play, iter: 20, threads: 1);

        static void Play(string[] steps)
        {
            using var game = AtFirstLevel();
            foreach (var step in steps)
            {
                if (step == "restart")
                {
                    game.RestartBinoxxo();
                }
                else
                {
                    // A step that parses as a number is a cell index, and any other is the name of
                    // a button. The counters are compared right after the tap, without settling
                    // first.
                    game.TapNow(int.TryParse(step, out var cell) ? game.Board[cell].Node : game.Find(step));
                }

                game.AssertCountersEqualBoard();
            }

            // Whatever came before, the answers win the level. A last hint may still be waiting for its video.
            game.Settle();
            // The random steps may have left notes mode on, in which taps would write notes
            // instead of symbols.
            if (game.Form<BinoxxoForm>().m_IsSketchNotes)
            {
                game.Tap("BtnNotes");
            }

            game.SolveBinoxxo().WaitFor(UIFormId.BinoxxoSettlementDialog);
        }
    }

    [Fact]
    public void A_hint_costs_gold_while_there_is_enough_and_then_a_video()
    {
        using var game = TestGame.AtHome();
        // Brings the gold to exactly 15, whatever the game starts with: enough for one hint at 10
        // but not for two.
        PlayerManager.Instance.AddGold(15 - (int)TestGame.Gold);
        game.OpenBinoxxo(GameDifficulty.Easy);
        Assert.Equal("10", game.TextOf("BtnHint/Badge/TxtPrice"));

        // The tap enters a wrong X, so the hint has something to correct; the answer is O.
        game.Tap(game.Board[0, 0]).Tap("BtnHint");
        Assert.Equal((Symbol.O, 5, 0), (game.Board[0, 0].Shown, TestGame.Gold, Videos(game)));
        Assert.Equal((false, true), (game.IsShowing("BtnHint/Badge/ImgGold"), game.IsShowing("BtnHint/Badge/ImgVideo")));

        game.Tap(game.Board[4, 0]).Tap("BtnHint");
        Assert.Equal((Symbol.O, 5, 1), (game.Board[4, 0].Shown, TestGame.Gold, Videos(game)));

        game.Platform.VideosFail = true;
        game.Tap(game.Board[0, 1]).Tap("BtnHint");
        Assert.Equal((Symbol.X, TestGame.Text("Adloading")), (game.Board[0, 1].Shown, game.Toast));
        // The paid hint and the one for a video count; the one whose video failed does not.
        Assert.Equal(2, TaskMgr.Instance.GetTaskObjById(HelpsUsedTask).Value);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    public void A_hint_that_would_change_nothing_costs_nothing(int gold)
    {
        using var game = AtFirstLevel();
        PlayerManager.Instance.AddGold(gold - (int)TestGame.Gold);

        AssertRefused(() => game.Tap(game.Board.FirstGiven()), "Game.tips8");
        // One tap enters X, which is the answer of (1, 0), so the hint finds the cell already
        // right.
        AssertRefused(() => game.Tap(game.Board[1, 0]), "Game.tips9");
        AssertRefused(() => game.SolveBinoxxo().WaitFor(UIFormId.BinoxxoSettlementDialog).Tap("BtnClose"), "Game.LevelSolved");

        void AssertRefused(Action choose, string tip)
        {
            choose();
            var before = TestGame.Gold;
            game.Tap("BtnHint");
            // The refusal on a solved board comes as a toast instead of a tip, hence the fallback.
            // The cases with 0 and 100 gold show that neither a video nor gold is taken.
            Assert.Equal((TestGame.Text(tip), before, 0), (game.Tip ?? game.Toast, TestGame.Gold, Videos(game)));
            Assert.Equal(0, TaskMgr.Instance.GetTaskObjById(HelpsUsedTask).Value);
        }
    }

    [Fact]
    public void Nothing_changes_a_finished_board()
    {
        using var game = AtFirstLevel();
        // The dialog has to be closed first so that the taps reach the board.
        game.SolveBinoxxo().WaitFor(UIFormId.BinoxxoSettlementDialog).Tap("BtnClose");

        game.Tap("BtnErase");
        game.Tap("BtnUndo");
        game.Tap(game.Board[0, 0]);

        Assert.Empty(game.Board.Unsolved);
    }

    [Fact]
    public void The_first_entries_and_hints_are_reported_once_a_bucket_and_only_on_the_first_visit()
    {
        using var game = AtFirstLevel();
        // Row 1 has the answers OOXXOX and a first tap enters X, so hints correct cells 0, 1 and 4
        // and are refused at 2, 3 and 5. The seventh round comes back to cell 0.
        for (var x = 0; x < 7; x++)
        {
            game.Tap(game.Board[x % 6, 1]).Tap("BtnHint");
        }

        game.QuitAndStartAgain().OpenBinoxxo(GameDifficulty.Easy).Tap(game.Board.Unsolved[0]).Tap("BtnHint");

        // The level is still the first, so it is the second visit, not another level, that keeps
        // the new entry and hint out of the buckets.
        Assert.Equal(1, BinoxxoMgr.Instance.Level);
        Assert.Equal(["01", "02", "03", "04", "05"], Buckets("game_ooxx_input_"));
        Assert.Equal(["01", "02", "05"], Buckets("game_ooxx_tipsuse_"));

        IEnumerable<string> Buckets(string prefix) =>
            game.Platform.EventNames.Where(name => name.StartsWith(prefix)).Select(name => name[^2..]);
    }

    private static TestGame AtFirstLevel() => TestGame.AtBinoxxo(GameDifficulty.Easy, level: 1);

    private static int Videos(TestGame game) => game.Platform.Ads.Count(ad => ad == (AdsType.AT_RewardVideo, AdPlacement.BinoxxoHint));

    /// <summary>
    /// Color4 is the background of a marked cell. The list follows the order in which the board
    /// yields its cells, and the comparisons depend on that order.
    /// </summary>
    private static List<(int X, int Y)> Marked(TestGame game) =>
        [.. game.Board.Where(cell => cell.Background == GameMrg.Color4).Select(cell => (cell.X, cell.Y))];

    /// <summary>
    /// Enters symbols from the left end of row y; a shorter string leaves the rest of the row
    /// alone. Any character but X counts as O. Strings that run over given cells repeat them, as
    /// with the O at x 3 of row 0.
    /// </summary>
    private static void Fill(TestGame game, int y, string symbols)
    {
        foreach (var (x, symbol) in symbols.Index())
        {
            game.Place(game.Board[x, y], symbol == 'X' ? Symbol.X : Symbol.O);
        }

        game.Settle();
    }
}
