/*
 * Hosts one puzzle controller at a time, picked by the GameMode value that ProcedureMenu puts into
 * the machine's data. OnEnter subscribes to the hub and initializes the controller, OnUpdate
 * drives it until its game is over, and OnLeave shuts it down and unsubscribes. A hub event with
 * the key Procedure does not switch the state itself: it sets m_IsLeave, and the next OnUpdate
 * goes to ProcedureMenu.
 */
using QZ.Binoxxo;
using QZ.Board;
using QZ.Foundation;
using QZ.Framework.Events;
using QZ.Framework.Procedures;
using QZ.KillNum;
using QZ.Sudoku;

namespace QZ.Shell.Procedures;

/// <summary>Runs the controller of the chosen puzzle until the hub asks for the menu.</summary>
public sealed class ProcedureMain : ProcedureBase
{
    /// <summary>
    /// The controllers live as long as the procedure and are reused when a mode is played again, so
    /// Initialize has to cope with a controller that was shut down before.
    /// </summary>
    private readonly Dictionary<GameMode, GameBase> m_Games = new()
    {
        [GameMode.Sudoku] = new SudokuGame(),
        [GameMode.Binoxxo] = new BinoxxoGame(),
        [GameMode.KillNum] = new KillNumGame(),
    };

    private GameBase? m_CurrentGame;
    private bool m_IsLeave;
    private object? mOtherUserData;

    public override bool UseNativeDialog => false;

    /// <summary>Whether <see cref="GotoMenu"/> was called since the procedure was entered.</summary>
    public bool m_GotoMenu { get; private set; }

    /// <summary>Only notes the wish: what leaves the procedure is the hub's "Procedure".</summary>
    public void GotoMenu() => m_GotoMenu = true;

    /// <summary>Makes the controller the one that plays its mode.</summary>
    public void Register(GameBase game) => m_Games[game.GameMode] = game;

    protected override void OnEnter(ProcedureMachine owner)
    {
        m_GotoMenu = false;
        QZNotification.AddNotification(Constant.Notification.EID_PRO_Main, OnGameStateChange);
        // Read as a byte because ProcedureMenu stores it as one; a mode without an entry in
        // m_Games throws KeyNotFoundException.
        m_CurrentGame = m_Games[(GameMode)owner.GetData<byte>(Constant.ProcedureData.GameMode)];
        m_CurrentGame.Initialize();
    }

    protected override void OnUpdate(ProcedureMachine owner, float elapseSeconds, float realElapseSeconds)
    {
        if (m_IsLeave)
        {
            QZDebug.Log("OnUpdate m_IsLeave");
            m_IsLeave = false;
            // The event's user data names a data entry to set to 1. With the name of the
            // DailyChallenge entry, ProcedureMenu finds the 1 in its OnEnter; null sets nothing.
            if (mOtherUserData?.ToString() is { } name)
            {
                owner.SetData(name, 1);
            }

            ChangeState<ProcedureMenu>(owner);
        }
        else if (m_CurrentGame is { GameOver: false })
        {
            m_CurrentGame.Update(elapseSeconds, realElapseSeconds);
        }
    }

    protected override void OnLeave(ProcedureMachine owner, bool isShutdown)
    {
        m_CurrentGame?.Shutdown();
        m_CurrentGame = null;
        QZNotification.RemoveNotification(Constant.Notification.EID_PRO_Main, OnGameStateChange);
    }

    private void OnGameStateChange(object? sender, EventBase e)
    {
        if (e is QZEventArgs { EventType: Constant.Key.Procedure } notification)
        {
            m_IsLeave = true;
            mOtherUserData = notification.UserData;
        }
    }
}
