using System.Numerics;
using QZ.Engine.Animation;
using QZ.Engine.Input;
using QZ.Engine.Scene;

namespace QZ.UI;

/// <summary>Keeps the pointer off its node, and all within it, for as long as the second half of a double tap may take.</summary>
internal sealed class DoubleTapGuard : Component, IHitFilter
{
    private const float DoubleTapSeconds = 0.25f;

    // However the wait ends, the guard ends with it: nothing has to run for the node to take taps again.
    private Tween? _wait;

    public void Raise() => _wait = new Sequence(this).Pause(DoubleTapSeconds);

    public bool TakesPointerAt(Vector2 worldPoint) => _wait is not { IsPlaying: true };
}
