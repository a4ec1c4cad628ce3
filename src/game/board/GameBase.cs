using QZ.Engine.Timing;
using QZ.Foundation;
using QZ.Framework.Entities;
using QZ.Framework.Events;
using QZ.Framework.Forms;
using QZ.Shell;

namespace QZ.Board;

/// <summary>
/// The main procedure's handle on one puzzle. It is initialised when a game starts and shut down on the way back to the menu,
/// any number of times, and keeps no board state of its own.
/// </summary>
public abstract class GameBase
{
    public abstract GameMode GameMode { get; }

    /// <summary>While it is set, <see cref="Update"/> is not called.</summary>
    public bool GameOver { get; set; }

    public virtual void Initialize()
    {
        QZDebug.Log("------------进入GameBase");
        GameEntry.Event.Subscribe<EntityShown>(OnShowEntitySuccess);
        GameEntry.Event.Subscribe<FormOpened>(OnOpenUIFormSuccess);
        QZNotification.AddNotification(Constant.Notification.EID_PRO_GameBase, OnEventHandle);
    }

    /// <summary>Also cancels the game's timers, so that no board animation runs on into the menu. Process-wide ones go on.</summary>
    public virtual void Shutdown()
    {
        QZDebug.Log("------------关闭GameBase");
        GameEntry.Event.Unsubscribe<EntityShown>(OnShowEntitySuccess);
        GameEntry.Event.Unsubscribe<FormOpened>(OnOpenUIFormSuccess);
        QZNotification.RemoveNotification(Constant.Notification.EID_PRO_GameBase, OnEventHandle);
        Timer.CancelAll();
        Clock.Scale = 1;
    }

    public virtual void Update(float elapseSeconds, float realElapseSeconds)
    {
    }

    protected virtual void OnShowEntitySuccess(object? sender, EntityShown args)
    {
    }

    /// <summary>Hears <see cref="Constant.Notification.EID_PRO_GameBase"/>; the arguments are a <see cref="QZEventArgs"/>.</summary>
    protected virtual void OnEventHandle(object? sender, EventBase args)
    {
    }

    protected virtual void OnOpenUIFormSuccess(object? sender, FormOpened args)
    {
    }
}
