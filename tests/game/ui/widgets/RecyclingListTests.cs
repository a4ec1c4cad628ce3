/*
 * Checks a list that shows many entries with a few items, refilling those that scroll out of view.
 * List builds a 1000 by 1000 view whose items exactly fill the given columns and rows, calls Init
 * before InitList, and records in _filled the index of each fill. The tests compare that record,
 * and the names the list gives its items, with what a drag should have brought in.
 */
using System.Numerics;
using QZ.Engine.Input;
using QZ.Engine.Scene;
using QZ.UI.Lists;

namespace QZ.Tests.Game.UI.Widgets;

public sealed class RecyclingListTests : WidgetRig
{
    private readonly List<int> _filled = [];

    /// <summary>
    /// Items are 200 long, so five fit and two more are kept in reserve. A scroll of 150 uncovers
    /// nothing new. At 450, entries 0 and 1 have left and their items become 7 and 8. Back at 350,
    /// entry 1 is needed again, and the middle at 850 lies in entry 4.
    /// </summary>
    [Theory]
    [InlineData("UIVertical", 1, 5, 0, 1)]
    [InlineData("UIHorizontal", 5, 1, -1, 0)]
    public void Dragging_refills_only_the_items_that_left(string kind, int columns, int rows, int x, int y)
    {
        var list = List(kind, columns, rows, count: 100);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], _filled);
        _filled.Clear();

        Drag(x * 150, y * 150);
        Assert.Empty(_filled);

        Drag(x * 300, y * 300);
        Drag(x * -100, y * -100);
        Assert.Equal([7, 8, 1], _filled);
        Assert.Equal("4", HitTest.At(Middle)!.Name);
        Assert.Equal(7, Items(list).Count);
    }

    /// <summary>
    /// A step of 170 is shorter than an item's 200, so no row slips past the probe in the lower
    /// left corner. A hole there would hit the view itself, named View. The 52 entries leave 50 and
    /// 51 in the last row, with 51 in its second column.
    /// </summary>
    [Fact]
    public void A_square_grid_keeps_its_columns_and_has_no_hole_down_to_its_last_entry()
    {
        List("UIVertical", columns: 5, rows: 5, count: 52);

        for (var drags = 0; drags < 8; drags++)
        {
            Drag(0, 170);
            Assert.NotEqual("View", HitTest.At(Middle + new Vector2(-490, -490))!.Name);
        }

        Assert.Equal("51", HitTest.At(Middle + new Vector2(-200, -490))!.Name);
    }

    /// <summary>
    /// A horizontal list fills column by column. Four entries make two columns of two, so the
    /// content is 2 * 200 + 10 wide and 2 * 500 + 20 high. The gaps set by SetOffset show after the
    /// next Refresh.
    /// </summary>
    [Fact]
    public void A_refresh_hides_the_items_beyond_the_count_and_keeps_the_gaps()
    {
        var list = List("UIHorizontal", columns: 5, rows: 2, count: 100);
        list.SetOffset(10, 20);

        list.Refresh(4, null);

        Assert.Equal([new(0, 0), new(0, -520), new(210, 0), new Vector2(210, -520)], Items(list).Select(item => item.Offset));
        Assert.Equal(new Vector2(410, 1020), list.Node["Viewport/Content"].Size);
        list.Refresh(0, null);
        Assert.Empty(Items(list));
    }

    [Theory]
    [InlineData(0, 3, "横纵不能为0！")]
    [InlineData(1, -1, "列表有问题！")]
    public void An_impossible_list_is_reported_and_stays_empty(int columns, int count, string error)
    {
        App.ExpectError(error);

        var list = List("UIVertical", columns, rows: 5, count);

        Assert.True(App.HasLogged(error));
        Assert.Empty(Items(list));
    }

    private static List<Node> Items(RecyclingList list) => [.. list.Node["Viewport/Content"].Children.Where(item => item.Active)];

    private RecyclingList List(string kind, int columns, int rows, int count)
    {
        // The maximum only keeps this division valid. Init still receives the zero columns that
        // the error test is about.
        var (width, height) = (1000 / Math.Max(columns, 1), 1000 / rows);
        var list = Show<RecyclingList>($"""
            <ScrollView name="View" size="1000" content="Viewport/Content"
                        vertical="{kind == "UIVertical"}" horizontal="{kind == "UIHorizontal"}">
              <{kind} />
              <Node name="Viewport"><Node name="Content" /><Image name="item" size="{width} {height}" /></Node>
            </ScrollView>
            """);
        list.Init(width, height, columns, rows);
        list.InitList(count, (_, index) => _filled.Add(index));
        return list;
    }
}
