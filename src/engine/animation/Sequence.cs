namespace QZ.Engine.Animation;

/// <summary>Tweens laid out on one time line, which then plays, repeats and stops as a single tween.</summary>
/// <param name="target">What <see cref="Tween.StopAll"/> knows the sequence by.</param>
public sealed class Sequence(object? target = null) : Tween(target)
{
    private readonly List<Step> _steps = [];
    private float _length;
    private float _shownTime = -1;

    internal override bool HasLostTarget => base.HasLostTarget || _steps.Exists(step => step.Tween.HasLostTarget);

    private protected override float Length => _length;

    /// <summary>Plays the tween after everything added so far.</summary>
    public Sequence Then(Tween tween) => At(_length, tween);

    /// <summary>Plays the tween alongside the one added last.</summary>
    public Sequence With(Tween tween) => At(_steps.Count > 0 ? _steps[^1].Start : 0, tween);

    public Sequence At(float start, Tween tween)
    {
        // From here on the sequence drives it.
        tween.Stop();
        _steps.Add(new Step(start, tween));
        _length = Math.Max(_length, start + tween.TotalLength);
        return this;
    }

    public Sequence Pause(float seconds)
    {
        _length += seconds;
        return this;
    }

    private protected override void Show(float time)
    {
        var (before, isForward) = (_shownTime, time >= _shownTime);
        _shownTime = time;

        // Only the steps that the play head has just crossed are shown, in the direction of travel.
        for (var i = 0; i < _steps.Count; i++)
        {
            var (start, tween) = _steps[isForward ? i : _steps.Count - 1 - i];
            var end = start + tween.TotalLength;
            if (start > Math.Max(before, time) || end < Math.Min(before, time))
            {
                continue;
            }

            tween.Seek(time >= end ? tween.TotalLength : Math.Max(time - start, 0));
            if (before < end && end <= time)
            {
                tween.Finish();
            }
        }
    }

    /// <summary>Until the next step starts, or the round ends, when no step is under way.</summary>
    private protected override float StillFrom(float time)
    {
        var still = _length - time;
        foreach (var (start, tween) in _steps)
        {
            if (start <= time && time < start + tween.TotalLength)
            {
                return 0;
            }

            still = start > time ? Math.Min(still, start - time) : still;
        }

        return still;
    }

    private readonly record struct Step(float Start, Tween Tween);
}
