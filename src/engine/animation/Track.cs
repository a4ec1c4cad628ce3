using System.Numerics;
using QZ.Engine.Scene;
using QZ.Engine.UI;

namespace QZ.Engine.Animation;

/// <summary>One property of one node over the time of a clip. Its keys read "time:value, time:value".</summary>
internal sealed class Track
{
    private readonly Markup _element;
    private readonly Ease _ease;
    private readonly Curve _keys;

    public Track(Markup element)
    {
        _element = element;
        _ease = element.Choice("ease", Ease.OutCubic);
        _keys = element.Read<Curve?>("keys", Curve.Parse, null) ?? throw element.Mistake("A track needs keys.");
        Property = element.Choice("property", Animated.Alpha);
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

    public float Length => _keys.End;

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

    public Node Target(Node from) => from.Find(_element["node"] ?? ".") ?? throw _element.Mistake(Missing(from));

    /// <summary>Why the track can not move a node of that one: it has no such child. Null when it can.</summary>
    public string? Mistake(Node from) => from.Find(_element["node"] ?? ".") is null ? $"{_element.Source}: {Missing(from)}" : null;

    private string Missing(Node from) => $"'{from.Path}' has no child '{_element["node"]}'.";

    public float ValueAt(float time) => _keys.ValueAt(time, _ease);
}
