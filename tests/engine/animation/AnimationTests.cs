/*
 * Drives tweens, sequences, routes and animator clips through a TestApp, whose Wait and Step stand
 * for passing time. The test class gets a new instance per test, so every test starts its own app
 * and Dispose ends it. Expected values are worked out from linear easing at a chosen moment.
 */
using System.Numerics;
using QZ.Engine.Animation;
using QZ.Engine.Scene;
using QZ.Headless;

namespace QZ.Tests.Engine.Animation;

public sealed class AnimationTests : IDisposable
{
    private readonly TestApp _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Each_step_of_a_sequence_starts_where_the_one_before_ended()
    {
        var node = new Node("N", Stage.Root);
        var calls = new List<string>();
        new Sequence()
            .Then(node.ScaleTo(3, 1).Eased(Ease.Linear).WhenDone(() => calls.Add("between")))
            .Then(node.ScaleTo(2, 1).Eased(Ease.Linear))
            .WhenDone(() => calls.Add("done"));

        // The first second takes the scale from 1 to 3, and half of the next takes it from 3
        // towards 2, hence 2.5. A second step that began at the node's first scale would give 1.5.
        _app.Wait(1.5);
        Assert.Equal(2.5f, node.Scale.X, 0.01f);

        _app.Wait(1);
        Assert.Equal(2, node.Scale.X);
        Assert.Equal(["between", "done"], calls);
    }

    [Fact]
    public void A_tween_that_goes_back_and_forth_ends_with_its_node_and_is_never_done()
    {
        var node = new Node("N", Stage.Root);
        var isDone = false;
        new Sequence()
            .Then(node.ScaleTo(2, 1).Eased(Ease.Linear))
            .Repeated(Tween.Forever, backAndForth: true)
            .WhenDone(() => isDone = true);

        // One second up to 2 and three quarters of the way back make 1.25.
        _app.Wait(1.75);
        Assert.Equal(1.25f, node.Scale.X, 0.01f);

        node.Destroy();
        _app.Step();
        Assert.Equal((0, false), (Tween.PlayingCount, isDone));
    }

    [Fact]
    public void A_route_is_travelled_at_an_even_speed_and_a_curve_ends_on_its_last_point()
    {
        var route = Route.Curved([new(0, 0), new(30, 0), new(40, 0)]);

        // The route is 40 long, so its half is 20. Sharing time evenly among the points instead
        // would put it near the middle one, at 30.
        Assert.Equal(20, route.At(0.5f).X, 0.01f);
        Assert.Equal(new Vector2(40, 0), route.At(1));
    }

    [Fact]
    public void A_parameter_starts_its_clip_whose_event_fires_once_and_whose_pose_holds_until_the_node_is_hidden()
    {
        CallRecorder.Register();
        var node = _app.Show("""
            <CallRecorder name="N" size="10" x="5">
              <Animator>
                <Clip id="Leave" when="State=2">
                  <Track property="X" keys="0:0, 1:100" ease="Linear" />
                  <Event at="1" call="Note(7)" />
                </Clip>
              </Animator>
            </CallRecorder>
            """);

        node.Get<Animator>().SetInt("State", 2);
        _app.Wait(0.5);
        // Setting the value it already has must not restart the clip: 0.75 seconds give 75 on top
        // of the layout's 5, where a restart would give 30.
        node.Get<Animator>().SetInt("State", 2);
        _app.Wait(0.25);
        Assert.Equal(80, node.Offset.X, 0.1f);

        _app.Wait(2);
        Assert.Equal([7], node.Get<CallRecorder>().Calls);
        Assert.Equal(105, node.Offset.X, 0.01f);

        node.Active = false;
        Assert.Equal(5, node.Offset.X, 0.01f);
        Assert.Equal(0, node.Get<Animator>().GetInt("State"));
    }
}
