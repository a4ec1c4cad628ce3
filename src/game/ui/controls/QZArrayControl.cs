using QZ.Engine.Scene;

namespace QZ.UI.Controls;

/// <summary>A list of nodes that a layout fills, as "a, b" or "Parent/*".</summary>
public sealed class QZArrayControl() : Component
{
    [FromLayout] private Node[] mValue = [];

    public QZArrayControl(IEnumerable<Node> value)
        : this() => mValue = [.. value];

    public IReadOnlyList<Node> Value => mValue;

    public int Count => mValue.Length;

    public Node this[int index] => mValue[index];
}
