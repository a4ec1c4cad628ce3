using QZ.Engine.Scene;

namespace QZ.Engine.Layouts;

/// <summary>A tree of nodes and components, read from a ".layout" file and ready to be built any number of times.</summary>
public sealed class Layout
{
    private readonly NodePlan _root;

    private Layout(NodePlan root) => _root = root;

    /// <param name="readAsset">Gives the bytes of this file and of those that it uses.</param>
    /// <exception cref="InvalidDataException">A file has a mistake; the message says where.</exception>
    public static Layout Load(string path, Func<string, byte[]> readAsset)
    {
        var file = Markup.Parse(path, readAsset(path));
        var definitions = new Definitions(readAsset);
        return definitions.Read(file, path) is [var root]
            ? new Layout(new NodePlan(definitions.Expand(root), definitions))
            : throw file.Mistake("A layout holds exactly one root node.");
    }

    /// <exception cref="InvalidDataException">The layout refers to a node or a component that it does not have.</exception>
    public Node Instantiate(Node? parent) => Assemble().BringToLife(parent);

    /// <summary>The tree with every value given, before any of its components has been created: a layout to look at.</summary>
    /// <exception cref="InvalidDataException">The layout refers to a node or a component that it does not have.</exception>
    public Node Assemble()
    {
        // A value may refer to any node of the tree, so values are given once the tree stands.
        var components = new List<(ComponentPlan Plan, Component Component)>();
        var root = _root.Build(parent: null, components);
        foreach (var (plan, component) in components)
        {
            plan.GiveValues(component);
        }

        return root;
    }
}
