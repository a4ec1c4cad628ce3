/*
 * Forwards pointer input from the engine's handler interfaces to public delegate fields, so other
 * code can react without a component class of its own. The engine calls a handler method, which
 * passes the same event on to the matching field.
 */
using QZ.Engine.Input;
using QZ.Engine.Scene;

namespace QZ.Foundation;

/// <summary>Relays its node's pointer events to whichever callbacks are set.</summary>
public class CustomEventHandler : Component, IDragHandler, ITapHandler, IPressHandler, IHoverHandler
{
    /// <summary>
    /// Plain fields, not events: assigning with = replaces earlier callbacks, while += adds to
    /// them.
    /// </summary>
    public Action<PointerEvent>? ActionDrag;
    public Action<PointerEvent>? ActionEndDrag;
    public Action<PointerEvent>? ActionPointerClick;
    public Action<PointerEvent>? ActionPointerDown;
    public Action<PointerEvent>? ActionPointerUp;
    public Action<PointerEvent>? ActionPointerEnter;
    public Action<PointerEvent>? ActionPointerExit;

    /// <summary>
    /// As in the methods below, an unset callback means that the event is ignored.
    /// </summary>
    public void OnDrag(PointerEvent pointer) => ActionDrag?.Invoke(pointer);

    public void OnDragEnd(PointerEvent pointer) => ActionEndDrag?.Invoke(pointer);

    public void OnTap(PointerEvent pointer) => ActionPointerClick?.Invoke(pointer);

    public void OnPress(PointerEvent pointer) => ActionPointerDown?.Invoke(pointer);

    public void OnRelease(PointerEvent pointer) => ActionPointerUp?.Invoke(pointer);

    public void OnPointerEnter(PointerEvent pointer) => ActionPointerEnter?.Invoke(pointer);

    public void OnPointerExit(PointerEvent pointer) => ActionPointerExit?.Invoke(pointer);
}
