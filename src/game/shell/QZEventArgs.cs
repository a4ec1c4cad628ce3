using QZ.Framework.Events;
using QZ.Framework.Pools;

namespace QZ.Shell;

/// <summary>One event of the notification hub. It returns to the pool after its dispatch, so a handler must not keep it.</summary>
public sealed class QZEventArgs : EventBase, IReusable
{
    private int m_eventId;

    public QZEventArgs()
    {
    }

    public QZEventArgs(string eventType) => EventType = eventType;

    public QZEventArgs(int eventId, string eventType, object? userData) => RestStatus(eventId, eventType, userData);

    public override int Id => m_eventId;

    /// <summary>The key, one of <see cref="Constant.Key"/>.</summary>
    public string? EventType { get; private set; }

    public object? UserData { get; private set; }

    public static QZEventArgs Create(int eventId, string eventType, object? userData = null)
    {
        var e = ReferencePool.Take<QZEventArgs>();
        e.RestStatus(eventId, eventType, userData);
        return e;
    }

    public static int GetEventId(int myEventId) => myEventId;

    public void RestStatus(int eventId, string? eventType, object? userData) =>
        (m_eventId, EventType, UserData) = (eventId, eventType, userData);

    public void Clear() => RestStatus(0, null, null);
}
