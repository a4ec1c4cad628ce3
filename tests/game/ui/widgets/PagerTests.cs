/*
 * Drives two pagers with simulated drags over pages 800 wide. QZPageView is a carousel that reuses
 * a few page objects for many pages, while PageView snaps an ordinary scroll view to its children.
 * Carousel and Snapper build them, and Drag returns only when all movement has ended, so most
 * checks see a pager at rest. Tests that need the state in the middle of a drag or glide move the
 * pointer themselves.
 */
using System.Numerics;
using QZ.Engine.Input;
using QZ.Engine.UI;
using QZ.UI.Pagers;

namespace QZ.Tests.Game.UI.Widgets;

public sealed class PagerTests : WidgetRig
{
    /// <summary>
    /// Half a page is 400, so 320 falls back and 480 turns. Dragging back from page 0 stays there,
    /// as does a drag with a single page. Mind the last case: false is the value of m_DisableDrag
    /// under which a drag turns nothing.
    /// </summary>
    [Theory]
    [InlineData("""totalPageNum="5" """, -320, 0)]
    [InlineData("""totalPageNum="5" """, -480, 1)]
    [InlineData("""totalPageNum="5" """, 480, 0)]
    [InlineData("""totalPageNum="1" """, -480, 0)]
    [InlineData("""totalPageNum="5" m_DisableDrag="false" """, -480, 0)]
    public void A_carousel_turns_when_dragged_past_half_a_page_and_comes_to_rest_on_one(string settings, float drag, int page)
    {
        var view = Carousel(settings, objects: 3);

        Drag(drag);

        Assert.Equal((page, 0, false), (view.PageIndex, view.m_Items[page].LocalPosition.X, view.AutoMoving));
    }

    /// <summary>
    /// With two objects the same one has to serve as left and right neighbour, so it must be filled
    /// for the side being uncovered. After a move of -200 the next page begins 200 right of the
    /// middle, and the probe at 300 hits it. Letting go at 500 is past half a page and turns it.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_page_that_peeks_in_is_the_right_one_whatever_the_number_of_objects(int objects)
    {
        var view = Carousel("""totalPageNum="7" """, objects);

        foreach (var (direction, page) in new[] { (-1, 1), (-1, 2), (-1, 3), (-1, 4), (-1, 5), (1, 4), (1, 3), (1, 2), (1, 1), (1, 0) })
        {
            Pointer.Press(Middle);
            Pointer.Move(Middle + new Vector2(direction * 200, 0));
            App.Step();
            Assert.Equal($"{page}", HitTest.At(Middle - new Vector2(direction * 300, 0))!.Name);

            Pointer.Release(Middle + new Vector2(direction * 500, 0));
            App.Settle();
            Assert.Equal(page, view.PageIndex);
        }
    }

    /// <summary>
    /// Going down from page 0 of 5 leads to 4, and two steps up from there lead over 0 to 1, though
    /// the second call comes during the glide of the first. CenterPageId is an index into the three
    /// objects, not a page number.
    /// </summary>
    [Fact]
    public void Flips_go_round_the_loop_and_a_tap_during_the_glide_strands_no_page()
    {
        var view = Carousel("""totalPageNum="5" """, objects: 3);

        view.OnDownPage();
        Pointer.Press(Middle);
        Pointer.Release(Middle);
        App.Settle();
        Assert.Equal((4, 0), (view.PageIndex, view.m_Items[view.CenterPageId].LocalPosition.X));

        view.OnUpPage();
        view.OnUpPage();
        App.Settle();
        Assert.Equal((1, "1"), (view.PageIndex, HitTest.At(Middle)!.Name));
    }

    /// <summary>
    /// From 1 to 9 of 10 it is 8 steps forward or 2 back, hence -2. At equal distance, as from 0 to
    /// 5, the way back wins.
    /// </summary>
    [Theory]
    [InlineData(1, 9, -2)]
    [InlineData(0, 5, -5)]
    [InlineData(8, 1, 3)]
    [InlineData(2, 4, 2)]
    public void The_way_round_a_loop_is_the_shorter_one(int center, int target, int steps) =>
        Assert.Equal(steps, QZPageView.LoopDiff(center, target, total: 10));

    /// <summary>
    /// Exactly half a page, 400, is not enough to turn, but with a sensitivity of 1 even 300 is.
    /// The second drag is too short to leave the page, so it must not announce that page again.
    /// </summary>
    [Theory]
    [InlineData("", -300, 0)]
    [InlineData("", -400, 0)]
    [InlineData("", -480, 1)]
    [InlineData("""sensitivity="1" """, -300, 1)]
    public void A_scroll_view_snaps_to_the_nearest_page(string settings, float drag, int page)
    {
        var pager = Snapper($"""mChildCount="3" {settings}""");
        var heard = new List<int>();
        pager.OnPageChanged = heard.Add;

        Drag(drag);
        Drag(-100);

        Assert.Equal([page], heard);
        Assert.Equal(page * -800, pager.Node["Content"].Offset.X, tolerance: 0.01f);
    }

    /// <summary>
    /// The content is three pages wide but mChildCount allows two, so page 2 can be dragged to and
    /// is then refused. Page 1 lies at 800 of the 1600 that can be scrolled, a fraction of 0.5.
    /// </summary>
    [Fact]
    public void A_page_that_is_refused_glides_back_to_the_one_jumped_to()
    {
        var pager = Snapper("""mChildCount="2" """);
        pager.pageTo(1);
        pager.pageTo(3);

        Drag(-500);

        Assert.Equal(0.5f, pager.Node.Get<ScrollView>().Fraction.X, tolerance: 0.001f);
        Assert.True(App.HasLogged("页码不存在") && App.HasLogged("不做操作：2---子预制数量：2"));
    }

    /// <summary>Each page object is named after the page that it was last filled with.</summary>
    private QZPageView Carousel(string settings, int objects)
    {
        var pages = string.Concat(Enumerable.Range(0, objects).Select(page => $"""<Image name="{page}" size="800" />"""));
        var view = Show<QZPageView>($"""<QZPageView name="View" size="800" m_Items="*" {settings}>{pages}</QZPageView>""");
        view.onItemRender = (page, child) => child.Name = $"{page}";
        return view;
    }

    private PageView Snapper(string settings)
    {
        var pager = Show<PageView>($"""
            <ScrollView name="View" size="800" content="Content" horizontal="true" vertical="false">
              <PageView {settings} />
              <Row name="Content" left="0" hug="Width">
                <Node name="A" width="800" /><Node name="B" width="800" /><Node name="C" width="800" />
              </Row>
            </ScrollView>
            """);
        pager.Init();
        return pager;
    }
}
