using System.Numerics;
using QZ.Engine.Scene;
using QZ.Engine.UI;

namespace QZ.Shell.Startup;

/// <summary>The dialog of the start-up road, which needs no table and no UI service. It answers once and is gone.</summary>
public sealed class ConfirmForm : Component
{
    private Action<bool>? m_OnClick;

    public Label MessageText { get; set; } = null!;

    public Label ConfirmText { get; set; } = null!;

    /// <summary>Its parent is the cancel button.</summary>
    public Label CancelText { get; set; } = null!;

    /// <param name="onClick">Gets true for the confirm button.</param>
    public static ConfirmForm Show(string message, string confirm, string cancel, bool isSingle, Action<bool> onClick)
    {
        var form = GameEntry.BuiltinDataGame.ConfirmFormTemplate.Instantiate(parent: null).Get<ConfirmForm>();
        form.SetText(message, confirm, cancel);
        form.InitForm(isSingle, onClick);
        return form;
    }

    /// <summary>Each text is shown in the player's language where the dictionary has it.</summary>
    public void SetText(string message, string confirm, string cancel)
    {
        MessageText.Text = GameEntry.Localization.Translate(message);
        ConfirmText.Text = GameEntry.Localization.Translate(confirm);
        CancelText.Text = GameEntry.Localization.Translate(cancel);
    }

    public void InitForm(Action<bool>? onClick) => InitForm(isSingle: false, onClick);

    /// <param name="isSingle">Hides the cancel button.</param>
    public void InitForm(bool isSingle, Action<bool>? onClick)
    {
        Node.Parent = GameEntry.CanvasScaler;
        Node.LocalPosition = Vector2.Zero;
        CancelText.Node.Parent!.Active = !isSingle;
        m_OnClick = onClick;
    }

    public void OnClick(bool isConfirm)
    {
        var answer = m_OnClick;
        m_OnClick = null;
        Node.Destroy();
        answer?.Invoke(isConfirm);
    }
}
