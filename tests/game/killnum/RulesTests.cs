/*
 * Checks the separate rules of KillNum: how the flood walks, how a column falls, what share of
 * players a score beats and which colour a number has. The flood and the fall are called directly
 * on small hand-made inputs, while the other two go through KillNumMgr with a TestApp running.
 */
using QZ.Board;
using QZ.Headless;
using QZ.KillNum;

namespace QZ.Tests.Game.KillNum;

public class RulesTests
{
    [Fact]
    public void The_flood_goes_depth_first_trying_above_left_right_below_and_never_round_the_edge()
    {
        // Rows of four, from the bottom. The 7 that ends the middle row touches the group only by its index.
        int[] numbers = [7, 7, 1, 1, 7, 7, 1, 7, 7, 7, 1, 1];
        var cells = numbers.Index()
            .ToDictionary(each => each.Index, each => new GridEntityData { GridIdx = each.Index, CurDigital = each.Item });
        (cells[5].CurDigital, cells[5].TempDigital) = (0, 7);
        cells[0].IsChecked = true;
        var found = new List<GridEntityData>();

        new TileFlood(cells, columns: 4, rows: 3).Spread(0, 0, 7, 1, found);

        // Tile 1 lies beside the start but is found last, at depth 5, because the way up through
        // 4, 8, 9 and 5 is followed to its end first.
        Assert.Equal(
            [(4, 0, 1), (8, 4, 2), (9, 8, 3), (5, 9, 4), (1, 5, 5)], found.Select(cell => (cell.GridIdx, cell.LinkIdx, cell.Deep)));
    }

    [Theory]
    [InlineData("#####", "")]
    [InlineData("..###", "2>0 0.08, 3>1 0.16, 4>2 0.24, >3 0.40, >4 0.40")]
    [InlineData("#.#.#", "2>1 0.08, 4>2 0.16, >3 0.32, >4 0.32")]
    [InlineData("####.", ">4 0.08")]
    public void Tiles_drop_one_after_the_other_and_the_new_ones_land_together(string fromTheBottom, string drops)
    {
        // Existing tiles land 0.08 seconds apart, and the new ones share the time of the last
        // drop: five drops in "..###" put both at 5 × 0.08 = 0.40.
        var plan = ColumnFall.Plan(5, row => fromTheBottom[row] == '#');

        Assert.Equal(
            drops, string.Join(", ", plan.Select(drop => FormattableString.Invariant($"{drop.From}>{drop.To} {drop.Seconds:0.00}"))));
    }

    [Fact]
    public void The_share_of_players_beaten_climbs_without_a_jump()
    {
        using var app = new TestApp();
        int[] scores = [-5, 13, 14, 586, 587, 1186, 1187, 1786, 1787, 2085, 2086];

        // The scores from 13 on come in pairs around a point where the rule changes, and within a
        // pair the share grows by at most one.
        Assert.Equal([0, 0, 1, 43, 44, 74, 74, 94, 94, 99, 100], scores.Select(KillNumMgr.Instance.DefeatPeople));
    }

    [Theory]
    [InlineData(0, "#EEE4DA")]
    [InlineData(27, "#FE477F")]
    [InlineData(28, "#3DC66A")]
    [InlineData(29, "#FE477F")]
    public void Numbers_beyond_the_colour_table_have_a_colour_too(int number, string color)
    {
        using var app = new TestApp();

        Assert.Equal(color, KillNumMgr.Instance.GetNumberBgColor(number).ToString());
    }
}
