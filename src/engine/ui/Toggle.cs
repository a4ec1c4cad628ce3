using QZ.Engine.Input;
using QZ.Engine.Scene;

namespace QZ.Engine.UI;

/// <summary>A switch that a tap turns over.</summary>
public sealed class Toggle : Control, ITapHandler
{
    public event Action<bool>? Changed;

    /// <summary>Shown while the switch is on.</summary>
    public Node? Mark { get; set; }

    public bool IsOn
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Mark?.Active = value;
                Changed?.Invoke(value);
            }
        }
    }

    void ITapHandler.OnTap(PointerEvent pointer) => IsOn ^= Interactable;

    protected override void OnCreated() => Mark?.Active = IsOn;
}
