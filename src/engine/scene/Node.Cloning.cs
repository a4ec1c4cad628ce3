/*
 * Copies a subtree of nodes and hangs the copy in the scene. Clone first builds the whole shape
 * detached, with bare components, and records each original with its copy in one dictionary. Only
 * then does it fill in member values, since a member may refer to any node or component of the
 * subtree. BringToLife comes last, so that each component's Create already finds those values.
 */
using System.Collections;

namespace QZ.Engine.Scene;

public sealed partial class Node
{
    /// <summary>
    /// A copy of this subtree as it is now. Components get the values that a layout could give them, with references
    /// inside the subtree turned to the copies. Listeners are not copied.
    /// </summary>
    public Node Clone(Node? parent)
    {
        var copies = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var root = CopyShape(parent: null, copies);
        foreach (var component in All<Component>())
        {
            foreach (var member in Member.AllOf(component.GetType()))
            {
                member.Write(copies[component], Redirect(member.Read(component), copies));
            }
        }

        return root.BringToLife(parent);
    }

    /// <summary>Hangs a freshly built subtree in its place: all its components are created, and only then enabled.</summary>
    internal Node BringToLife(Node? parent)
    {
        // Switched off, the subtree cannot go live on getting its parent, so no component is
        // refreshed before all are created. Setting Active back allows it.
        var active = Active;
        Active = false;
        Parent = parent;
        // The list is a snapshot: a component that some Create adds through Add is created there,
        // and not again here.
        foreach (var component in All<Component>())
        {
            component.Create();
        }

        Active = active;
        return this;
    }

    internal void CopyGeometry(Node other)
    {
        (AnchorMin, AnchorMax, Pivot) = (other.AnchorMin, other.AnchorMax, other.Pivot);
        (Offset, ExtraSize, Scale, Rotation) = (other.Offset, other.ExtraSize, other.Scale, other.Rotation);
    }

    private static object? Redirect(object? value, Dictionary<object, object> copies)
    {
        switch (value)
        {
            case Node or Component:
                // A node or component outside the subtree has no entry, so the clone refers to the
                // same one.
                return copies.GetValueOrDefault(value, value);
            case Array array:
                var items = (Array)array.Clone();
                for (var i = 0; i < items.Length; i++)
                {
                    items.SetValue(Redirect(array.GetValue(i), copies), i);
                }

                return items;
            case IDictionary map:
                var entries = (IDictionary)Activator.CreateInstance(map.GetType())!;
                foreach (DictionaryEntry entry in map)
                {
                    entries[entry.Key] = Redirect(entry.Value, copies);
                }

                return entries;
            default:
                // Other objects, a List among them, are shared with the original.
                return value;
        }
    }

    private Node CopyShape(Node? parent, Dictionary<object, object> copies)
    {
        var copy = new Node(Name, parent) { Active = Active };
        copy.CopyGeometry(this);
        copies[this] = copy;
        foreach (var component in _components)
        {
            copy.Attach((Component)(copies[component] = Activator.CreateInstance(component.GetType())!));
        }

        foreach (var child in _children)
        {
            child.CopyShape(copy, copies);
        }

        return copy;
    }
}
