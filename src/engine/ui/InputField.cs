using System.Text;
using QZ.Engine.Input;

namespace QZ.Engine.UI;

/// <summary>One line of typed text. A tap starts the typing; Enter or a press elsewhere ends it.</summary>
public sealed class InputField : Control, ITapHandler
{
    private bool _ignoresThisPress;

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

    /// <summary>Where there is an on-screen keyboard, it has no line of its own with a button that closes it.</summary>
    public bool HidesKeyboardLine { get; set; } = true;

    public bool IsFocused => Keyboard.Focus == Receive;

    public void Focus()
    {
        Keyboard.Focus = Receive;
        Show();
    }

    /// <summary>Ends the typing. A press that is under way does not start it again when it is let go.</summary>
    public void Dismiss()
    {
        _ignoresThisPress = Pointer.IsDown;
        EndTyping();
    }

    void ITapHandler.OnTap(PointerEvent pointer)
    {
        if (Interactable && !_ignoresThisPress)
        {
            Focus();
        }
    }

    protected override void OnCreated() => Show();

    protected override void OnFrame()
    {
        _ignoresThisPress &= Pointer.IsDown;
        if (Pointer.WentDown && !Node.WorldRect.Contains(Pointer.PressPosition))
        {
            EndTyping();
        }
    }

    protected override void OnDisabled() => EndTyping();

    private void Receive(char character)
    {
        if (character == Keyboard.Enter)
        {
            EndTyping();
        }
        else if (character == Keyboard.Backspace)
        {
            Rune.DecodeLastFromUtf16(Text, out _, out var length);
            Text = Text[..^length];
        }
        else
        {
            Text += character;
        }
    }

    private void EndTyping()
    {
        if (IsFocused)
        {
            Keyboard.Focus = null;
        }

        Show();
    }

    private void Show() => Label?.Text = IsFocused ? $"{Text}|" : Text;
}
