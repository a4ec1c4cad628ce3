using System.Numerics;
using System.Runtime.InteropServices;
using QZ.Engine.Input;
using QZ.Engine.Scene;

namespace QZ.Engine.Drawing;

/// <summary>All that can be seen or hit, from back to front. Drawing and hit-testing read the same list.</summary>
internal sealed class DisplayList
{
    private static readonly Global<DisplayList> Cached = new(() => new DisplayList(), Lifetime.Scene);

    private readonly List<Item> _items = [];
    private long _version = -1;

    public static List<Item> Items
    {
        get
        {
            var list = Cached.Value;
            if (list._version != Stage.Version)
            {
                list.Rebuild();
            }

            return list._items;
        }
    }

    private void Rebuild()
    {
        Stage.Arrange();
        _version = Stage.Version;
        _items.Clear();
        Collect(Stage.Root, new Placement(default, Matrix3x2.Identity, Stage.Bounds, 1, 0, 0));
        SortByOrder(_items);
    }

    /// <summary>
    /// Items come in the order of the tree, and only the few that set an order of their own stand out of place: each is
    /// moved back to its place, as long as that moves fewer items than a full sort would.
    /// </summary>
    private static void SortByOrder(List<Item> list)
    {
        var items = CollectionsMarshal.AsSpan(list);
        var movesLeft = 4 * items.Length;
        for (var i = 1; i < items.Length; i++)
        {
            var j = i;
            for (; j > 0 && ByOrder(items[i], items[j - 1]) < 0; j--)
            {
                if (--movesLeft < 0)
                {
                    list.Sort(static (a, b) => ByOrder(a, b));
                    return;
                }
            }

            if (j < i)
            {
                var item = items[i];
                items[j..i].CopyTo(items[(j + 1)..]);
                items[j] = item;
            }
        }
    }

    /// <summary>By the order that an item sets, then by its place in the tree.</summary>
    private static int ByOrder(in Item a, in Item b) => (a.Shown.Order, a.TreeOrder).CompareTo((b.Shown.Order, b.TreeOrder));

    private void Collect(Node node, in Placement parent)
    {
        var (rect, matrix) = node.Place(parent.Rect);
        matrix *= parent.Matrix;
        var shown = parent with { Rect = rect, Matrix = matrix, Restacks = parent.Restacks + node.Restacks };
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is { IsLive: true } component)
            {
                shown = component is ISorted { OverridesOrder: true } sorted ? shown with { Order = sorted.Order } : shown;
                shown = component is IClipper ? shown with { Clip = shown.Clip.Intersect(rect.Transform(matrix)) } : shown;
                shown = component is IShownAs altered ? altered.Apply(shown) : shown;
            }
        }

        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is IHitTarget and Component { IsLive: true } component)
            {
                _items.Add(new Item(component, shown, matrix, _items.Count));
            }
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].IsLive)
            {
                Collect(node.Children[i], shown);
            }
        }
    }

    /// <param name="HitMatrix">Leaves out the node's own press feedback, so that a button does not shrink away from the pointer.</param>
    public readonly record struct Item(Component Component, Placement Shown, Matrix3x2 HitMatrix, int TreeOrder);
}
