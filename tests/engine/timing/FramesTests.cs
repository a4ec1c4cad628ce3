using System.Threading;
using QZ.Engine;
using QZ.Engine.Animation;
using QZ.Engine.Input;
using QZ.Engine.Scene;
using QZ.Engine.Timing;
using QZ.Headless;
using Timer = QZ.Engine.Timing.Timer;

namespace QZ.Tests.Engine.Timing;

public sealed class FramesTests : IDisposable
{
    private readonly TestApp _app = new();
    private readonly Node _node = new("Owner", Stage.Root);

    public void Dispose() => _app.Dispose();

    public static TheoryData<string, double> Waiters => new()
    {
        { "nothing", double.PositiveInfinity },
        { "a timer", 2 },
        { "a real-time timer while game time runs at half speed", 2 },
        { "a timer while game time runs at half speed", 4 },
        { "a timer while game time stands still", double.PositiveInfinity },
        { "a routine that waits", 3 },
        { "a routine that waits for the next frame", 0 },
        { "a tween", 0 },
        { "a tween that waits out its delay", 1.5 },
        { "an endless tween", 0 },
    };

    [Theory]
    [MemberData(nameof(Waiters))]
    public void The_next_frame_is_due_when_the_first_waiter_needs_it(string waiter, double seconds)
    {
        _app.Step(Frames.FramesAfterInput + 1);
        Start(waiter);
        _app.Step();

        var due = Frames.NextDue - _app.Host.Seconds;

        Assert.Equal(seconds, due, tolerance: 0.02);
    }

    [Fact]
    public void Input_and_posted_work_make_the_next_frame_due_at_once_and_a_few_frames_follow_input()
    {
        _app.Step(Frames.FramesAfterInput + 1);
        Assert.Equal(double.PositiveInfinity, Frames.NextDue);

        var (gameThread, ran) = (MainThread.Instance, false);
        var other = new Thread(() => gameThread.Post(() => ran = true));
        other.Start();
        other.Join();
        Assert.Equal((1, double.NegativeInfinity), (_app.Host.Wakes, Frames.NextDue));

        _app.Step();
        Assert.True(ran);
        Pointer.Move(new(10, 10));
        Assert.Equal(double.NegativeInfinity, Frames.NextDue);

        for (var frame = 0; frame < Frames.FramesAfterInput; frame++)
        {
            _app.Step();
            Assert.True(Frames.NextDue <= _app.Host.Seconds);
        }

        _app.Step();
        Assert.Equal(double.PositiveInfinity, Frames.NextDue);
    }

    [Fact]
    public void A_host_that_sleeps_as_long_as_it_was_told_loses_no_game_time_but_a_stall_still_counts_for_little()
    {
        var fired = 0;
        _app.Step(Frames.FramesAfterInput + 1);
        var start = Clock.Time;
        Timer.After(2, () => fired++);
        _app.Step();

        _app.Host.PassTime(Frames.NextDue - _app.Host.Seconds - TestApp.FrameSeconds);
        _app.Step();
        Assert.Equal((1, 2), (fired, Math.Round(Clock.Time - start, 3)));

        _app.Host.PassTime(600);
        _app.Step();
        Assert.InRange(Clock.Time - start, 2, 2.27);
    }

    private void Start(string waiter)
    {
        switch (waiter)
        {
            case "a timer":
                Timer.After(2, () => { });
                break;
            case "a real-time timer while game time runs at half speed":
                Clock.Scale = 0.5f;
                Timer.After(2, () => { }, realTime: true);
                break;
            case "a timer while game time runs at half speed":
                Clock.Scale = 0.5f;
                Timer.After(2, () => { });
                break;
            case "a timer while game time stands still":
                Clock.Scale = 0;
                Timer.After(2, () => { });
                break;
            case "a routine that waits":
                _node.Add<Owner>().Run([Wait.Seconds(3)]);
                break;
            case "a routine that waits for the next frame":
                _node.Add<Owner>().Run([Wait.Seconds(0), Wait.NextFrame]);
                break;
            case "a tween":
                _node.MoveTo(new(100, 0), 1);
                break;
            case "a tween that waits out its delay":
                _node.MoveTo(new(100, 0), 1).Delayed(1.5f);
                break;
            case "an endless tween":
                _node.MoveTo(new(100, 0), 1).Repeated(Tween.Forever, backAndForth: true);
                break;
        }
    }

    private sealed class Owner : Component;
}
