/*
 * Checks the rules of the puzzle and the measures of its board. Small boards written as text are
 * compared with a picture of the marked cells or finished lines, once as they stand and once
 * turned, so that rows and columns are held to the same rules. Random boards are then compared
 * with Walk, a second, plainer version of the rules that shares no code with BinoxxoRules. A
 * lower-case symbol in a text is a given cell.
 */
using System.Numerics;
using CsCheck;
using QZ.Binoxxo;

namespace QZ.Tests.Game.Binoxxo;

public sealed class RuleTests
{
    /// <summary>
    /// A blank breaks a run, and so does the end of a row: in OOXX XXOO four X follow one another
    /// by index, but two of them are in each row. In the last case a row and a column of three
    /// share their corner.
    /// </summary>
    [Theory]
    [InlineData("XXX.O", "###--")]
    [InlineData("XOOOO", "-####")]
    [InlineData("XX.XX ...OO", "----- -----")]
    [InlineData("OOXX XXOO", "---- ----")]
    [InlineData("XXX X.. X.O", "### #-- #--")]
    public void Three_alike_side_by_side_break_the_rule(string rows, string marked)
    {
        Assert.Equal(marked, Marks(rows, BinoxxoRules.CellsInTriples));
        Assert.Equal(Grids.Turn(marked), Marks(Grids.Turn(rows), BinoxxoRules.CellsInTriples));
    }

    [Theory]
    [InlineData("XOXO OXOX XOXO", "#### ---- ####")]
    [InlineData("XOXO XOXO XOXO", "#### #### ####")]
    [InlineData("XOXO XOX. XOX.", "---- ---- ----")]
    public void Only_complete_lines_can_be_equal(string rows, string marked)
    {
        // The rule looks at the lines it is handed, so rows are passed here and columns for the
        // turned board.
        Assert.Equal(marked, Marks(rows, grid => BinoxxoRules.CellsInEqualLines(grid, grid.Rows)));
        Assert.Equal(Grids.Turn(marked), Marks(Grids.Turn(rows), grid => BinoxxoRules.CellsInEqualLines(grid, grid.Columns)));
    }

    /// <summary>
    /// In the third case the first two rows are equal, and the first two columns hold three alike,
    /// which marks two cells of the last row. In the fourth the x there is given and stays
    /// unmarked. For equal lines, given cells are marked as well.
    /// </summary>
    [Theory]
    [InlineData("XxXO O.XX", "#-#- ----")]
    [InlineData("xOXO XOXo OX..", "#### #### ----")]
    [InlineData("XOXO XOXO XOOX", "#### #### ##--")]
    [InlineData("XOXO XOXO xOOX", "#### #### -#--")]
    [InlineData("xxxO O.XX", "---- ----")]
    public void A_given_cell_is_never_blamed_for_three_alike_but_is_for_an_equal_line(string rows, string marked)
    {
        Assert.Equal(marked, Marks(rows, grid => new BinoxxoRules(grid, Grids.Givens(rows)).BrokenCells));
        Assert.Equal(Grids.Turn(marked), Marks(Grids.Turn(rows), grid => new BinoxxoRules(grid, Grids.Givens(Grids.Turn(rows))).BrokenCells));
    }

    /// <summary>
    /// In XOXO OXXO ...O the last column holds three O, which spoils the two full rows it crosses.
    /// With those O given, no cell is blamed and both rows are done. A full line of odd length such
    /// as XOXOO cannot be balanced.
    /// </summary>
    [Theory]
    [InlineData("XOXOXO ......", "+-")]
    [InlineData("XOXOX. ......", "--")]
    [InlineData("XXOXOX ......", "--")]
    [InlineData("XOXOO .....", "--")]
    [InlineData("XOXOXO XOXOXO ......", "---")]
    [InlineData("XOXO OXOX ..OX", "++-")]
    [InlineData("XOXO OXXO ...O", "---")]
    [InlineData("XOXo OXXo ...o", "++-")]
    public void A_line_is_done_when_full_balanced_and_free_of_broken_cells_across_it_too(string rows, string done)
    {
        Assert.Equal(done, Done(rows, grid => grid.Rows));
        Assert.Equal(done, Done(Grids.Turn(rows), grid => grid.Columns));
    }

    [Fact]
    public void The_rules_agree_with_a_plain_walk_over_every_line()
    {
        // Sides run from 1 to 7, so boards too narrow for three alike are tried too. A cell is a
        // pair: its symbol, with 0 for empty, and whether it is given.
        var board = Gen.Select(Gen.Int[1, 7], Gen.Int[1, 7]).SelectMany((width, height) =>
            Gen.Select(Gen.Int[0, 2], Gen.Bool).Array[width * height].Select(cells => (width, height, cells)));
        board.Sample(
            (width, height, cells) =>
            {
                var grid = new SymbolGrid(width, cells.Select(cell => cell.Item1));
                var rules = new BinoxxoRules(grid, cells.Index().Where(cell => cell.Item.Item2).Select(cell => cell.Index));
                var broken = Walk.BrokenCells(width, height, [.. cells.Select(cell => cell.Item1)], [.. cells.Select(cell => cell.Item2)]);

                // Both sides are sorted because the order in which broken cells are found does not
                // matter; a cell listed twice would still fail.
                Assert.Equal(broken.Order(), rules.BrokenCells.Order());
                Assert.All(grid.Lines, line => Assert.Equal(Walk.IsDone(line, [.. grid.Read(line)], broken), rules.IsDone(line)));
            },
            iter: 2000);
    }

    [Fact]
    public void A_cell_fits_exactly_between_its_lines_and_the_frame_holds_the_counters()
    {
        var board = new BoardGeometry(Columns: 10, Rows: 10, Cell: 90, Line: 4, Area: new Vector2(1000));
        // The cell in the first column and the last row touches the outermost lines: ten rows have
        // eleven lines, numbered 0 to 10.
        var cell = board.CellCentre(0, 9);

        Assert.Equal(121, cell.X);
        // The cell is 90 wide, so it reaches from 76 to 166, which must be the inner edges of the
        // lines on either side.
        Assert.Equal((cell.X - 45, cell.X + 45), (board.ColumnLine(0).Max.X, board.ColumnLine(1).Min.X));
        Assert.Equal((cell.Y - 45, cell.Y + 45), (board.RowLine(9).Max.Y, board.RowLine(10).Min.Y));
        // Counters are addressed like cells just outside the board: column -1 is left of the first
        // column, row 10 lies beyond the last row. At x = 26 the counter is between the border
        // centred on -20 and the first line.
        Assert.Equal(new Vector2(26, cell.Y + 93), board.CounterCentre(-1, 10));
        Assert.Equal((-20, 1018), (board.ColumnBorder(0).Center.X, board.ColumnBorder(1).Center.X));
        Assert.Equal((-16, 1022), (board.RowBorder(0).Center.Y, board.RowBorder(1).Center.Y));
    }

    private static string Marks(string rows, Func<SymbolGrid, IEnumerable<int>> rule)
    {
        var grid = Grids.Parse(rows);
        return Grids.Write(grid, gridIdx => rule(grid).Contains(gridIdx) ? '#' : '-');
    }

    private static string Done(string rows, Func<SymbolGrid, int[][]> lines)
    {
        var grid = Grids.Parse(rows);
        var rules = new BinoxxoRules(grid, Grids.Givens(rows));
        return string.Concat(lines(grid).Select(line => rules.IsDone(line) ? '+' : '-'));
    }

    /// <summary>The rules as loops over cells, one rule after the other.</summary>
    private static class Walk
    {
        /// <summary>
        /// Collects cells in a set, since one cell can be part of several triples and equal lines.
        /// Given cells are left out for triples but not for equal lines.
        /// </summary>
        public static HashSet<int> BrokenCells(int width, int height, int[] symbols, bool[] isGiven)
        {
            var broken = new HashSet<int>();
            int At(int x, int y) => symbols[x + y * width];
            for (var y = 0; y < height; y++)
            {
                // Looks at every start that leaves room for two more cells, so a run of four is
                // found as two overlapping triples and a width below 3 gives none.
                for (var x = 0; x + 2 < width; x++)
                {
                    if (At(x, y) != 0 && At(x, y) == At(x + 1, y) && At(x, y) == At(x + 2, y))
                    {
                        broken.UnionWith(new[] { x, x + 1, x + 2 }.Select(i => i + y * width).Where(i => !isGiven[i]));
                    }
                }
            }

            for (var x = 0; x < width; x++)
            {
                for (var y = 0; y + 2 < height; y++)
                {
                    if (At(x, y) != 0 && At(x, y) == At(x, y + 1) && At(x, y) == At(x, y + 2))
                    {
                        broken.UnionWith(new[] { y, y + 1, y + 2 }.Select(i => x + i * width).Where(i => !isGiven[i]));
                    }
                }
            }

            // Rows first, then columns: the function passed in turns a line and a place on it into
            // a grid index, which lets one loop serve both.
            AddEqual(height, width, (line, at) => at + line * width);
            AddEqual(width, height, (line, at) => line + at * width);
            return broken;

            void AddEqual(int lines, int length, Func<int, int, int> cell)
            {
                for (var s = 0; s < lines; s++)
                {
                    // Starting after s takes each pair of lines once and keeps a line from being
                    // compared with itself.
                    for (var t = s + 1; t < lines; t++)
                    {
                        var equal = true;
                        for (var at = 0; at < length; at++)
                        {
                            // Testing one line for empty cells is enough, as an empty cell in the
                            // other would differ from a filled one here. On a board one cell wide,
                            // two rows with the same symbol already count as equal.
                            equal &= symbols[cell(s, at)] != 0 && symbols[cell(s, at)] == symbols[cell(t, at)];
                        }

                        // The flag is part of the loop's condition, so lines that differ add
                        // nothing.
                        for (var at = 0; equal && at < length; at++)
                        {
                            broken.Add(cell(s, at));
                            broken.Add(cell(t, at));
                        }
                    }
                }
            }
        }

        /// <summary>
        /// Takes the broken cells of the whole board, so a line also fails when a triple or an
        /// equal line across it breaks one of its cells.
        /// </summary>
        public static bool IsDone(int[] line, int[] symbols, HashSet<int> broken) =>
            !symbols.Contains(0) && symbols.Count(symbol => symbol == 1) == symbols.Count(symbol => symbol == 2) && !line.Any(broken.Contains);
    }
}
