using QZ.Engine.Input;
using QZ.Engine.Scene;
using QZ.Engine.UI;

namespace QZ.UI.Controls;

/// <summary>Lets a second press on a text field close a keyboard that has no button for that.</summary>
public sealed class InputFieldReactive : Component, IPressHandler
{
    /// <summary>By default the field of its own node.</summary>
    [FromLayout] public InputField? m_InputField;

    void IPressHandler.OnPress(PointerEvent pointer)
    {
        if (m_InputField is { HidesKeyboardLine: true, IsFocused: true })
        {
            m_InputField.Dismiss();
        }
    }

    void IPressHandler.OnRelease(PointerEvent pointer)
    {
    }

    protected override void OnCreated() => m_InputField ??= Node.TryGet<InputField>();
}
