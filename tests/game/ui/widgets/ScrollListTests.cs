/*
 * Checks the layout, scrolling, jumps and item reuse of ScrollList in a view of 1000 by 1000. List
 * shows the widget first and attaches the render callback afterwards, so _rendered holds only what
 * is rendered after the first frame. Shown reads the visible entries from the names of the active
 * items. Most expected numbers follow from entries 200 high, five of which fill the view.
 */
using System.Numerics;
using QZ.Engine.Input;
using QZ.Engine.Scene;
using QZ.UI.Lists;

namespace QZ.Tests.Game.UI.Widgets;

public sealed class ScrollListTests : WidgetRig
{
    private readonly List<int> _rendered = [];

    /// <summary>
    /// Entry i begins at 10 + 220 * i. At a scroll of 450 entry 1 has ended at 430 and entry 2
    /// begins, so the six items move on to 2 through 7 and only 6 and 7 are rendered.
    /// </summary>
    [Fact]
    public void Dragging_renders_only_the_entries_that_enter_and_makes_no_new_items()
    {
        var list = List("""rowSpace="20" marginTop="10" """, count: 100);
        Assert.Equal([0, 1, 2, 3, 4, 5], Shown(list));

        Drag(0, 150);
        Assert.Empty(_rendered);

        Drag(0, 300);
        Assert.Equal([6, 7], _rendered);
        Assert.Equal([2, 3, 4, 5, 6, 7], Shown(list));
        Assert.Equal(6, list.Node["Content"].Children.Count);
        Assert.Equal("4", HitTest.At(Middle)!.Name);
    }

    /// <summary>
    /// Items too wide for their line shrink: (1000 - 20) / 2 gives 490, and with two per line the
    /// height follows, 300 * 490 / 600 = 245. With one per line the height stays 300. Items that
    /// fit are spread to the edges, so the second of two 400s begins at 600. Without auto layout
    /// they stay together and the pair is centred, at 100 and 500. Right alignment counts the
    /// margin, 1000 - 70 - 400 = 530. Offsets grow negative downwards.
    /// </summary>
    [Theory]
    [InlineData("""maxPerLine="2" columuSpace="20" """, "600 300", 1, 490, 245, 510, 0)]
    [InlineData("""maxPerLine="2" columuSpace="20" """, "400 300", 3, 400, 300, 600, -300)]
    [InlineData("""maxPerLine="2" isAutoLayout="false" horizontalAlign="Middle" """, "400 300", 1, 400, 300, 500, 0)]
    [InlineData("""marginLeft="30" marginRight="70" """, "1200 300", 1, 900, 300, 30, -300)]
    [InlineData("""horizontalAlign="Right" marginRight="70" """, "400 300", 0, 400, 300, 530, 0)]
    [InlineData("""arrangement="Horizontal" maxPerLine="2" columuSpace="10" """, "100 400", 3, 100, 400, 110, -600)]
    [InlineData("""arrangement="Horizontal" verticalAlign="Middle" horizontalCenter="true" """, "100 400", 0, 100, 400, 300, -300)]
    public void Items_are_fitted_and_aligned_across_the_list(string settings, string size, int index, int width, int height, int x, int y)
    {
        var item = List(settings, count: 4, size).Node[$"Content/{index}"];

        Assert.Equal((new Vector2(width, height), new Vector2(x, y)), (Vector2.Round(item.Size), item.Offset));
    }

    /// <summary>
    /// The second removal names an index that no longer exists and changes nothing. Eight entries
    /// remain, 8 * 200 + 40 = 1640 high, so the furthest scroll is 640 and entry 3 is the first in
    /// view.
    /// </summary>
    [Fact]
    public void A_shorter_list_is_pulled_back_to_its_end_and_announces_its_first_entries_once()
    {
        var list = List("""addContentY="40" """, count: 0);
        var firsts = 0;
        list.onFirstInitScrollList = () => firsts++;
        list.ChildCount = 100;
        list.BackBottom();
        Assert.Equal(99, Shown(list)[^1]);

        list.ChildCount = 9;
        list.RemoveChild(8);
        list.RemoveChild(8);

        Assert.Equal((1, 1640, 640), (firsts, list.ContentSize.Y, list.GetCutContentPosition().Y));
        Assert.Equal([3, 4, 5, 6, 7], Shown(list));
    }

    /// <summary>
    /// Entry 50 begins at 50 * 200 = 10000. An align of 1 puts it at the lower end, 800 less. Entry
    /// 0 would then need -800 and entry 99 at the top 19800, so both are held within 0 and 19000.
    /// </summary>
    [Theory]
    [InlineData(50, 0, 10000)]
    [InlineData(50, 1, 9200)]
    [InlineData(0, 1, 0)]
    [InlineData(99, 0, 19000)]
    public void A_jump_aligns_the_entry_as_far_as_the_ends_allow(int index, float align, float scrolled)
    {
        var list = List("", count: 100);

        list.JumpToViewItem(index, align);

        Assert.Equal(scrolled, list.GetCutContentPosition().Y);
        Assert.Contains(index, _rendered);
    }

    /// <summary>
    /// Without an align the jump goes by the entry's share of the scroll range, about half of
    /// 19000, so 47 comes first instead of 50. Two entries are shorter than the view and leave
    /// nothing to scroll.
    /// </summary>
    [Fact]
    public void A_jump_by_share_moves_the_window_and_one_in_a_short_list_moves_nothing()
    {
        var list = List("", count: 100);
        list.JumpToViewItem(50, ani: false);
        App.Step();
        Assert.Equal(47, Shown(list)[0]);

        list.ChildCount = 2;
        list.JumpToViewItem(1, align: 1);
        list.BackBottom();

        Assert.Equal(Vector2.Zero, list.GetCutContentPosition());
        Assert.Equal([0, 1], Shown(list));
    }

    /// <summary>
    /// Reads the children in their own order, not through Shown, which sorts. An item used twice or
    /// placed wrongly among its siblings would therefore show.
    /// </summary>
    [Fact]
    public void A_sorted_list_that_grows_after_a_rebuild_gives_each_entry_an_item_of_its_own()
    {
        var list = List("""isSort="true" """, count: 6);
        list.ChildCount = 2;
        list.ReBuild();

        list.ChildCount = 6;

        Assert.Equal(["0", "1", "2", "3", "4", "5"], list.Node["Content"].Children.Where(item => item.Active).Select(item => item.Name));
    }

    [Fact]
    public void A_cell_that_the_owner_adds_is_handed_back_from_then_on()
    {
        var list = List("", count: 1);
        var cells = new List<UICell?>();
        // The cell is null until AddCell has stored one under the child's hash code. The first
        // refresh therefore adds it and the second gets it back.
        list.onCellForRowAtIndexPath = (_, child, cell) =>
        {
            cells.Add(cell);
            list.AddCell(child.GetHashCode(), cell ?? child.Add<Cell>());
        };

        list.RefreshViewItem();
        list.RefreshViewItem();

        Assert.Equal([null, list.Node.Get<Cell>("Content/0")], cells);
    }

    /// <summary>
    /// Sorted because a reused item keeps its place among the children while its name changes to
    /// the new entry.
    /// </summary>
    private static int[] Shown(Component list) =>
        [.. list.Node["Content"].Children.Where(item => item.Active).Select(item => int.Parse(item.Name)).Order()];

    private ScrollList List(string settings, int count, string itemSize = "1000 200")
    {
        var list = Show<ScrollList>($"""
            <ScrollView name="View" size="1000" content="Content">
              <ScrollList item="Item" childCount="{count}" {settings} />
              <Node name="Content" />
              <Image name="Item" size="{itemSize}" active="false" />
            </ScrollView>
            """);
        list.onItemRender = (index, _) => _rendered.Add(index);
        return list;
    }

    private sealed class Cell : UICell;
}
