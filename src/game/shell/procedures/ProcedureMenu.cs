/*
 * Opens the home screen and waits for a game mode to be chosen. StartGame merely records the mode
 * and raises m_StartGame; the next OnUpdate passes the mode on through the machine's data and
 * changes to ProcedureMain. If the data carries a daily challenge of 1, the hub is notified once
 * the home screen is open.
 */
using QZ.Foundation;
using QZ.Framework.Forms;
using QZ.Framework.Procedures;
using QZ.Meta.Home;
using QZ.UI;

namespace QZ.Shell.Procedures;

/// <summary>Shows the home screen until the player starts a game.</summary>
public sealed class ProcedureMenu : ProcedureBase
{
    private bool m_StartGame;
    private HomeForm? m_HomeForm;
    private GameMode m_GameMode;
    private int m_DailyChallenge;

    public override bool UseNativeDialog => false;

    /// <summary>The home screen, once it is open.</summary>
    public HomeForm? HomeForm => m_HomeForm;

    /// <summary>The game starts at the next update, never inside a screen's click.</summary>
    public void StartGame(GameMode gameMode)
    {
        QZDebug.Log($">>>Start Game mode {gameMode}");
        m_GameMode = gameMode;
        m_StartGame = true;
    }

    protected override void OnEnter(ProcedureMachine owner)
    {
        // Listening comes before OpenUIForm, so that an answer raised during that call is not
        // missed.
        Listen<FormOpened>(OnOpenUIFormSuccess);
        Listen<FormOpenFailed>(OnOpenUIFormFailure);
        m_StartGame = false;
        if (owner.HasData(Constant.ProcedureData.DailyChallenge))
        {
            m_DailyChallenge = owner.GetData<int>(Constant.ProcedureData.DailyChallenge);
        }

        GameEntry.UI.OpenUIForm(UIFormId.HomeForm, this);
    }

    protected override void OnUpdate(ProcedureMachine owner, float elapseSeconds, float realElapseSeconds)
    {
        if (m_StartGame)
        {
            // Has to be stored before the change of state, since ProcedureMain reads it in its
            // OnEnter.
            owner.SetData(Constant.ProcedureData.GameMode, (byte)m_GameMode);
            ChangeState<ProcedureMain>(owner);
        }
    }

    protected override void OnLeave(ProcedureMachine owner, bool isShutdown)
    {
        base.OnLeave(owner, isShutdown);
        GameEntry.UI.CloseUIForm(UIFormId.HomeForm);
        m_HomeForm = null;
    }

    private void OnOpenUIFormSuccess(object? sender, FormOpened e)
    {
        // The event can concern other forms too. The user data given to OpenUIForm marks the home
        // screen, which is what the cast below relies on.
        if (e.UserData != this)
        {
            return;
        }

        m_HomeForm = (HomeForm)e.Form;
        if (m_DailyChallenge == 1)
        {
            QZNotification.Push(this, Constant.Notification.EID_PRO_Main, Constant.Key.DailyChallenge);
        }
    }

    private void OnOpenUIFormFailure(object? sender, FormOpenFailed e) => QZDebug.Error(e.Error);
}
