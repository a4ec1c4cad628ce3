using System.Numerics;
using QZ.Engine.Input;
using QZ.Engine.Scene;

namespace QZ.Engine.UI;

/// <summary>Something to operate with the pointer. It takes the pointer in its whole rectangle, drawn or not.</summary>
public abstract class Control : Component, IHitTarget
{
    /// <summary>While false it still stops the pointer, but does not act.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Enlarges the target beyond the node on every side.</summary>
    public float Reach { get; set; }

    /// <summary>While false, only its graphics take the pointer for it, so that it can have any shape.</summary>
    public bool CoversNode { get; set; } = true;

    bool IHitTarget.IsHit(Vector2 point, Rect rect) => CoversNode && rect.Grow(Reach).Contains(point);
}
