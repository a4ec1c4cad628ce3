using System.Numerics;
using QZ.Engine.Drawing;
using QZ.Engine.Scene;

namespace QZ.Engine.Input;

/// <summary>Finds what lies under a point of the stage.</summary>
public static class HitTest
{
    /// <summary>The frontmost node that stops the pointer there. The window's margins count as the stage's edge.</summary>
    public static Node? At(Vector2 point)
    {
        point = Vector2.Clamp(point, Vector2.Zero, Stage.Size - new Vector2(0.01f));
        var items = DisplayList.Items;
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var (component, shown, matrix, _) = items[i];
            if (shown.Clip.Contains(point)
                && Matrix3x2.Invert(matrix, out var toLocal)
                && ((IHitTarget)component).IsHit(Vector2.Transform(point, toLocal), shown.Rect)
                && PassesFilters(component.Node, point))
            {
                return component.Node;
            }
        }

        return null;
    }

    /// <summary>The nearest node, from this one upwards, with a live handler of that kind.</summary>
    public static Node? Handler<T>(Node? node)
        where T : class =>
        node is null || node.Components.Any(component => component is T && component.IsLive) ? node : Handler<T>(node.Parent);

    private static bool PassesFilters(Node? node, Vector2 point) =>
        node is null
        || (node.Components.All(component => component is not IHitFilter filter || !component.IsLive || filter.TakesPointerAt(point))
            && PassesFilters(node.Parent, point));
}
