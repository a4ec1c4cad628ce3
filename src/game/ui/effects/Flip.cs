/*
 * Reflects vertex positions about the rectangle's centre whenever the mesh is modified; setting
 * FlipType picks the axes and asks for a redraw.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using QZ.Engine.Drawing.Effects;

namespace QZ.UI.Effects;

public enum EFlipType
{
    Horizontal,
    Vertical,
    HorizontalAndVertical,
}

/// <summary>Mirrors the graphic of its node about the middle of its rectangle.</summary>
public sealed class Flip : MeshEffect
{
    private EFlipType m_FlipType;

    public EFlipType FlipType
    {
        get => m_FlipType;
        set
        {
            m_FlipType = value;
            Graphic?.Redraw();
        }
    }

    public override void ModifyMesh(Mesh mesh)
    {
        var center = Node.Rect.Center;
        var mirror = new Vector2(
            m_FlipType is EFlipType.Horizontal or EFlipType.HorizontalAndVertical ? -1 : 1,
            m_FlipType is EFlipType.Vertical or EFlipType.HorizontalAndVertical ? -1 : 1);
        // The span refers into the list, so changes land in the mesh itself; the list must not
        // grow meanwhile.
        foreach (ref var vertex in CollectionsMarshal.AsSpan(mesh.Vertices))
        {
            // With a centre of 50, x = 20 becomes 50 + (20 - 50) * -1 = 80.
            vertex.Position = center + (vertex.Position - center) * mirror;
        }
    }
}
