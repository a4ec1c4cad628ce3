using QZ.Engine.Input;

namespace QZ.Engine.UI;

/// <summary>One line of typed text. A tap starts the typing; Enter or a press elsewhere ends it.</summary>
public sealed class InputField : Control, ITapHandler
{
    /// <summary>The typing has ended.</summary>
    public event Action<string>? Submitted;

    /// <summary>Shows the text.</summary>
    public Label? Label { get; set; }

    public string Text
    {
        get;
        set
        {
            field = value;
            Show();
        }
    } = "";

    public bool IsFocused => Keyboard.Focus == Receive;

    public void Focus()
    {
        Keyboard.Focus = Receive;
        Show();
    }

    void ITapHandler.OnTap(PointerEvent pointer)
    {
        if (Interactable)
        {
            Focus();
        }
    }

    protected override void OnCreated() => Show();

    protected override void OnFrame()
    {
        if (Pointer.WentDown && !Node.WorldRect.Contains(Pointer.PressPosition))
        {
            Submit();
        }
    }

    protected override void OnDisabled() => Submit();

    private void Receive(char character)
    {
        if (character == Keyboard.Enter)
        {
            Submit();
        }
        else
        {
            Text = character == Keyboard.Backspace ? Text[..Math.Max(0, Text.Length - 1)] : Text + character;
        }
    }

    private void Submit()
    {
        if (IsFocused)
        {
            Keyboard.Focus = null;
            Submitted?.Invoke(Text);
        }

        Show();
    }

    private void Show() => Label?.Text = IsFocused ? $"{Text}|" : Text;
}
