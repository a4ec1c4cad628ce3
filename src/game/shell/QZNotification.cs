using QZ.Framework.Events;

namespace QZ.Shell;

/// <summary>
/// The hub through which screens, controllers and managers talk without knowing each other. A handler subscribes to one of
/// <see cref="Constant.Notification"/>, receives a <see cref="QZEventArgs"/> and switches on its key.
/// </summary>
public static class QZNotification
{
    /// <summary>Subscribing the same handler again changes nothing.</summary>
    public static void AddNotification(int eventId, EventHandler<EventBase> handler)
    {
        if (!GameEntryBase.Event.IsSubscribed(eventId, handler))
        {
            GameEntryBase.Event.Subscribe(eventId, handler);
        }
    }

    public static void RemoveNotification(int eventId, EventHandler<EventBase> handler) =>
        GameEntryBase.Event.Unsubscribe(eventId, handler);

    public static void SubscribeNotification(int eventId, EventHandler<EventBase> handler) => AddNotification(eventId, handler);

    public static void UnsubscribeNotification(int eventId, EventHandler<EventBase> handler) => RemoveNotification(eventId, handler);

    /// <summary>Queues the notification for the next dispatch; no handler runs inside this call.</summary>
    public static void Push(object? sender, int eventId, string key, object? userData = null) =>
        GameEntryBase.Event.Push(sender, QZEventArgs.Create(eventId, key, userData));

    public static void PushNow(object? sender, int eventId, string key, object? userData = null) =>
        GameEntryBase.Event.PushNow(sender, QZEventArgs.Create(eventId, key, userData));
}
