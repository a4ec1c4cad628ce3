using System.Numerics;
using QZ.Engine.Drawing;
using QZ.Engine.Input;
using QZ.Engine.Scene;
using QZ.Engine.Timing;

namespace QZ.Engine.UI;

/// <summary>A window on a larger child, moved by a drag or the wheel. It glides after a fling and springs back at its ends.</summary>
public class ScrollView : Control, IClipper, IDragHandler, IWheelHandler
{
    private const float UnitsPerNotch = 200;

    // Each is the rate, per second, at which something dies away.
    private const float Friction = 4;
    private const float Spring = 18;

    private Vector2 _wheelLeft;
    private Vector2 _lastOffset;

    /// <summary>The content has moved, by whatever means.</summary>
    public event Action? Scrolled;

    /// <summary>A child of this node, or of a child that covers it.</summary>
    public Node? Content { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Units a second.</summary>
    public Vector2 Velocity { get; private set; }

    public bool IsDragging { get; private set; }

    public bool IsMoving => Content is not null && (Velocity != Vector2.Zero || _wheelLeft != Vector2.Zero || Overshoot != Vector2.Zero);

    /// <summary>How far it is scrolled: (0, 0) shows the content's bottom-left corner and (1, 1) its top-right one.</summary>
    public Vector2 Fraction => Content is null ? Vector2.Zero : Hidden / Vector2.Max(Range, new Vector2(1e-3f));

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    private Vector2 Range => Vector2.Max(Content!.Size - Node.Size, Vector2.Zero);

    /// <summary>How much of the content lies left of and below the window. Short content hangs from the top.</summary>
    private Vector2 Hidden
    {
        get
        {
            var (window, content) = (Content!.Parent!.Rect, Content.Rect.Move(Content.LocalPosition));
            return new Vector2(window.X - content.X, Range.Y - (content.Max.Y - window.Max.Y));
        }
    }

    /// <summary>The move that would bring the content back between its ends.</summary>
    private Vector2 Overshoot => DropTiny((Hidden - Vector2.Clamp(Hidden, Vector2.Zero, Range)) * Axes, 0.01f);

    /// <summary>Jumps to a <see cref="Fraction"/> on the axes that scroll.</summary>
    public void ScrollTo(Vector2 fraction)
    {
        Halt();
        Content?.Offset += (Hidden - fraction * Range) * Axes;
    }

    public void Halt() => Velocity = _wheelLeft = Vector2.Zero;

    public void ClearListeners() => Scrolled = null;

    void IDragHandler.OnDragStart(PointerEvent pointer)
    {
        Halt();
        IsDragging = Interactable && Content is not null;
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (IsDragging)
        {
            // Past an end it gives way less and less.
            var resistance = 1 + Overshoot.Length() / 40;
            Content!.Offset += (Node.ToLocal(pointer.Position) - Node.ToLocal(pointer.Position - pointer.Delta)) * Axes / resistance;
        }
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer) => IsDragging = false;

    void IWheelHandler.OnWheel(PointerEvent pointer)
    {
        var notches = Vertical ? -pointer.Delta : new Vector2(pointer.Delta.Y - pointer.Delta.X, 0);
        _wheelLeft += Interactable ? notches * Axes * UnitsPerNotch : Vector2.Zero;
    }

    protected internal override void OnLateFrame()
    {
        if (Content is null || Clock.RealDelta <= 0)
        {
            return;
        }

        if (IsDragging)
        {
            Velocity = Vector2.Lerp(Velocity, (Content.Offset - _lastOffset) / Clock.RealDelta, 0.5f);
        }
        else if (IsMoving)
        {
            Coast(Content, Math.Min(Clock.RealDelta, 0.1f));
        }

        if (Content.Offset != _lastOffset)
        {
            _lastOffset = Content.Offset;
            Scrolled?.Invoke();
        }

        if (IsDragging || IsMoving)
        {
            Frames.Want();
        }
    }

    protected override void OnDisabled()
    {
        IsDragging = false;
        Halt();
    }

    private static Vector2 DropTiny(Vector2 value, float least) => value.Length() < least ? Vector2.Zero : value;

    private void Coast(Node content, float seconds)
    {
        var share = 1 - MathF.Exp(-Spring * seconds);
        if (_wheelLeft != Vector2.Zero)
        {
            var step = _wheelLeft.Length() < 1 ? _wheelLeft : _wheelLeft * share;
            content.Offset += step;
            _wheelLeft = Overshoot == Vector2.Zero ? _wheelLeft - step : Vector2.Zero;
            content.Offset += Overshoot;
        }

        content.Offset += Velocity * seconds;
        var overshoot = Overshoot;
        content.Offset += overshoot.Length() < 1 ? overshoot : overshoot * share;
        Velocity = DropTiny(Velocity * MathF.Exp(-(overshoot == Vector2.Zero ? Friction : 2 * Spring) * seconds), 10);
    }
}
