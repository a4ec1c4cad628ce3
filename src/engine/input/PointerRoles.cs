using System.Numerics;

namespace QZ.Engine.Input;

/// <summary>What the pointer did, in canvas units.</summary>
/// <param name="Delta">The move since the last event; for the wheel, its notches.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta);

/// <summary>Can stop the pointer. Events then go to the nearest handler on its node or above.</summary>
public interface IHitTarget
{
    /// <summary>The point and the rectangle are in the node's own space.</summary>
    bool IsHit(Vector2 point, Rect rect);
}

/// <summary>Decides, for its node's whole subtree, where the pointer is stopped and where it passes through.</summary>
public interface IHitFilter
{
    bool TakesPointerAt(Vector2 worldPoint);
}

public interface IPressHandler
{
    void OnPress(PointerEvent pointer);

    /// <summary>The press has ended: the pointer was let go, wherever it is, or began to drag something else.</summary>
    void OnRelease(PointerEvent pointer);
}

public interface ITapHandler
{
    /// <summary>Pressed and let go on the same node, with no drag in between.</summary>
    void OnTap(PointerEvent pointer);
}

public interface IDragHandler
{
    void OnDragStart(PointerEvent pointer)
    {
    }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer)
    {
    }
}

public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

public interface IWheelHandler
{
    void OnWheel(PointerEvent pointer);
}
