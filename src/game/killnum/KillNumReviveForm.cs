using QZ.Meta;
using QZ.Platform;
using QZ.Shell;

namespace QZ.KillNum;

/// <summary>Offers a game's single revive for a video, and tells the board what the player has chosen.</summary>
public sealed class KillNumReviveForm : KillNumDialog
{
    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AddButtonListener("Center/Title/BtnClose", OnClick);
        AddButtonListener("Center/Content/BtnStart", OnStart);
    }

    private void OnClick()
    {
        PlayClick();
        Answer(isTaken: false);
    }

    private void OnStart()
    {
        PlayClick();
        AdSteps.ShowRewardVideo(AdPlacement.KillNumRevive, () => Answer(isTaken: true));
    }

    /// <summary>Only the first answer counts: a video may end after the offer has been declined.</summary>
    private void Answer(bool isTaken)
    {
        if (IsOpen)
        {
            QZNotification.Push(this, Constant.Notification.EID_Game, Constant.Key.GameRevice, isTaken);
            Close();
        }
    }
}
