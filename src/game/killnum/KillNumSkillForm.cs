using QZ.Engine.UI;
using QZ.Foundation;
using QZ.Meta;
using QZ.Shell;
using QZ.UI;

namespace QZ.KillNum;

/// <summary>Sells the prop that is its user data, for gold or for a video. The board applies it and counts the use.</summary>
public sealed class KillNumSkillForm : QZHUxForm
{
    private KillArcadeType mPropId;

    private static KillNumMgr Manager => KillNumMgr.Instance;

    private bool IsChange => mPropId == KillArcadeType.Change;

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
        mPropId = userData as KillArcadeType? ?? KillArcadeType.Default;
        var uses = IsChange ? Manager.CurChangeUse : Manager.CurEnergyUse;
        var content = Node["Center/Content"];
        Node.Get<Label>("Top/Text").Text = $"{PlayerManager.Instance.GetGold()}";
        content.Get<Label>("BtnPay/Text").Text = $"{Prop.Price}";
        content.Get<Label>("TxtReward").Text = GameEntry.Localization.GetString(Prop.TipKey);
        content.Get<Label>("TxtMsg").Text =
            QZString.Format(GameEntry.Localization.GetString("PropUseMaxTips"), KillNumProp.MaxUses, uses, KillNumProp.MaxUses);
        content["BtnStart"].Active = content["BtnPay"].Active = uses < KillNumProp.MaxUses;
        content["ImgChange"].Active = IsChange;
        content["ImgEnergy"].Active = mPropId == KillArcadeType.Energy;
    }

    private void OnClick()
    {
        GameEntry.Sound.PlaySoundById(SoundId.Click);
        Close();
        Manager.SendArcadeWin(mPropId, KillNumMgr.ArcadeState.Closed);
    }

    private void OnStart() => Buy(withGold: false);

    private void OnPay() => Buy(withGold: true);

    private void Buy(bool withGold)
    {
        GameEntry.Sound.PlaySoundById(SoundId.Click);
        if (mPropId is not (KillArcadeType.Change or KillArcadeType.Energy))
        {
            Close();
        }
        else if (withGold && PlayerManager.Instance.GetGold() < Prop.Price)
        {
            GameEntry.UI.OpenUIForm(UIFormId.MsgDialog, GameEntry.Localization.GetString("Game.tips5"));
        }
        else
        {
            Request(Prop, withGold);
            Close();
        }
    }

    private void Request(KillNumProp prop, bool withGold)
    {
        var requests = IsChange ? ++Manager.ChangeNum : ++Manager.EnergyNum;
        if (requests <= KillNumProp.MaxUses)
        {
            GameEntry.Analytics.SendEvent(QZString.Format(prop.RequestEvent, requests));
        }

        if (withGold)
        {
            PlayerManager.Instance.AddGold(-prop.Price);
            Grant();
        }
        else
        {
            AdSteps.ShowRewardVideo(prop.Placement, Grant);
        }

        Manager.SendArcadeWin(mPropId, withGold ? KillNumMgr.ArcadeState.UsedForGold : KillNumMgr.ArcadeState.UsedByVideo);

        void Grant() => QZNotification.Push(this, Constant.Notification.EID_Game, prop.Notification);
    }
}
