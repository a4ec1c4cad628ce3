using QZ.Engine;
using QZ.Engine.Animation;

namespace QZ.Desktop;

/// <summary>Decides when the next frame is due: at the game's full rate while anything happens, and less often while nothing does.</summary>
internal sealed class FramePace
{
    /// <summary>While the picture stands still, a few frames a second keep the clocks going.</summary>
    private const int DozingFrameRate = 15;

    private const int FramesBeforeDozing = 6;
    private const double SecondsBeforeThinking = 1;

    private double _frameBegan;
    private double _lastEventAt;
    private int _stillFrames;

    public double SecondsToNextFrame => Math.Max(0, NextFrame - Now);

    private static double Now => App.Host.Seconds;

    private double NextFrame => _frameBegan + 1.0 / FrameRate;

    private int FrameRate => _stillFrames == FramesBeforeDozing ? DozingFrameRate : OnlyPulses ? App.FrameRate / 2 : App.FrameRate;

    /// <summary>The player is thinking, and all that moves is a button that pulses for ever. Half the frames do for that.</summary>
    private bool OnlyPulses => _frameBegan > _lastEventAt + SecondsBeforeThinking && Tween.PlayingCount > 0 && !Tween.AnyWillEnd;

    /// <summary>A frame that is nearly on time keeps the beat; a late one sets a new one.</summary>
    public void BeginFrame() => _frameBegan = Math.Abs(Now - NextFrame) < 0.002 ? NextFrame : Now;

    public void EndFrame(bool drew) => _stillFrames = drew ? 0 : Math.Min(_stillFrames + 1, FramesBeforeDozing);

    /// <summary>The player or the system has done something.</summary>
    public void Wake() => (_stillFrames, _lastEventAt) = (0, Now);
}
