using System.Numerics;
using QZ.Engine.Drawing;
using QZ.Engine.Input;
using QZ.Engine.Scene;

namespace QZ.Engine.UI;

/// <summary>Shrinks a little under the pointer and acts when it is let go.</summary>
public class Button : Control, IPressHandler, ITapHandler, IShownAs
{
    public event Action? Clicked;

    /// <summary>The handler that the layout names. It runs before those added in code, and is not cleared with them.</summary>
    public Call? Click { get; set; }

    /// <summary>1 for a button that shows nothing when pressed.</summary>
    public float PressScale { get; set; } = 0.95f;

    /// <summary>Acts on the press and not on the release, as the cells of a board do.</summary>
    public bool ActsOnPress { get; set; }

    public bool IsPressed { get; private set => Stage.Change(ref field, value); }

    public void ClearListeners() => Clicked = null;

    void IPressHandler.OnPress(PointerEvent pointer)
    {
        IsPressed = Interactable;
        ActIf(ActsOnPress);
    }

    void IPressHandler.OnRelease(PointerEvent pointer) => IsPressed = false;

    void ITapHandler.OnTap(PointerEvent pointer) => ActIf(!ActsOnPress);

    Placement IShownAs.Apply(Placement placement) =>
        IsPressed ? placement with { Matrix = Matrix3x2.CreateScale(PressScale, placement.Rect.Center) * placement.Matrix } : placement;

    protected override void OnDisabled() => IsPressed = false;

    private void ActIf(bool isTheMoment)
    {
        if (isTheMoment && Interactable)
        {
            Click?.Invoke(Node);
            Clicked?.Invoke();
        }
    }
}
