using System.Numerics;
using QZ.Binoxxo;

namespace QZ.Tests.Game.Binoxxo;

public sealed class RuleTests
{
    [Theory]
    [InlineData("XXX.O", "###--")]
    [InlineData("XOOOO", "-####")]
    [InlineData("XX.XX ...OO", "----- -----")]
    [InlineData("OOXX XXOO", "---- ----")]
    [InlineData("XXX X.. X.O", "### #-- #--")]
    public void Three_alike_side_by_side_break_the_rule(string rows, string marked)
    {
        Assert.Equal(marked, Marks(rows, grid => grid.CellsInTriples()));
        Assert.Equal(Grids.Turn(marked), Marks(Grids.Turn(rows), grid => grid.CellsInTriples()));
    }

    [Theory]
    [InlineData("XOXO OXOX XOXO", "#### ---- ####")]
    [InlineData("XOXO XOXO XOXO", "#### #### ####")]
    [InlineData("XOXO XOX. XOX.", "---- ---- ----")]
    public void Only_complete_lines_can_be_equal(string rows, string marked)
    {
        Assert.Equal(marked, Marks(rows, grid => grid.CellsInEqualLines(grid.Rows)));
        Assert.Equal(Grids.Turn(marked), Marks(Grids.Turn(rows), grid => grid.CellsInEqualLines(grid.Columns)));
    }

    [Fact]
    public void A_cell_fits_exactly_between_its_lines_and_the_frame_holds_the_counters()
    {
        var board = new BoardGeometry(Columns: 10, Rows: 10, Cell: 90, Line: 4, Area: new Vector2(1000));
        var cell = board.CellCentre(0, 9);

        Assert.Equal(121, cell.X);
        Assert.Equal((cell.X - 45, cell.X + 45), (board.ColumnLine(0).Max.X, board.ColumnLine(1).Min.X));
        Assert.Equal((cell.Y - 45, cell.Y + 45), (board.RowLine(9).Max.Y, board.RowLine(10).Min.Y));
        Assert.Equal(new Vector2(26, cell.Y + 93), board.CounterCentre(-1, 10));
        Assert.Equal((-20, 1018), (board.ColumnBorder(0).Center.X, board.ColumnBorder(1).Center.X));
        Assert.Equal((-16, 1022), (board.RowBorder(0).Center.Y, board.RowBorder(1).Center.Y));
    }

    private static string Marks(string rows, Func<SymbolGrid, IEnumerable<int>> rule)
    {
        var grid = Grids.Parse(rows);
        return Grids.Write(grid, gridIdx => rule(grid).Contains(gridIdx) ? '#' : '-');
    }
}
