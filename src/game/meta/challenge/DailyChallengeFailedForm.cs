/*
 * Offers two ways out of a lost challenge, each of which announces its choice by a notification
 * and then closes the form. The form neither restarts the board nor changes the screen itself;
 * that is left to whoever listens for the key.
 */
using QZ.Platform;
using QZ.Shell;
using QZ.UI;

namespace QZ.Meta.Challenge;

/// <summary>The countdown has run out: try again, or go home. Losing costs nothing.</summary>
public sealed class DailyChallengeFailedForm : MetaForm
{
    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Bind("Center/Content/BtnAgain", OnStart);
        Bind("Center/Content/BtnReturn", OnClick);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        GameEntry.Sound.PlaySoundById(SoundId.ChallengeLost);
        GameEntry.Analytics.SendEvent("challenge_fail");
    }

    private void OnStart()
    {
        GameEntry.Analytics.SendEvent("challenge_btn_challenge_replay");
        // Takes no callback, so the restart below is pushed as soon as this call returns.
        AdSteps.ShowInterstitial(AdPlacement.RestStarGame);
        QZNotification.Push(this, Constant.Notification.EID_Game, Constant.Key.ResetStartGame);
        Close();
    }

    private void OnClick()
    {
        QZNotification.Push(this, Constant.Notification.EID_PRO_GameBase, Constant.Key.Procedure);
        Close();
    }
}
