/*
 * Checks the card pager: dragging, tapping, looping, curves, the timer, moving a card out and
 * reusing removed ones. Cards builds a view whose neighbours stand 200 apart, and Row returns its
 * cards in the order of their names. The tests work the pointer or call the view directly, then
 * let the app step or settle and compare places, scales and the front card.
 */
using System.Numerics;
using QZ.Engine.Input;
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.UI.Pagers;

namespace QZ.Tests.Game.UI.Widgets;

public sealed class CardViewTests : WidgetRig
{
    [Fact]
    public void Cards_follow_the_drag_shrunk_and_faded_and_snap_when_it_ends()
    {
        var view = Cards("""m_IsScale="true" """, count: 4);

        Pointer.Press(Middle);
        Pointer.Move(Middle - new Vector2(130, 0));
        App.Step();
        // Cards move by twice the drag, here -260, so they stand at -260, -60, 140 and 340. Test-1
        // is nearest to the middle and fully opaque.
        Assert.Equal([0.7f, 1, 0.7f, 0.5f], Row(view, 4).Select(card => card.Get<CanvasGroup>().Alpha));
        // The scale falls by 0.2 for each place from the middle: 340 / 200 = 1.7 places, and 1 -
        // 0.34 = 0.66.
        Assert.Equal(0.66f, Row(view, 4)[3].Scale.X, tolerance: 0.001f);
        // Children are sorted from the farthest card to the nearest, so that the front card is
        // drawn last.
        Assert.Equal(["Test-3", "Test-0", "Test-2", "Test-1"], view.Node.Children.Where(card => card.Active).Select(card => card.Name));

        Pointer.Release(Pointer.Position);
        App.Settle();
        Assert.Equal([-200, 0, 200, 400], Row(view, 4).Select(card => card.Offset.X));
    }

    [Fact]
    public void A_tap_on_a_side_card_brings_it_to_the_front_and_only_then_does_its_button_act()
    {
        var view = Cards("", count: 3);
        var (clicks, fronts) = (0, new List<int>());
        Row(view, 3)[1].Get<Button>("Button").Clicked += () => clicks++;
        view.onTopChanged = (_, index) => fronts.Add(index);

        // The button lies in the middle of the card, yet this tap may only bring the card forward.
        App.TapAt(Row(view, 3)[1].WorldPosition);
        App.Settle();
        Assert.Equal((0, "Test-1"), (clicks, view.GetTop()!.Name));

        App.Tap("Test-1/Button");
        Assert.Equal(1, clicks);
        Assert.Equal([1], fronts);
    }

    /// <summary>
    /// Three cards span 600, so one more than 300 from the middle changes sides. With a drag of -20
    /// the third stands at 400 - 40 = 360, which becomes 360 - 600 = -240. The vertical part of the
    /// drag has no effect.
    /// </summary>
    [Theory]
    [InlineData(5, 0, new[] { 0, 200, 400, -400, -200 })]
    [InlineData(3, -20, new[] { -40, 160, -240 })]
    [InlineData(3, 90, new[] { 180, -220, -20 })]
    public void In_a_loop_each_card_stands_on_its_nearer_side(int count, float drag, int[] places)
    {
        var view = Cards("""ifLoop="true" """, count);

        Pointer.Press(Middle);
        Pointer.Move(Middle + new Vector2(drag, 30));
        App.Step();

        Assert.Equal(places, Row(view, count).Select(card => (int)MathF.Round(card.Offset.X)));
    }

    [Fact]
    public void Curves_give_the_scale_and_the_displacement()
    {
        var view = Cards("""m_UseCurve="true" m_IsScale="true" scaleCurve="0:1, 2:0.5" posCurve="0:0, 1:1.5" """, count: 3);

        view.BringUp("Test-2");

        // At one place from the front the scale is halfway between 1 and 0.5, and the offset is
        // 1.5 x 200 = 300. Test-0 is two places away, past the last key of posCurve, and keeps
        // that 300.
        Assert.Equal([(0.5f, -300), (0.75f, -300), (1, 0)], Row(view, 3).Select(card => (card.Scale.X, card.Offset.X)));
    }

    [Fact]
    public void The_timer_turns_there_and_back_whatever_the_cards_are_called()
    {
        var view = Cards("""m_AutoChangeTop="true" """, count: 3);

        // Each wait holds one turn, and at either end the direction is reversed instead of jumping
        // to the other end.
        foreach (var front in (int[])[1, 2, 1, 0, 1])
        {
            App.Wait(5.3);
            Assert.Equal($"Test-{front}", view.GetTop()!.Name);
        }
    }

    [Fact]
    public void A_card_that_is_moved_out_stands_alone_and_ignores_drags_until_it_is_back()
    {
        var view = Cards("", count: 3);
        var card = view.GetTop()!;

        view.Move(new Vector2(540, 1000), scale: 2, duration: 0.1f);
        Drag(-200);
        Assert.Equal((card, new Vector2(540, 1000), 2), (view.GetTop(), card.WorldPosition, card.Scale.X));
        // The other cards are hidden while one is out.
        Assert.Single(view.Node.Children, child => child.Active);

        view.MoveBack(0.1f);
        App.Settle();
        Assert.Equal((Middle, 3), (card.WorldPosition, view.Node.Children.Count(child => child.Active)));
    }

    [Fact]
    public void A_removed_front_card_gives_way_to_the_next_and_is_used_again()
    {
        var view = Cards("", count: 3);
        var removed = view.GetTop()!;

        view.Remove("Test-0");

        Assert.Equal(("Test-1", false), (view.GetTop()!.Name, removed.IsLive));
        // A removed card is kept and handed out again under the new name; only Clear destroys it.
        Assert.Same(removed, view.Spawn("New"));
        view.Clear();
        Assert.Equal((null, true), (view.GetTop(), removed.IsDestroyed));
    }

    /// <summary>
    /// Cards are looked up by name because the order of the children changes with their distance
    /// from the front.
    /// </summary>
    private static Node[] Row(QZCardView view, int count) => [.. Enumerable.Range(0, count).Select(i => view.GetCardByName($"Test-{i}")!)];

    private QZCardView Cards(string settings, int count)
    {
        var view = Show<QZCardView>($"""
            <Node name="Page">
              <QZCardView name="View" template="Card" offset="200 0" {settings}>
                <Image name="Card" size="200 300"><Button name="Button" size="100" /></Image>
              </QZCardView>
            </Node>
            """);
        // The view already holds Test-0 to Test-2 when it is shown, so only cards beyond these are
        // spawned, and a count below three would not shorten the row. Refresh then puts the new
        // ones in their places.
        for (var i = 3; i < count; i++)
        {
            view.Spawn($"Test-{i}");
        }

        view.Refresh();
        return view;
    }
}
