using QZ.Engine.Input;
using QZ.Engine.Scene;

namespace QZ.UI.Pagers;

/// <summary>Hands the presses and drags of its node to listeners, for an owner that takes the pointer only sometimes.</summary>
public sealed class PointerRelay : Component, IPressHandler, IDragHandler
{
    public event Action<PointerEvent>? Pressed;

    public event Action<PointerEvent>? Released;

    public event Action<PointerEvent>? DragStarted;

    public event Action<PointerEvent>? Dragged;

    public event Action<PointerEvent>? DragEnded;

    void IPressHandler.OnPress(PointerEvent pointer) => Pressed?.Invoke(pointer);

    void IPressHandler.OnRelease(PointerEvent pointer) => Released?.Invoke(pointer);

    void IDragHandler.OnDragStart(PointerEvent pointer) => DragStarted?.Invoke(pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => Dragged?.Invoke(pointer);

    void IDragHandler.OnDragEnd(PointerEvent pointer) => DragEnded?.Invoke(pointer);
}
