using QZ.Engine.Scene;
using QZ.Engine.Timing;

namespace QZ.Engine.Animation;

/// <summary>A change over game time. It plays from the moment it is made, and stops when its target is destroyed.</summary>
public abstract class Tween
{
    public const int Forever = int.MaxValue;

    private static readonly Global<List<Tween>> Playing = new(() => [], Lifetime.Scene);

    private readonly object? _target;
    private float _delay;
    private double _elapsed;
    private int _rounds = 1;
    private bool _backAndForth;
    private Action? _whenDone;

    private protected Tween(object? target)
    {
        _target = target;
        Playing.Value.Add(this);
    }

    public static int PlayingCount => Playing.Value.Count(tween => tween.IsPlaying);

    /// <summary>Something is moving that will come to an end by itself.</summary>
    public static bool AnyWillEnd => Playing.Value.Exists(tween => tween.IsPlaying && tween._rounds != Forever);

    public bool IsPlaying { get; private set; } = true;

    internal float TotalLength => _delay + Length * _rounds;

    internal virtual bool HasLostTarget => _target is Node { IsDestroyed: true } or Component { IsDestroyed: true };

    private protected Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>Seconds of one round.</summary>
    private protected abstract float Length { get; }

    /// <summary>Tweens any value. <paramref name="read"/> is asked for the starting value when the delay is over.</summary>
    public static Tween Of<T>(object? target, Func<T> read, T to, float seconds, Func<T, T, float, T> blend, Action<T> write) =>
        new ValueTween<T>(target, read, (from, t) => write(blend(from, to, t)), seconds);

    /// <summary>Stops the tweens of one node or component where they are.</summary>
    public static void StopAll(object target)
    {
        foreach (var tween in Playing.Value)
        {
            tween.IsPlaying &= tween._target != target;
        }
    }

    public Tween Eased(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        _delay = seconds;
        return this;
    }

    /// <param name="backAndForth">Every second round plays backwards.</param>
    public Tween Repeated(int rounds, bool backAndForth = false)
    {
        (_rounds, _backAndForth) = (rounds, backAndForth);
        return this;
    }

    /// <summary>Runs when the tween reaches its end; not when it is stopped.</summary>
    public Tween WhenDone(Action action)
    {
        _whenDone += action;
        return this;
    }

    public void Stop() => IsPlaying = false;

    internal static void AdvanceAll()
    {
        var tweens = Playing.Value;
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            tweens[i].Advance();
        }

        tweens.RemoveAll(tween => !tween.IsPlaying);
    }

    /// <summary>
    /// A tween that plays needs every frame; one that waits out its delay or a pause of its own, the frame that ends the
    /// wait.
    /// </summary>
    internal static void WantNextDue()
    {
        foreach (var tween in Playing.Value)
        {
            if (!tween.IsPlaying)
            {
                continue;
            }

            var still = tween.SecondsStill();
            if (still <= 0)
            {
                Frames.Want();
                return;
            }

            Frames.WantIn(still);
        }
    }

    /// <summary>Shows the state at a time counted from the start of the delay.</summary>
    internal void Seek(double time)
    {
        var played = time - _delay;
        if (played < 0)
        {
            return;
        }

        var isOver = time >= TotalLength || Length <= 0;
        var round = isOver ? _rounds - 1 : (int)(played / Length);
        var withinRound = isOver ? Length : (float)(played % Length);
        Show(_backAndForth && round % 2 == 1 ? Length - withinRound : withinRound);
    }

    internal void Finish() => Log.Guard(_whenDone);

    private protected abstract void Show(float time);

    /// <summary>Seconds from that time in a round during which nothing that the tween shows changes; 0 while it moves.</summary>
    private protected virtual float StillFrom(float time) => 0;

    /// <summary>Seconds of game time until the tween next changes what it shows, or ends; 0 when every frame may change it.</summary>
    private double SecondsStill()
    {
        var played = _elapsed - _delay;
        if (played < 0)
        {
            return -played;
        }

        // Played backwards, a round's stillness lies on the other side of the play head.
        if (_backAndForth || Length <= 0)
        {
            return 0;
        }

        var still = StillFrom((float)(played % Length));
        return still <= 0 ? 0 : Math.Min(still, TotalLength - _elapsed);
    }

    private void Advance()
    {
        IsPlaying &= !HasLostTarget;
        if (!IsPlaying)
        {
            return;
        }

        _elapsed += Clock.Delta;
        var isOver = _elapsed >= TotalLength - 1e-5;
        Log.Guard((Tween: this, Time: isOver ? TotalLength : _elapsed), static step => step.Tween.Seek(step.Time));
        if (isOver && IsPlaying)
        {
            Stop();
            Finish();
        }
    }

    private sealed class ValueTween<T>(object? target, Func<T> read, Action<T, float> write, float seconds) : Tween(target)
    {
        private readonly Lazy<T> _from = new(read, isThreadSafe: false);

        private protected override float Length => seconds;

        private protected override void Show(float time) => write(_from.Value, time >= seconds ? 1 : Ease.Apply(time / seconds));
    }
}
