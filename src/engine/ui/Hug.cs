using System.Numerics;
using QZ.Engine.Scene;

namespace QZ.Engine.UI;

/// <summary>Which sides of a node follow the size of what is in it.</summary>
[Flags]
public enum Hug
{
    None = 0,
    Width = 1,
    Height = 2,
    Both = Width | Height,
}

internal static class Hugging
{
    /// <summary>The first vector on the hugged sides, the second on the others.</summary>
    public static Vector2 Choose(this Hug hug, Vector2 hugged, Vector2 other) =>
        new((hug & Hug.Width) != 0 ? hugged.X : other.X, (hug & Hug.Height) != 0 ? hugged.Y : other.Y);

    /// <summary>Gives the node that size on the hugged sides, where it then no longer stretches with its parent.</summary>
    public static void Resize(this Hug hug, Node node, Vector2 size)
    {
        var middle = (node.AnchorMin + node.AnchorMax) / 2;
        node.AnchorMin = hug.Choose(middle, node.AnchorMin);
        node.AnchorMax = hug.Choose(middle, node.AnchorMax);
        node.ExtraSize = hug.Choose(size, node.ExtraSize);
    }
}
