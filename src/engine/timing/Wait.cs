namespace QZ.Engine.Timing;

/// <summary>What a <see cref="Routine"/> yields to say when it goes on. Waits hold no state and can be shared.</summary>
public sealed class Wait
{
    public static readonly Wait NextFrame = new();

    /// <summary>After everything else in the frame has run.</summary>
    public static readonly Wait EndOfFrame = new();

    private Wait()
    {
    }

    internal float Duration { get; private init; }

    internal bool IsRealTime { get; private init; }

    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, IsRealTime = true };
}
