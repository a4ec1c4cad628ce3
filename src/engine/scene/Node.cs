using System.Numerics;

namespace QZ.Engine.Scene;

/// <summary>A named rectangle in the scene tree that carries components. It comes alive once it hangs under the stage.</summary>
public sealed partial class Node
{
    private readonly List<Node> _children = [];
    private bool _isRoot;

    public Node(string name, Node? parent = null)
    {
        Name = name;
        Parent = parent;
    }

    public string Name { get; set; }

    /// <summary>A node that is moved becomes the last child, and keeps its anchors and offsets.</summary>
    public Node? Parent
    {
        get;
        set
        {
            if (value == field)
            {
                return;
            }

            field?._children.Remove(this);
            field = value;
            field?._children.Add(this);
            Restack();
            Refresh();
        }
    }

    /// <summary>In drawing order: a later child covers an earlier one.</summary>
    public IReadOnlyList<Node> Children => _children;

    /// <summary>Its place among its parent's children.</summary>
    public int Index
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is { _children: var siblings } && value != Index)
            {
                siblings.Remove(this);
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
                Restack();
            }
        }
    }

    /// <summary>The node's own switch; see <see cref="IsLive"/>.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>On the stage, and active like all its ancestors.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    public string Path => Parent is null or { _isRoot: true } ? Name : $"{Parent.Path}/{Name}";

    /// <summary>Grows when the node takes another place in the tree, and so in the drawing order.</summary>
    internal int Restacks { get; private set; }

    /// <summary>The descendant at a path such as "Top/TxtTitle", active or not.</summary>
    /// <exception cref="KeyNotFoundException">There is none.</exception>
    public Node this[string path] => Find(path) ?? throw new KeyNotFoundException($"'{Path}' has no child '{path}'.");

    /// <summary>Like the indexer, but null when there is none. "." is the node itself and ".." its parent.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var step in path.AsSpan().Split('/'))
        {
            node = node?.Step(path.AsSpan(step));
        }

        return node;
    }

    /// <summary>This node and all below it, parents first, active or not.</summary>
    public List<Node> Subtree()
    {
        var nodes = new List<Node>();
        Collect(this);
        return nodes;

        void Collect(Node node)
        {
            nodes.Add(node);
            node._children.ForEach(Collect);
        }
    }

    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Ends the node and its subtree at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        Refresh();
        foreach (var child in _children.ToArray())
        {
            child.Destroy();
        }

        foreach (var component in _components.ToArray())
        {
            component.Destroy();
        }

        Parent = null;
    }

    public override string ToString() => Path;

    internal static Node CreateRoot() =>
        new("Stage") { _isRoot = true, IsLive = true, Pivot = Vector2.Zero, Size = Stage.Size };

    private Node? Step(ReadOnlySpan<char> name)
    {
        foreach (var child in _children)
        {
            if (name.SequenceEqual(child.Name))
            {
                return child;
            }
        }

        return name is "." ? this : name is ".." ? Parent : null;
    }

    private void Restack()
    {
        Restacks++;
        Invalidate();
    }

    private void Invalidate()
    {
        if (IsLive)
        {
            Stage.Invalidate();
        }
    }

    private void Refresh()
    {
        var isLive = Active && !IsDestroyed && (_isRoot || Parent is { IsLive: true });
        if (isLive == IsLive)
        {
            return;
        }

        IsLive = isLive;
        Stage.Invalidate();
        foreach (var component in _components.ToArray())
        {
            if (!isLive)
            {
                component.StopRoutines();
            }

            component.Refresh();
        }

        foreach (var child in _children.ToArray())
        {
            child.Refresh();
        }
    }
}
