using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Meta;
using QZ.Platform;
using QZ.Shell;
using QZ.UI;

namespace QZ.Board.Menus;

/// <summary>
/// Sells the locked difficulty in the manager's record. Its user data says what the second button does: start a trial
/// after a video (true, or none), or leave for the difficulty list because the trial is used up (false).
/// </summary>
public abstract class DifficultyUnlcokForm(ILevelModeMgr mgr) : MenuForm(mgr)
{
    private const int StarsPerLevel = 3;

    private bool mShowTry = true;
    private Label mTxtStar = null!;
    private Label mTxtName = null!;
    private Label mTxtLevel = null!;
    private Label mTxtHint = null!;
    private Label mTxtPrice = null!;
    private Label mBtnTryText = null!;
    private Node mBtnClose = null!;
    private Node mImgVideo = null!;

    /// <summary>The analytics event for a trial of one of the two hardest difficulties, as a format for its name.</summary>
    protected abstract string TrialEvent { get; }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AddButtonListener("Center/Title/BtnClose", OnClick);
        AddButtonListener("Center/Content/BtnPlay", OnPlay);
        AddButtonListener("Center/Content/BtnUnlock", OnUnlock);
        mTxtStar = Node.Get<Label>("Center/Content/TxtStar");
        mTxtName = Node.Get<Label>("Center/Content/TxtName");
        mTxtLevel = Node.Get<Label>("Center/Content/TxtLevel");
        mTxtHint = Node.Get<Label>("Center/Content/TxtHint");
        mTxtPrice = Node.Get<Label>("Center/Content/BtnUnlock/TxtPrice");
        mBtnTryText = Node.Get<Label>("Center/Content/BtnPlay/Text");
        mBtnClose = Node["Center/Title/BtnClose"];
        mImgVideo = Node["Center/Content/BtnPlay/ImgVideo"];
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        mShowTry = userData is not false;
        if (Mgr.DiffLevelInfo is { } record)
        {
            // The levels of a trial are recorded like any others, so the dialog counts them as the difficulty list does.
            var passed = GameLevelManager.Instance.GetLevelData(record.GameId, record.DifficultyId).Level;
            mTxtLevel.Text = $"{passed}/{record.MaxLevel}";
            mTxtName.Text = NameOf(record.DifficultyId);
            mTxtPrice.Text = $"{record.Price}";
            mTxtStar.Text = $"x{StarsPerLevel * record.MaxLevel}";
        }

        mBtnClose.Active = mShowTry;
        mImgVideo.Active = mShowTry;
        mBtnTryText.Text = Text(mShowTry ? "Game.Try" : "Game.Exit");
        mTxtHint.Text = Text(mShowTry ? "Unlock.Hint" : "Unlock.HintExit");
        IgnoreSecondTap(Node["Center/Content"]);
    }

    private void OnClick()
    {
        PlayClick();
        Close();
    }

    private void OnUnlock()
    {
        PlayClick();
        if (Mgr.DiffLevelInfo is not { } record)
        {
            return;
        }

        if (PlayerManager.Instance.UserData.mGold < record.Price)
        {
            GameEntry.UI.ShowToast("Game.tips5");
            return;
        }

        PlayerManager.Instance.AddGold(-record.Price);
        GameLevelManager.Instance.UnlockLevelData(record.GameId, record.DifficultyId);
        QZNotification.Push(this, Constant.Notification.EID_PRO_GameUI, Constant.Key.RefreshGameDiffculty);
        QZNotification.Push(this, Constant.Notification.EID_PRO_Home, Constant.Key.RefreshGold);
        Close();
    }

    private void OnPlay()
    {
        PlayClick();
        if (!mShowTry)
        {
            LeaveDifficulty();
        }
        else if (Mgr.DiffLevelInfo is { DifficultyId: var difficulty })
        {
            AdSteps.ShowRewardVideo(AdPlacement.TryPlay, () => StartTrial(difficulty), reportsSuccess: false);
        }

        Close();
    }

    private void StartTrial(int difficulty)
    {
        GameEntry.UI.CloseUIForm(Mgr.Screens.Difficulties);
        ChooseLevel(difficulty, level: 1);
        if (Mgr.Diffculty is GameDifficulty.Hard or GameDifficulty.Expert)
        {
            SendEvent(TrialEvent, difficulty);
        }

        TellController(Constant.Key.PlayGameLevel);
    }

    // Under this dialog lies the level list or a finished board.
    private void LeaveDifficulty()
    {
        GameEntry.UI.CloseUIForm(GameEntry.UI.HasUIForm(Mgr.Screens.Levels) ? Mgr.Screens.Levels : Mgr.Screens.Board);
        GameEntry.UI.GetUIForm(Mgr.Screens.Settlement)?.Close();
        GameEntry.UI.OpenUIForm(Mgr.Screens.Difficulties, this);
    }
}
