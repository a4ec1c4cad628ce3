using QZ.Engine;
using QZ.Engine.Animation;
using QZ.Engine.Timing;

namespace QZ.Desktop;

/// <summary>
/// Decides when the next frame is due: at the game's full rate while anything moves, and while nothing does, not before the
/// game's next due moment, so that the process sleeps until then or until input.
/// </summary>
internal sealed class FramePace
{
    private const double SecondsBeforeThinking = 1;

    private double _frameBegan;
    private double _lastEventAt;

    /// <summary>Infinity while the game waits for nothing but input.</summary>
    public double SecondsToNextFrame => Math.Max(0, NextFrame - Now);

    private static double Now => App.Host.Seconds;

    private double NextFrame => Math.Max(_frameBegan + 1.0 / FrameRate, Frames.NextDue);

    private int FrameRate => OnlyPulses ? App.FrameRate / 2 : App.FrameRate;

    /// <summary>The player is thinking, and all that moves is a button that pulses for ever. Half the frames do for that.</summary>
    private bool OnlyPulses => _frameBegan > _lastEventAt + SecondsBeforeThinking && Tween.PlayingCount > 0 && !Tween.AnyWillEnd;

    /// <summary>A frame that is nearly on time keeps the beat; a late one sets a new one.</summary>
    public void BeginFrame() => _frameBegan = Math.Abs(Now - NextFrame) < 0.002 ? NextFrame : Now;

    /// <summary>The player or the system has done something.</summary>
    public void Wake() => _lastEventAt = Now;
}
