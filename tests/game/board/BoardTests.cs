/*
 * Plays a Sudoku level in a headless game and checks the board through the shared
 * GameMrg.Instance, which the Board shortcut reads afresh. Tests drive time themselves: they call
 * the board, advance the game by frames or seconds, then look at the nodes and the notifications.
 * Listen has to subscribe before the action under test, because its list holds just what arrives
 * afterwards.
 */
using QZ.Board;
using QZ.Engine.UI;
using QZ.Headless;
using QZ.Shell;
using QZ.UI;

namespace QZ.Tests.Game.Board;

public sealed class BoardTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so every case starts its own game and
    /// Dispose ends it before the next one uses the shared board.
    /// </summary>
    private readonly TestGame _game = TestGame.AtSudoku(GameDifficulty.Easy, level: 1);

    private static GameMrg Board => GameMrg.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_reveal_runs_down_the_diagonals_and_reports_only_for_a_level_that_was_just_loaded()
    {
        var heard = Listen(Constant.Notification.EID_Game);
        Board.CleanData(GameStatus.ResetStart);

        Board.StartAnimation();

        for (var diagonal = 0; diagonal <= 16; diagonal++)
        {
            // The reveal starts at x 0, y 8, which is diagonal 0, and ends at x 8, y 0, which is
            // diagonal 16. The equality also fails when a cell shows too early.
            Assert.All(_game.Board, cell => Assert.Equal(cell.X + (8 - cell.Y) <= diagonal, cell.Node.IsLive));
            _game.Wait(0.02);
        }

        // The board was reset here, not loaded, so the finished reveal must stay silent.
        Assert.Empty(heard);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 4)]
    [InlineData(4, 4)]
    [InlineData(7, 2)]
    public void The_ripple_spreads_in_rings_and_asks_for_the_result_once(int x, int y)
    {
        var heard = Listen(Constant.Notification.EID_PRO_GameBase);

        Board.OverAnimation(Board.CellAt(x, y)!);

        for (var ring = 0; ring <= 8; ring++)
        {
            // A ring is the larger of the two distances. From (7, 2) the far column x 0 is reached
            // at ring 7, while a start in a corner needs all eight.
            Assert.All(_game.Board, cell => Assert.Equal(
                Math.Max(Math.Abs(cell.X - x), Math.Abs(cell.Y - y)) <= ring, cell.Node.Get<Image>("Image2").IsLive));
            _game.Wait(0.1);
        }

        Assert.Equal([Constant.Key.Settlement], heard);
    }

    [Fact]
    public void A_walk_that_is_told_to_stop_skips_only_the_rest_of_its_line_or_box_column()
    {
        var met = new List<int>();

        Board.OutGridBlock(4 + 7 * 9, (_, x, y, index) =>
        {
            met.Add(index);
            return (x, y) is (1, 7) or (4, 1) or (3, 6);
        });

        // The start is x 4, y 7. The row stops at 64, the column at 13, and 57 skips 66 and 75,
        // yet the next box column, 58, 67, 76, is walked in full.
        Assert.Equal([63, 64, 4, 13, 57, 58, 67, 76, 59, 68, 77], met);
        Assert.Equal([57, 66, 75, 58, 67, 76, 59, 68, 77], Board.CellAt(4, 7)!.GridEntity!.GetAreaIndexs());
    }

    [Fact]
    public void A_symbol_waits_for_the_view_of_its_cell_and_a_cell_cleared_away_gets_none()
    {
        var parent = Board.CellAt(0, 0)!.Parent!;
        Board.CleanGrid();
        Spawn(1);
        Board.CleanGrid();

        // The symbol is set before a frame has run, so the data must hold it until the view
        // exists. Cell 1 was cleared while still waiting, which is why the parent ends with a
        // single child.
        Spawn(0).SetDigital(7, DigitalType.Error);
        _game.Step();

        Assert.Equal((7, GameMrg.Color_F3), (_game.Board[0].Shown, _game.Board[0].Ink));
        Assert.Single(parent.Children);

        GridEntityData Spawn(int idx)
        {
            Board.ShowGridEntity(parent, idx, default, 0, idx, 0, new(110), action: null, cell => cell.IsDefaultShow = true);
            return Board.GridDatas[idx];
        }
    }

    [Fact]
    public void Cells_come_back_from_their_pool_at_rest_and_above_their_screen()
    {
        var cell = Board.CellAt(0, 0)!.GridEntity!;
        cell.PlayFlicker();
        cell.PlayFlicker2();
        cell.SetFinishAction(0);
        // The frames let the flickers and the finish action work on the cell, so the checks below
        // concern a used cell and not an untouched one.
        _game.Step(4);

        QZNotification.Push(this, Constant.Notification.EID_PRO_GameBase, Constant.Key.BackDiffcuty);
        _game.WaitFor(UIFormId.SudokuDifficultyForm).Choose(GameDifficulty.Easy).WaitForBoard();

        var order = _game.Form<LevelBoardForm>().Depth + 2;
        Assert.Equal((true, 1, order), (cell.IsLive, cell.Node.Scale.X, cell.Node.Get<Canvas>().Order));
        Assert.Equal((false, cell.TempColor), (cell.Node["Image2"].IsLive, cell.Node.Get<Image>().Color));
    }

    private static List<string?> Listen(int id)
    {
        var keys = new List<string?>();
        QZNotification.AddNotification(id, (_, args) => keys.Add(((QZEventArgs)args).EventType));
        return keys;
    }
}
