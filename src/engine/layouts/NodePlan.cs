/*
 * Turns a named element into a reusable plan for a node and everything below it. The constructor
 * walks the markup once, reading placement into a parentless model node and sorting children into
 * components and child nodes. Build then makes a fresh subtree from that, and lists the components
 * it made so that the caller can give them values afterwards.
 */
using System.Numerics;
using QZ.Engine.Scene;

namespace QZ.Engine.Layouts;

/// <summary>An element with a name: a node, its place in its parent, its components and its children.</summary>
internal sealed class NodePlan
{
    /// <summary>
    /// ComponentPlan leaves these names out of a component's values, so a new attribute in
    /// ReadModel must be listed here too; otherwise it is refused on a plain node or sought as a
    /// member of the component.
    /// </summary>
    public static readonly HashSet<string> Attributes =
        ["name", "active", "left", "right", "top", "bottom", "inset", "width", "height", "size", "x", "y", "pivot", "scale", "rotation"];

    private readonly Node _model;
    private readonly List<ComponentPlan> _components = [];
    private readonly List<NodePlan> _children = [];

    public NodePlan(Markup element, Definitions definitions)
    {
        _model = ReadModel(element);
        if (element.Tag != "Node")
        {
            _components.Add(new ComponentPlan(element, definitions));
        }
        else if (element.Attributes.Keys.FirstOrDefault(name => !Attributes.Contains(name)) is { } unknown)
        {
            throw element.Mistake($"A node has no '{unknown}'.");
        }

        foreach (var child in element.Children)
        {
            if (child["name"] is null)
            {
                _components.Add(new ComponentPlan(child, definitions));
            }
            else
            {
                _children.Add(new NodePlan(child, definitions));
            }
        }
    }

    public Node Build(Node? parent, List<(ComponentPlan, Component)> built)
    {
        var node = new Node(_model.Name, parent) { Active = _model.Active };
        node.CopyGeometry(_model);
        foreach (var plan in _components)
        {
            var component = plan.Make();
            node.Attach(component);
            built.Add((plan, component));
        }

        foreach (var child in _children)
        {
            child.Build(node, built);
        }

        return node;
    }

    private static Node ReadModel(Markup element)
    {
        var size = element.Read<Vector2?>("size", text => Values.ToVector(text), null);
        var pivot = element.Read<Vector2?>("pivot", text => Values.ToVector(text), null);
        // Width and height win over size, and null, unlike 0, leaves the axis without a length.
        var x = ReadAxis(element, ("left", "right", "x"), element.Number("width") ?? size?.X, pivot?.X);
        var y = ReadAxis(element, ("bottom", "top", "y"), element.Number("height") ?? size?.Y, pivot?.Y);
        return new Node(element.Require("name"))
        {
            Active = element.Read("active", bool.Parse, true),
            AnchorMin = new(x.AnchorMin, y.AnchorMin),
            AnchorMax = new(x.AnchorMax, y.AnchorMax),
            Pivot = new(x.Pivot, y.Pivot),
            Offset = new(x.Offset, y.Offset),
            ExtraSize = new(x.ExtraSize, y.ExtraSize),
            Scale = element.Read("scale", Values.ToVector, Vector2.One),
            Rotation = element.Number("rotation") ?? 0,
        };
    }

    /// <summary>Two margins stretch the node, one pins it, a length alone centres it, and nothing fills the parent.</summary>
    private static Axis ReadAxis(Markup element, (string Low, string High, string Shift) names, float? length, float? pivot)
    {
        // An inset counts only without a length, and fills just the margins not given: left=20
        // with inset=8 gives 20 and 8. With no length, margin or shift it becomes 0, which fills
        // the parent.
        var (low, high, shift) = (element.Number(names.Low), element.Number(names.High), element.Number(names.Shift));
        if (length is null && (element.Number("inset") ?? ((low ?? high ?? shift) is null ? 0 : null)) is { } inset)
        {
            (low, high) = (low ?? inset, high ?? inset);
        }

        // Without a length the node is sized by its content, and must grow away from the side that it is pinned to.
        var size = length ?? 0;
        var p = pivot ?? (length is null && low.HasValue != high.HasValue ? (low.HasValue ? 0 : 1) : 0.5f);
        // Margins 10 and 30 with pivot 0.5 give offset 10 - 40 * 0.5 = -10 and extra size -40.
        // Pinned at left=10 with length 100, the same pivot gives offset 10 + 50 = 60; the pivot
        // term keeps the left edge at 10 whatever the pivot. When centred, it keeps the middle in
        // place likewise.
        return (low, high) switch
        {
            ({ } start, { } end) => new Axis(0, 1, p, start - (start + end) * p, -start - end),
            ({ } start, null) => new Axis(0, 0, p, start + size * p, size),
            (null, { } end) => new Axis(1, 1, p, -end - size * (1 - p), size),
            _ => new Axis(0.5f, 0.5f, p, (shift ?? 0) + size * (p - 0.5f), size),
        };
    }

    private readonly record struct Axis(float AnchorMin, float AnchorMax, float Pivot, float Offset, float ExtraSize);
}
