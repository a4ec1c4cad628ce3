/*
 * Drives the bar across the top of a page. OnInit finds the controls and must run first; OnOpen
 * then ties the bar to a page, fills in the player's figures and subscribes to refresh
 * notifications until OnClose. Leaving takes two steps: PlayAnimationOut starts the animation and
 * raises a shield, and AnimationEventEnd lowers it and either closes the page, runs the one-time
 * callback or does nothing. Rewarded gold comes back to the bar as a notification, which makes the
 * counter roll.
 */
using QZ.Engine.Animation;
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Foundation;
using QZ.Framework.Events;
using QZ.Meta;
using QZ.Meta.Data;
using QZ.Platform;
using QZ.Shell;

namespace QZ.UI;

/// <summary>The top bar of a page: title, gold, the player's level, and the back button that ends the page.</summary>
public sealed partial class FormBase : Component
{
    /// <summary>
    /// The animator's integer parameter; the two values below are the states this class puts in it.
    /// </summary>
    private const string ActionState = "ActionState";
    private const int Resting = 0;
    private const int Leaving = 2;
    private const int GoldForVideo = 15;

    private Label mTxtTitle = null!;
    private Label mTxtGold = null!;
    private Label mTxtLevel = null!;
    private Node mGoldImage = null!;
    private Button mBtnPersonal = null!;
    private Button mBtnGold = null!;
    private Button mBtnBack = null!;
    private Slider mSlider = null!;
    private QZHUxForm? mRootForm;
    /// <summary>
    /// Remembers what PlayAnimationOut was asked until AnimationEventEnd acts on it.
    /// </summary>
    private bool mIsCallClose = true;

    public delegate void OnBack();

    /// <summary>Runs once, at the end of the next leave animation, in place of closing the page.</summary>
    public OnBack? OnClickBack { get; set; }

    private static QZUserData Player => PlayerManager.Instance.UserData;

    /// <param name="title">Null leaves the layout's title.</param>
    public void OnInit(string? title = null)
    {
        mGoldImage = Node["ImgGlod"];
        mTxtTitle = Node.Get<Label>("Top/TxtTitle");
        mTxtGold = Node.Get<Label>("Top/CtnGold/TxtGold");
        mTxtLevel = Node.Get<Label>("Top/CtnExpress/BtnPersonal/TxtLevel");
        mSlider = Node.Get<Slider>("Top/CtnExpress/LevelSlider");
        mBtnPersonal = Node.Get<Button>("Top/CtnExpress/BtnPersonal");
        mBtnGold = Node.Get<Button>("Top/CtnGold/BtnGold");
        mBtnBack = Node.Get<Button>("Top/BtnBack");
        Bind(mBtnPersonal, OnPersonal);
        Bind(mBtnGold, OnGold);
        Bind(mBtnBack, () => PlayAnimationOut(isCallClose: true));
        SetTitle(title ?? mTxtTitle.Text);
    }

    /// <param name="form">The page that the back button closes; the home screen has none.</param>
    public void OnOpen(QZHUxForm? form)
    {
        mRootForm = form;
        mIsCallClose = true;
        // Clears the shield and leave state, so a page opened again starts out usable.
        SetLeaving(false);
        SetUiPlayerInfo(isRoll: false);
        // Paired with the removal in OnClose, which must name the same handler to undo it.
        QZNotification.AddNotification(Constant.Notification.EID_PRO_Home, OnEventHandle);
    }

    public void OnClose() => QZNotification.RemoveNotification(Constant.Notification.EID_PRO_Home, OnEventHandle);

    public void SetTitle(string title) => mTxtTitle.Text = title;

    public void SetUiPlayerInfo(bool isRoll)
    {
        if (isRoll)
        {
            // The roll starts from the number on the label, so the label is not overwritten first.
            PlayGoldNumberRolling();
        }
        else
        {
            mTxtGold.Text = $"{Player.Gold}";
        }

        mTxtLevel.Text = $"{Player.Level}";
        // A layout may hide the level bar; its value is then left alone.
        if (mSlider.Node.Active)
        {
            mSlider.Value = PlayerManager.Instance.LevelProgress;
        }
    }

    /// <param name="isCallClose">False only plays the animation, and nothing happens at its end.</param>
    public void PlayAnimationOut(bool isCallClose)
    {
        mIsCallClose = isCallClose;
        SetLeaving(true);
    }

    public void AnimationEventEnd()
    {
        SetLeaving(false);
        if (!mIsCallClose)
        {
            QZDebug.Log(">>> mIsCallClose false");
        }
        else if (OnClickBack is { } back)
        {
            // Cleared before the call, so the callback can set a new one for the next leave
            // without losing it.
            OnClickBack = null;
            back();
        }
        else
        {
            // With no page, as on the home screen, this does nothing.
            mRootForm?.Close();
        }
    }

    private static void Bind(Button button, Action action)
    {
        // Dropping the old listeners keeps a repeated OnInit from making one tap act twice. The
        // click sound is added before the action.
        button.ClearListeners();
        button.Clicked += () => GameEntry.Sound.PlaySoundById(SoundId.Click);
        button.Clicked += action;
    }

    /// <summary>A page that is on its way out takes no more taps.</summary>
    private void SetLeaving(bool isLeaving)
    {
        Node.Get<Animator>().SetInt(ActionState, isLeaving ? Leaving : Resting);
        Node["Shield"].Active = isLeaving;
    }

    private void OnPersonal() => GameEntry.UI.OpenUIForm(UIFormId.PersonalForm, mRootForm);

    private void OnGold() => AdSteps.ShowRewardVideo(AdPlacement.HomeAddGold, () =>
    {
        // The gold is added before the push, so the roll that the notification sets off counts up
        // to the new total.
        PlayerManager.Instance.AddGold(GoldForVideo);
        QZNotification.Push(this, Constant.Notification.EID_PRO_Home, Constant.Key.RefreshGold);
        TaskMgr.Instance.UpdtaeTaskValue(TaskType.WatchVideo, GameMode.Sudoku, GameDifficulty.None, 1);
    });

    private void OnEventHandle(object? sender, EventBase e)
    {
        // Other notifications are ignored. When only experience or diamonds changed, the gold gap
        // is 0 and the roll just rewrites the same number.
        if (e is QZEventArgs { EventType: Constant.Key.RefreshGold or Constant.Key.RefreshExperience or Constant.Key.RefreshDiamond })
        {
            SetUiPlayerInfo(isRoll: true);
        }
    }
}
