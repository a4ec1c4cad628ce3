using QZ.Shell;
using QZ.UI;

namespace QZ.KillNum;

/// <summary>
/// A dialog over the board. Tiles are tapped in quick runs and no move can be taken back, so one tap too many must neither
/// answer a dialog that has just come up nor raise a tile under one that has just gone.
/// </summary>
public abstract class KillNumDialog : QZHUxForm
{
    protected static KillNumMgr Manager => KillNumMgr.Instance;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        IgnoreSecondTap(Node["Center"]);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        if (!isShutdown && GameEntry.UI.GetUIForm(UIFormId.KillNumForm) is { } board)
        {
            IgnoreSecondTap(board.Node["CentralNode"]);
        }
    }
}
