using System.Numerics;
using QZ.Engine.Scene;
using QZ.Engine.UI;

namespace QZ.Engine.Animation;

/// <summary>One property of one node over the time of a clip. Its keys read "time:value, time:value".</summary>
internal sealed class Track
{
    private readonly Markup _element;
    private readonly Ease _ease;
    private readonly (float Time, float Value)[] _keys;

    public Track(Markup element)
    {
        _element = element;
        _ease = element.Choice("ease", Ease.OutCubic);
        _keys = element.Read("keys", text => Array.ConvertAll(Markup.ToList(text), ReadKey), []);
        Property = element.Choice("property", Animated.Alpha);
        if (_keys.Length == 0)
        {
            throw element.Mistake("A track needs keys.");
        }
    }

    public enum Animated
    {
        Alpha,
        X,
        Y,
        Scale,
        Rotation,
    }

    public Animated Property { get; }

    public float Length => _keys[^1].Time;

    /// <summary>The value that leaves a node as the layout put it.</summary>
    public static float RestValue(Animated property) => property is Animated.Alpha or Animated.Scale ? 1 : 0;

    /// <summary>Takes a node from one value of a property to another. Moves are steps, so they add to any made by code.</summary>
    public static void Apply(Node node, Animated property, float from, float to)
    {
        switch (property)
        {
            case Animated.Alpha:
                node.GetOrAdd<CanvasGroup>().Alpha = to;
                break;
            case Animated.X or Animated.Y:
                node.Offset += (property == Animated.X ? Vector2.UnitX : Vector2.UnitY) * (to - from);
                break;
            case Animated.Scale:
                node.Scale = new Vector2(to);
                break;
            case Animated.Rotation:
                node.Rotation = to;
                break;
        }
    }

    public Node Target(Node from) =>
        from.Find(_element["node"] ?? ".") ?? throw _element.Mistake($"'{from.Path}' has no child '{_element["node"]}'.");

    public float ValueAt(float time)
    {
        var next = 0;
        while (next < _keys.Length && _keys[next].Time <= time)
        {
            next++;
        }

        var (from, to) = (_keys[Math.Max(next - 1, 0)], _keys[Math.Min(next, _keys.Length - 1)]);
        return from == to ? to.Value : float.Lerp(from.Value, to.Value, _ease.Apply((time - from.Time) / (to.Time - from.Time)));
    }

    private static (float, float) ReadKey(string text) => text.Split(':') is [var time, var value]
        ? (Markup.ToNumber(time), Markup.ToNumber(value))
        : throw new FormatException($"'{text}' does not have the form time:value.");
}
