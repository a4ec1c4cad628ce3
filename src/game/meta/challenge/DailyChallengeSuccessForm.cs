/*
 * Shows the reward of a won challenge and pays it when the player picks a button. Both buttons end
 * in Collect, which differs only in the flag given to GetReward, so a change to the way home
 * belongs there.
 */
using QZ.Engine.UI;
using QZ.Shell;
using QZ.UI;

namespace QZ.Meta.Challenge;

/// <summary>The challenge is won. Both buttons pay and lead home; one of them pays double.</summary>
public sealed class DailyChallengeSuccessForm : MetaForm
{
    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Bind("Center/Content/BtnDoubleReceive", OnReceive);
        Bind("Center/Content/BtnReturn", OnClick);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // The plain RewardCoin figure, shown before the player chooses whether to double it.
        Node.Get<Label>("Center/Content/TxtGold").Text = $"{DailyChallengeMgr.Instance.RewardCoin()}";
        GameEntry.Sound.PlaySoundById(SoundId.Won);
        GameEntry.Analytics.SendEvent("challenge_success");
    }

    private void OnClick() => Collect(doubled: false);

    private void OnReceive() => Collect(doubled: true);

    private void Collect(bool doubled)
    {
        DailyChallengeMgr.Instance.GetReward(doubled);
        QZNotification.Push(this, Constant.Notification.EID_PRO_GameBase, Constant.Key.Procedure);
        Close();
    }
}
