/*
 * Turns a press on one of two buttons into a payment for a single prop, and tells the board once
 * that payment is granted. OnOpen stores the prop and fills the form from it; Buy then runs its
 * checks, raises the prop's request counter through OnChange or OnEnergy, and Request starts the
 * payment. Requests and uses are separate counts: this form raises the first, and only reads the
 * second to limit the offer.
 */
using QZ.Board;
using QZ.Engine.UI;
using QZ.Foundation;
using QZ.Meta;
using QZ.Shell;
using QZ.UI;

namespace QZ.KillNum;

/// <summary>Sells the prop that is its user data, for gold or for a video. The board applies it and counts the use.</summary>
public sealed class KillNumSkillForm : KillNumDialog
{
    private KillArcadeType mPropId;

    private bool IsChange => mPropId == KillArcadeType.Change;

    private static GameMrg Board => GameMrg.Instance;

    /// <summary>
    /// Anything but Change falls to Energy, Default included, so Buy has to rule out other values
    /// before it relies on this.
    /// </summary>
    private KillNumProp Prop => IsChange ? KillNumProp.Change : KillNumProp.Energy;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AddButtonListener("Center/Title/BtnClose", OnClick);
        AddButtonListener("Center/Content/BtnStart", OnStart);
        AddButtonListener("Center/Content/BtnPay", OnPay);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // User data of another type, or null, becomes Default: the form then shows neither
        // picture, and a buy button merely closes it.
        mPropId = userData as KillArcadeType? ?? KillArcadeType.Default;
        var uses = IsChange ? Manager.CurChangeUse : Manager.CurEnergyUse;
        var content = Node["Center/Content"];
        Node.Get<Label>("Top/Text").Text = $"{PlayerManager.Instance.GetGold()}";
        content.Get<Label>("BtnPay/Text").Text = $"{Prop.Price}";
        content.Get<Label>("TxtReward").Text = Text(Prop.TipKey);
        content.Get<Label>("TxtMsg").Text =
            QZString.Format(Text("PropUseMaxTips"), KillNumProp.MaxUses, uses, KillNumProp.MaxUses);
        // Both ways to pay go together once the uses reach MaxUses.
        content["BtnStart"].Active = content["BtnPay"].Active = uses < KillNumProp.MaxUses;
        content["ImgChange"].Active = IsChange;
        content["ImgEnergy"].Active = mPropId == KillArcadeType.Energy;
    }

    private void OnClick()
    {
        PlayClick();
        Close();
        Manager.SendArcadeWin(mPropId, KillNumMgr.ArcadeState.Closed);
    }

    private void OnStart() => Buy(withGold: false);

    private void OnPay() => Buy(withGold: true);

    /// <summary>
    /// The order matters: an unknown prop closes the form, while full energy or too little gold
    /// only shows a toast. The form then stays open, so a player short of gold can still take the
    /// video.
    /// </summary>
    private void Buy(bool withGold)
    {
        PlayClick();
        if (mPropId is not (KillArcadeType.Change or KillArcadeType.Energy))
        {
            Close();
        }
        else if (!IsChange && Board.Progress.Energy >= KillNumBoard.FullEnergy)
        {
            // It would give nothing, so it takes nothing either.
            GameEntry.UI.ShowToast("KillNum.EnergyFull");
        }
        else if (withGold && !Payment.CanPay(Prop.Price))
        {
            GameEntry.UI.ShowToast("Game.tips5");
        }
        else
        {
            Action<bool> request = IsChange ? OnChange : OnEnergy;
            request(withGold);
            Close();
        }
    }

    /// <summary>
    /// Raised before it is passed, so the first request of a game counts as 1, whether or not the
    /// payment succeeds.
    /// </summary>
    private void OnChange(bool withGold) => Request(KillNumProp.Change, ++Manager.ChangeNum, withGold);

    private void OnEnergy(bool withGold) => Request(KillNumProp.Energy, ++Manager.EnergyNum, withGold);

    /// <param name="requests">How often the prop has been asked for in this game, this time included.</param>
    private void Request(KillNumProp prop, int requests, bool withGold)
    {
        // Limits only the analytics event; a request beyond MaxUses still goes on to the payment.
        if (requests <= KillNumProp.MaxUses)
        {
            GameEntry.Analytics.SendEvent(QZString.Format(prop.RequestEvent, requests));
        }

        if (withGold)
        {
            Payment.WithGold(prop.Price, Grant);
        }
        else
        {
            Payment.WithVideo(prop.Placement, Grant);
        }

        // Follows the start of the payment, not its success, which only Grant reports.
        Manager.SendArcadeWin(mPropId, withGold ? KillNumMgr.ArcadeState.UsedForGold : KillNumMgr.ArcadeState.UsedByVideo);

        // The board gives the gold of a change back if the game ends before the change is made.
        void Grant() => QZNotification.Push(this, Constant.Notification.EID_Game, prop.Notification, withGold ? prop.Price : 0);
    }
}
