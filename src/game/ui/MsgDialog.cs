using QZ.Engine.UI;

namespace QZ.UI;

/// <summary>The toast: it shows its user data as a text for as long as its layout's animation lasts.</summary>
public sealed class MsgDialog : QZHUxForm
{
    private Label mMessageTxt = null!;

    public string Message => mMessageTxt.Text;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mMessageTxt = Node.Get<Label>("Image/MessageTxt");
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        mMessageTxt.Text = userData?.ToString() ?? mMessageTxt.Text;
    }

    private void OnMsgDialogEvent() => Close();
}
