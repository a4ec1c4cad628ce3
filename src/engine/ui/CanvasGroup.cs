using System.Numerics;
using QZ.Engine.Drawing;
using QZ.Engine.Input;
using QZ.Engine.Scene;

namespace QZ.Engine.UI;

/// <summary>Fades its whole subtree, and can let the pointer pass through it.</summary>
public sealed class CanvasGroup : Component, IShownAs, IHitFilter
{
    public float Alpha { get; set => Stage.Change(ref field, value); } = 1;

    public bool Hittable { get; set; } = true;

    bool IHitFilter.TakesPointerAt(Vector2 worldPoint) => Hittable;

    Placement IShownAs.Apply(Placement placement) => placement with { Alpha = placement.Alpha * Math.Clamp(Alpha, 0, 1) };
}
