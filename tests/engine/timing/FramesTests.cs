/*
 * Checks when Frames says the next frame is due, which lets a host sleep while nothing on the
 * stage needs one. The tests first step past the frames that follow input, then start timers,
 * routines, tweens or sequences and compare Frames.NextDue with the host's clock. Positive
 * infinity means that nothing is waiting, and negative infinity that a frame is wanted at once.
 * The later tests let the host sleep for that long and check that game time and animation come out
 * as if it had not.
 */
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
    /// <summary>
    /// Field initializers run in the order they are written, and the app has to exist before a node
    /// is put on its stage.
    /// </summary>
    private readonly Node _node = new("Owner", Stage.Root);

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Pairs a name that Start understands with the real seconds until the next frame. A timer of 2
    /// game seconds takes 2 / 0.5 = 4 real ones at half speed and never falls due when game time
    /// stands still. "nothing" has no case in Start and so starts nothing.
    /// </summary>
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
        { "a sequence in a pause before its step", 1.5 },
        { "an endless sequence in a pause before its step", 1.5 },
        { "a tween inside a sequence's delay", 1.5 },
    };

    [Theory]
    [MemberData(nameof(Waiters))]
    public void The_next_frame_is_due_when_the_first_waiter_needs_it(string waiter, double seconds)
    {
        // One frame more than FramesAfterInput is needed before the effect of input has worn off;
        // otherwise those frames would hide the waiter's own time.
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

        // The instance is taken on the test's thread and handed to the other one, which only posts
        // to it.
        var (gameThread, ran) = (MainThread.Instance, false);
        var other = new Thread(() => gameThread.Post(() => ran = true));
        other.Start();
        other.Join();
        // Posting wakes the host once, but the work itself waits for the next step.
        Assert.Equal((1, double.NegativeInfinity), (_app.Host.Wakes, Frames.NextDue));

        _app.Step();
        Assert.True(ran);
        Pointer.Move(new(10, 10));
        Assert.Equal(double.NegativeInfinity, Frames.NextDue);

        // After each of these steps another frame is still due, and only the step after the loop
        // brings back infinity.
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

        // The step that follows passes one frame's time itself, so the sleep is shorter by that
        // much and the timer fires exactly at 2.
        _app.Host.PassTime(Frames.NextDue - _app.Host.Seconds - TestApp.FrameSeconds);
        _app.Step();
        Assert.Equal((1, 2), (fired, Math.Round(Clock.Time - start, 3)));

        _app.Host.PassTime(600);
        _app.Step();
        // Of the 600 seconds that no one had asked for, game time may take in at most 0.27.
        Assert.InRange(Clock.Time - start, 2, 2.27);
    }

    [Fact]
    public void A_host_that_sleeps_through_the_pauses_of_a_repeating_sequence_sees_each_step_as_a_host_that_never_sleeps_does()
    {
        var (rounds, isDone) = (0, false);
        _app.Step(Frames.FramesAfterInput + 1);
        var start = Clock.Time;
        // One round lasts 1 + 2 + 1 + 1 = 5 seconds, so two rounds last 10.
        new Sequence()
            .Then(_node.ScaleTo(2, 1).Eased(Ease.Linear))
            .Pause(2)
            .Then(_node.ScaleTo(1, 1).Eased(Ease.Linear).WhenDone(() => rounds++))
            .Pause(1)
            .Repeated(2)
            .WhenDone(() => isDone = true);
        _app.Step();
        var (scales, sleeps) = (new List<(double Time, float Scale)>(), new List<double>());
        // The limit of 20 seconds ends the loop if the sequence never finishes.
        while (!isDone && Clock.Time - start < 20)
        {
            var rest = Frames.NextDue - _app.Host.Seconds;
            // Sleeps only when more than a frame remains; while a step is moving, frames follow
            // one another directly.
            if (rest > TestApp.FrameSeconds)
            {
                sleeps.Add(Math.Round(rest, 2));
                _app.Host.PassTime(rest - TestApp.FrameSeconds);
            }

            _app.Step();
            scales.Add((Clock.Time - start, _node.Scale.X));
        }

        // Each pause is slept through, less the frame that it ends in; the steps move in every frame.
        Assert.Equal([2, 1, 2, 1], sleeps.Select(sleep => Math.Round(sleep)));
        // The callback on the inner tween runs in both rounds, the one on the sequence only at the
        // very end.
        Assert.Equal((2, true), (rounds, isDone));
        Assert.Equal(10, scales[^1].Time, tolerance: 0.02);
        // The remainder by 5 folds both rounds onto one: 7.5 becomes 2.5, inside the first pause,
        // where the scale is 2. At the seam both sides give 1, so a frame just before or after it
        // fits as well.
        Assert.All(scales, frame => Assert.Equal(Expected(frame.Time % 5), frame.Scale, tolerance: 0.02f));

        static float Expected(double time) => time switch
        {
            < 1 => 1 + (float)time,
            < 3 => 2,
            < 4 => 2 - (float)(time - 3),
            _ => 1,
        };
    }

    /// <summary>
    /// Nothing is returned or kept, since the tests only look at what the started work does to
    /// Frames.NextDue.
    /// </summary>
    private void Start(string waiter)
    {
        switch (waiter)
        {
            case "a timer":
                Timer.After(2, () => { });
                break;
            case "a real-time timer while game time runs at half speed":
                // The scale is set before the timer starts; a real-time timer disregards it and is
                // still due after 2 seconds.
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
            case "a sequence in a pause before its step":
                new Sequence().Pause(1.5f).Then(_node.MoveTo(new(100, 0), 1));
                break;
            case "an endless sequence in a pause before its step":
                new Sequence().Pause(1.5f).Then(_node.MoveTo(new(100, 0), 1)).Repeated(Tween.Forever);
                break;
            case "a tween inside a sequence's delay":
                // The delay belongs to the sequence, so the tween inside must not ask for frames
                // until it has passed.
                new Sequence().Then(_node.MoveTo(new(100, 0), 1)).Delayed(1.5f);
                break;
            case "an endless tween":
                _node.MoveTo(new(100, 0), 1).Repeated(Tween.Forever, backAndForth: true);
                break;
        }
    }

    /// <summary>
    /// Adds no behaviour; it gives routines a component on the node to run on.
    /// </summary>
    private sealed class Owner : Component;
}
