/*
 * Checks when timers and routines run, on a headless app whose time moves forward only when a test
 * asks for it. Callbacks add words to a shared list, so one comparison shows which of them ran and
 * in what order. The app is made anew for each test and disposed after it.
 */
using QZ.Engine;
using QZ.Engine.Scene;
using QZ.Engine.Timing;
using QZ.Headless;

namespace QZ.Tests.Engine.Timing;

public sealed class TimingTests : IDisposable
{
    private readonly TestApp _app = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Timers_due_in_one_frame_fire_in_the_order_they_were_made_even_if_one_throws()
    {
        _app.ExpectError("broken");
        // At 60 frames a second, two frames last 0.033 s, so delays of 0.02 and 0.03 both fall due
        // in the second frame. That makes creation order, not delay, decide.
        Timer.After(0.03f, () => _calls.Add("first"));
        Timer.After(0.02f, () => throw new InvalidOperationException("broken"));
        // A zero delay set while timers are firing must wait for the following frame, or this word
        // would already be in the first comparison.
        Timer.After(0.02f, () => Timer.After(0, () => _calls.Add("next frame")));
        Timer.After(0.02f, () => _calls.Add("second"));

        _app.Step(2);
        Assert.Equal(["first", "second"], _calls);

        _app.Step();
        Assert.Equal("next frame", _calls[^1]);
    }

    [Fact]
    public void A_real_time_timer_made_after_a_long_stay_in_the_background_waits_its_full_time()
    {
        // The host clock jumps 600 s before the timer exists. A timer that counted from an older
        // reading would be due at once.
        _app.Host.PassTime(600);
        Timer.After(1, () => _calls.Add("due"), realTime: true);

        _app.Wait(0.9);
        Assert.Empty(_calls);
        _app.Wait(0.1);
        Assert.Single(_calls);
    }

    [Fact]
    public void Only_process_wide_timers_outlive_a_restart()
    {
        Timer.After(1, () => _calls.Add("game"));
        Timer.Every(1, () => _calls.Add("service"), lifetime: Lifetime.Process);

        App.Restart();
        _app.Wait(2);

        Assert.Equal(["service", "service"], _calls);
    }

    [Fact]
    public void Stopped_game_time_holds_up_all_but_real_time()
    {
        Clock.Scale = 0;
        Timer.After(1, () => _calls.Add("game"));
        Timer.After(1, () => _calls.Add("real"), realTime: true);

        _app.Wait(2);

        Assert.Equal(["real"], _calls);
    }

    [Fact]
    public void A_routine_runs_to_each_wait_and_ends_when_its_node_is_hidden()
    {
        var node = new Node("Owner", Stage.Root);
        node.Add<Owner>().Run(Steps());
        Assert.Equal(["start"], _calls);

        _app.Wait(1);
        Assert.Equal(["start", "one second", "end of that frame"], _calls);

        // The routine is now waiting for the next frame. Hiding its node and showing it again
        // before that frame must end it for good, so the count stays at three.
        node.Active = false;
        node.Active = true;
        _app.Wait(2);
        Assert.Equal(3, _calls.Count);
    }

    private IEnumerable<Wait> Steps()
    {
        _calls.Add("start");
        yield return Wait.Seconds(1);
        _calls.Add("one second");
        yield return Wait.EndOfFrame;
        _calls.Add("end of that frame");
        yield return Wait.NextFrame;
        _calls.Add("never");
    }

    private sealed class Owner : Component;
}
