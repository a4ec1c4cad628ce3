/*
 * Plays taps, drags, wheel turns and typing against small screens built from markup, and checks
 * which element answers. Buttons call Note with a number, which a CallRecorder at the root keeps
 * in Calls. Most gestures start from the middle of the screen, so the sizes and offsets in the
 * markup decide what lies under the pointer. Input takes effect as frames are stepped, so tests
 * that use Pointer directly must step the app themselves.
 */
using System.Numerics;
using QZ.Engine;
using QZ.Engine.Input;
using QZ.Engine.UI;
using QZ.Headless;

namespace QZ.Tests.Engine.UI;

public sealed class PointerTests : IDisposable
{
    /// <summary>
    /// The row fills 300 of the view's 400 units from the top, so the middle of the screen lies on
    /// it. Content of 2000 in a view of 400 leaves 1600 to scroll.
    /// </summary>
    private const string List = """
        <CallRecorder name="Root">
          <ScrollView name="View" size="400" content="Content">
            <Node name="Content" top="0" height="2000"><Button name="Row" top="0" height="300" click="Note(1)" /></Node>
          </ScrollView>
        </CallRecorder>
        """;

    private static readonly Vector2 Middle = new(540, 960);

    private readonly TestApp _app = new();

    /// <summary>
    /// The markup uses CallRecorder as an element, so the type is registered before a test shows a
    /// screen.
    /// </summary>
    public PointerTests() => CallRecorder.Register();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// An answer of 2 means the front element took the tap, 1 that it fell through to button A, and
    /// null that it was swallowed. For example, a button of size 10 at x 20 spans 15 to 25 from the
    /// middle, and a reach of 20 stretches that to -5, which takes in the middle. The clipper
    /// leaves just 95 to 105 of its large button.
    /// </summary>
    [Theory]
    [InlineData("<Button name='B' click='Note(2)' />", 2)]
    [InlineData("<Button name='B' click='Note(2)'><Canvas order='-1' /></Button>", 1)]
    [InlineData("<Button name='B' click='Note(2)'><CanvasGroup hittable='false' /></Button>", 1)]
    [InlineData("<Clipper name='C' size='10' x='100'><Button name='B' size='999' click='Note(2)' /></Clipper>", 1)]
    [InlineData("<Button name='B' size='10' x='20' reach='20' click='Note(2)' />", 2)]
    [InlineData("<Label name='L' text='words' />", 1)]
    [InlineData("<Image name='I' color='clear' />", null)]
    [InlineData("<Button name='B' click='Note(2)' interactable='false' />", null)]
    public void A_tap_reaches_the_frontmost_thing_that_takes_it(string inFront, int? answer)
    {
        var root = _app.Show($"<CallRecorder name='Root'><Button name='A' click='Note(1)' />{inFront}</CallRecorder>");

        _app.TapAt(Middle);

        // The cast to a nullable makes an empty list give null instead of 0. SingleOrDefault
        // throws if both buttons answered the one tap.
        Assert.Equal(answer, root.Get<CallRecorder>().Calls.Cast<int?>().SingleOrDefault());
    }

    [Fact]
    public void A_button_acts_on_a_tap_at_its_very_edge_but_not_when_the_pointer_slides_off()
    {
        var root = _app.Show("<CallRecorder name='Root'><Button name='A' size='800' click='Note(1)' /></CallRecorder>");

        _app.Drag(Middle, new Vector2(10, 10));
        Assert.Empty(root.Get<CallRecorder>().Calls);

        // A button 800 wide centred on 540 begins at 140, so 141 is one unit inside it.
        _app.TapAt(new Vector2(141, 960));
        Assert.Single(root.Get<CallRecorder>().Calls);
    }

    [Fact]
    public void A_tap_in_the_margin_of_a_wide_window_reaches_only_what_runs_to_the_edge()
    {
        var root = _app.Show(
            "<CallRecorder name='Root'><Button click='Note(1)' /><Button name='Near' inset='8' click='Note(2)' /></CallRecorder>");

        // The design is 1080 wide, twice the middle's 540, so 1500 lies in the margin. The button
        // with an inset is in front but ends before it, which leaves the tap to the one behind.
        _app.TapAt(new Vector2(1500, 960));

        Assert.Equal([1], root.Get<CallRecorder>().Calls);
    }

    [Fact]
    public void Two_taps_in_one_frame_are_answered_one_frame_apart()
    {
        var calls = _app.Show("<CallRecorder name='Root'><Button click='Note(1)' /></CallRecorder>").Get<CallRecorder>().Calls;
        // Both taps are queued before a frame runs, so the frames that follow must share them out.
        for (var i = 0; i < 2; i++)
        {
            Pointer.Press(Middle);
            Pointer.Release(Middle);
        }

        _app.Step();
        Assert.Single(calls);
        _app.Step();
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void A_drag_scrolls_a_list_without_tapping_its_row_and_a_fling_glides_on()
    {
        var root = _app.Show(List);
        var content = root["View/Content"];
        var top = content.Offset.Y;

        _app.Drag(Middle, Middle + new Vector2(0, 300));
        _app.Wait(2);
        // The content may trail the pointer's 300 units by up to 30, but may not run past them by
        // more than 1.
        Assert.InRange(content.Offset.Y - top, 270, 301);
        Assert.Empty(root.Get<CallRecorder>().Calls);

        _app.Drag(Middle, Middle + new Vector2(0, 300), fling: true);
        _app.Wait(3);
        // The two drags move the pointer 600 units in total, so at least 200 must come from
        // gliding. The upper bound is the full scroll range, 2000 less 400.
        Assert.InRange(content.Offset.Y - top, 800, 1600);
    }

    [Fact]
    public void A_press_whose_release_is_lost_in_the_background_neither_taps_nor_drags_afterwards()
    {
        var root = _app.Show(List);
        var (calls, top) = (root.Get<CallRecorder>().Calls, root["View/Content"].Offset);
        Pointer.Press(Middle);
        _app.Step();

        // Going to the background and back stands between the press and a release that never
        // comes. If the press were still held, the move of 150 would scroll the list.
        App.SetPaused(true);
        App.SetPaused(false);
        Pointer.Move(Middle + new Vector2(0, 150));
        _app.Step();
        Assert.Equal((0, top, false), (calls.Count, root["View/Content"].Offset, root.Get<Button>("View/Content/Row").IsPressed));

        // The forgotten press must not block the next one, nor add a call of its own.
        _app.TapAt(Middle);
        Assert.Single(calls);
    }

    [Fact]
    public void A_list_springs_back_from_its_top_and_the_wheel_stops_at_its_bottom()
    {
        var view = _app.Show(List).Get<ScrollView>("View");

        // The list starts at its top, where Fraction.Y is 1, so this drag pulls it beyond its end
        // and it has to come back.
        _app.Drag(Middle, Middle - new Vector2(0, 300));
        _app.Wait(1);
        Assert.Equal(1, view.Fraction.Y, 1e-4f);

        _app.Wheel(Middle, -50);
        _app.Wait(1);
        Assert.Equal(0, view.Fraction.Y, 1e-4f);
        Assert.False(view.IsMoving);
    }

    [Fact]
    public void A_slider_follows_a_drag_and_a_toggle_turns_over()
    {
        var root = _app.Show("<Node name='Root'><Slider name='S' size='400' /><Toggle name='T' size='100' top='0' /></Node>");

        // The slider spans 340 to 740. The drag ends at 640, which is 300 of 400, or 0.75.
        _app.Drag(Middle, Middle + new Vector2(100, 0));
        _app.Tap("T");

        Assert.Equal((0.75f, true), (root.Get<Slider>("S").Value, root.Get<Toggle>("T").IsOn));
    }

    [Fact]
    public void An_input_field_takes_text_from_a_tap_on_it_until_a_tap_elsewhere()
    {
        var input = _app.Show("<InputField name='I' size='100' label='.'><Label /></InputField>").Get<InputField>();

        _app.Tap("I");
        // The first backspace finds an empty field and does nothing, and the second removes the 9.
        // The third must remove the whole emoji, which is two chars in a .NET string, to leave
        // "8,8".
        _app.Type("\b89\b,🙂\b8");
        _app.TapAt(Vector2.Zero);
        _app.Type("x");

        Assert.Equal(("8,8", "8,8", false), (input.Text, _app.TextOf("I"), _app.Host.AcceptsText));
    }
}
