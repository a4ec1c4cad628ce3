/*
 * Turns the host's pointer reports into events for the nodes of the scene. The static report
 * methods only queue; Dispatch works the queue off in order, up to a release at most, moving the
 * pointer before it acts on each report. A press picks its press, tap and drag nodes through
 * HitTest, and they stay its targets wherever the pointer goes. The static properties therefore
 * show the last report dispatched, not the last one queued.
 */
using System.Numerics;
using QZ.Engine.Scene;
using QZ.Engine.Timing;

namespace QZ.Engine.Input;

/// <summary>The one touch, which is the mouse. The host reports what it does; the next frame hands that to the nodes.</summary>
public sealed class Pointer
{
    /// <summary>A press may wander this many units and still be a tap.</summary>
    private const float DragThreshold = 20;

    private static readonly Global<Pointer> Current = new(() => new Pointer(), Lifetime.Scene);

    private readonly Queue<(Kind Kind, Vector2 Position, Vector2 Notches)> _reports = [];
    private Vector2 _position;
    private Vector2 _pressPosition;
    private bool _isDown;
    private bool _wentDown;
    private bool _wentUp;
    private bool _isDragging;
    private Node? _pressed;
    private Node? _tapped;
    private Node? _dragged;
    private Node? _hovered;

    private enum Kind
    {
        Move,
        Press,
        Release,
        Cancel,
        Wheel,
    }

    public static Vector2 Position => Current.Value._position;

    public static Vector2 PressPosition => Current.Value._pressPosition;

    public static bool IsDown => Current.Value._isDown;

    /// <summary>It was pressed in this frame.</summary>
    public static bool WentDown => Current.Value._wentDown;

    /// <summary>It was let go in this frame.</summary>
    public static bool WentUp => Current.Value._wentUp;

    /// <summary>The host has reported something that the next frame is to hand on.</summary>
    internal static bool HasReports => Current.Value._reports.Count > 0;

    public static void Move(Vector2 position) => Current.Value._reports.Enqueue((Kind.Move, position, default));

    public static void Press(Vector2 position) => Current.Value._reports.Enqueue((Kind.Press, position, default));

    public static void Release(Vector2 position) => Current.Value._reports.Enqueue((Kind.Release, position, default));

    /// <param name="notches">Positive y is away from the player.</param>
    public static void Wheel(Vector2 position, Vector2 notches) => Current.Value._reports.Enqueue((Kind.Wheel, position, notches));

    /// <summary>Ends a press without a tap, since its release may never be reported.</summary>
    internal static void Cancel() => Current.Value._reports.Enqueue((Kind.Cancel, default, default));

    internal static void Dispatch() => Current.Value.DispatchReports();

    private void DispatchReports()
    {
        // Both flags last until the next dispatch. A press and release dispatched together set
        // both, with IsDown already false again.
        _wentDown = _wentUp = false;
        if (_reports.Count > 0)
        {
            Frames.NoteInput();
        }

        // One tap a frame, so that the game has answered it before the next one lands.
        while (!_wentUp && _reports.TryDequeue(out var report))
        {
            // The move comes first, so a release 25 units from its press can still start a drag,
            // and then ends it instead of tapping. A cancel carries no position and keeps the old
            // one.
            MoveTo(report.Kind == Kind.Cancel ? _position : report.Position);
            switch (report.Kind)
            {
                case Kind.Press when !_isDown:
                    GoDown();
                    break;
                case Kind.Release when _isDown:
                    _wentUp = true;
                    // Null after a drag, since StartDrag clears _tapped, and null when the pointer
                    // has left the tap node it was pressed on.
                    GoUp(_tapped == Under<ITapHandler>() ? _tapped : null);
                    break;
                case Kind.Cancel when _isDown:
                    GoUp(tapped: null);
                    break;
                case Kind.Wheel:
                    Send<IWheelHandler>(Under<IWheelHandler>(), (handler, e) => handler.OnWheel(e), report.Notches);
                    break;
            }
        }
    }

    private void MoveTo(Vector2 position)
    {
        var delta = position - _position;
        // Hover is looked up only on a real move, not when nodes shift under a still pointer.
        if (delta == Vector2.Zero)
        {
            return;
        }

        _position = position;
        if (Under<IHoverHandler>() is var hovered && hovered != _hovered)
        {
            Send<IHoverHandler>(_hovered, (handler, e) => handler.OnPointerExit(e));
            Send<IHoverHandler>(_hovered = hovered, (handler, e) => handler.OnPointerEnter(e));
        }

        // After a press at (100, 100), a move to (115, 100) is within the threshold. A further
        // move to (125, 100) is 25 units away and starts the drag, and OnDrag follows at once with
        // a delta of (10, 0), the last move alone.
        if (_dragged is not null && !_isDragging && Vector2.Distance(position, _pressPosition) > DragThreshold)
        {
            StartDrag();
        }

        if (_isDragging)
        {
            Send<IDragHandler>(_dragged, (handler, e) => handler.OnDrag(e), delta);
        }
    }

    private void GoDown()
    {
        (_isDown, _wentDown, _pressPosition) = (true, true, _position);
        (_pressed, _tapped, _dragged) = (Under<IPressHandler>(), Under<ITapHandler>(), Under<IDragHandler>());
        Send<IPressHandler>(_pressed, (handler, e) => handler.OnPress(e));
    }

    private void StartDrag()
    {
        (_isDragging, _tapped) = (true, null);
        // A node that takes both the press and the drag stays pressed until the pointer goes up;
        // any other pressed node is released now.
        if (_pressed != _dragged)
        {
            EndPress();
        }

        Send<IDragHandler>(_dragged, (handler, e) => handler.OnDragStart(e));
    }

    private void GoUp(Node? tapped)
    {
        _isDown = false;
        EndPress();
        Send<ITapHandler>(tapped, (handler, e) => handler.OnTap(e));
        // The drag fields are cleared only after this, because the call still reads them.
        Send<IDragHandler>(_isDragging ? _dragged : null, (handler, e) => handler.OnDragEnd(e));
        (_tapped, _dragged, _isDragging) = (null, null, false);
    }

    private void EndPress()
    {
        Send<IPressHandler>(_pressed, (handler, e) => handler.OnRelease(e));
        // Keeps GoUp from sending a second release when a drag has already ended the press.
        _pressed = null;
    }

    private Node? Under<T>()
        where T : class => HitTest.Handler<T>(HitTest.At(_position));

    private void Send<T>(Node? node, Action<T, PointerEvent> call, Vector2 delta = default)
    {
        var pointer = new PointerEvent(_position, _pressPosition, delta);
        // Loops over a copy, so a handler may change the node's components. IsLive is asked just
        // before each call, so a component that an earlier handler switched off is skipped.
        foreach (var component in node?.Components.ToArray() ?? [])
        {
            if (component is T handler && component.IsLive)
            {
                Log.Guard(() => call(handler, pointer));
            }
        }
    }
}
