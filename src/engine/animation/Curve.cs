namespace QZ.Engine.Animation;

/// <summary>A value that runs through keys, and stays level before the first and after the last.</summary>
public sealed class Curve
{
    private readonly (float At, float Value)[] _keys;

    private Curve((float, float)[] keys) => _keys = keys;

    /// <summary>Where its last key stands.</summary>
    public float End => _keys[^1].At;

    /// <summary>Reads keys in the form "time:value, time:value".</summary>
    public static Curve Parse(string text) => Markup.ToList(text) is [_, ..] keys
        ? new Curve(Array.ConvertAll(keys, ReadKey))
        : throw new FormatException("A curve needs keys.");

    /// <param name="ease">Of the way from each key to the next.</param>
    public float ValueAt(float at, Ease ease = Ease.Linear)
    {
        var next = 0;
        while (next < _keys.Length && _keys[next].At <= at)
        {
            next++;
        }

        var (from, to) = (_keys[Math.Max(next - 1, 0)], _keys[Math.Min(next, _keys.Length - 1)]);
        return from == to ? to.Value : float.Lerp(from.Value, to.Value, ease.Apply((at - from.At) / (to.At - from.At)));
    }

    private static (float, float) ReadKey(string text) => text.Split(':') is [var time, var value]
        ? (Markup.ToNumber(time), Markup.ToNumber(value))
        : throw new FormatException($"'{text}' does not have the form time:value.");
}
