namespace QZ.Engine.Input;

/// <summary>Typed text, which goes to the one receiver that has the focus.</summary>
public static class Keyboard
{
    public const char Backspace = '\b';
    public const char Enter = '\n';

    private static readonly Global<Action<char>?> Receiver = new(lifetime: Lifetime.Scene);

    /// <summary>Who gets the typed characters; null when nobody wants them.</summary>
    public static Action<char>? Focus
    {
        get => Receiver.Value;
        set
        {
            Receiver.Value = value;
            App.Host.AcceptText(value is not null);
        }
    }

    /// <summary>The host reports typed text; it arrives with the next frame.</summary>
    public static void Type(string text)
    {
        foreach (var character in text)
        {
            MainThread.Instance.Post(() => Focus?.Invoke(character));
        }
    }
}
