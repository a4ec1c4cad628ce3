using QZ.Engine.Input;

namespace QZ.Engine.UI;

/// <summary>A value from 0 to 1, shown as a bar. One that is not interactable is a progress bar.</summary>
public sealed class Slider : Control, IPressHandler, IDragHandler
{
    public event Action<float>? Changed;

    /// <summary>Filled as far as the value.</summary>
    public Image? Bar { get; set; }

    public float Value
    {
        get;
        set
        {
            var clamped = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            if (field != clamped)
            {
                field = clamped;
                Bar?.Fill = clamped;
                Changed?.Invoke(clamped);
            }
        }
    }

    void IPressHandler.OnPress(PointerEvent pointer) => Follow(pointer);

    void IPressHandler.OnRelease(PointerEvent pointer) => Follow(pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => Follow(pointer);

    protected override void OnCreated() => Bar?.Fill = Value;

    private void Follow(PointerEvent pointer)
    {
        if (Interactable)
        {
            Value = (Node.ToLocal(pointer.Position).X - Node.Rect.X) / Node.Rect.Width;
        }
    }
}
