using System.Collections.Concurrent;
using QZ.Engine;
using QZ.Engine.Timing;
using QZ.Framework.Pools;

namespace QZ.Framework.Events;

/// <summary>
/// The event bus. Events wait in one queue, which is drained once a frame; handlers run in the order of subscribing.
/// </summary>
public sealed class EventComponent : Service
{
    private readonly ConcurrentQueue<(object? Sender, EventBase Event)> _queue = new();

    // An array is replaced, never changed, so that handlers may subscribe and unsubscribe during a dispatch.
    private readonly Dictionary<int, Subscription[]> _subscriptions = [];

    /// <summary>How many subscriptions there are, over all ids.</summary>
    public int SubscriptionCount => _subscriptions.Values.Sum(subscriptions => subscriptions.Length);

    internal override ServiceOrder Order => ServiceOrder.Events;

    public bool IsSubscribed(int id, EventHandler<EventBase> handler) => Find(id, handler) is not null;

    /// <exception cref="FrameworkException">The handler is subscribed to that id already.</exception>
    public void Subscribe(int id, EventHandler<EventBase> handler) => Add(id, new(handler, handler));

    public void Subscribe<T>(EventHandler<T> handler)
        where T : TypedEvent<T> => Add(TypedEvent<T>.ClassId, new(handler, (sender, e) => handler(sender, (T)e)));

    public void Unsubscribe(int id, EventHandler<EventBase> handler) => Remove(id, handler);

    public void Unsubscribe<T>(EventHandler<T> handler)
        where T : TypedEvent<T> => Remove(TypedEvent<T>.ClassId, handler);

    /// <summary>Queues the event, from any thread. One pushed by a handler joins the drain that is running.</summary>
    public void Push(object? sender, EventBase e)
    {
        _queue.Enqueue((sender, e));
        Frames.Want();
    }

    /// <summary>Hands the event to its handlers inside this call.</summary>
    public void PushNow(object? sender, EventBase e)
    {
        foreach (var subscription in SubscriptionsOf(e.Id))
        {
            if (!subscription.HasEnded)
            {
                Log.Guard((subscription.Call, sender, e), static call => call.Call(call.sender, call.e));
            }
        }

        if (e is IReusable pooled)
        {
            ReferencePool.Return(pooled);
        }
    }

    internal override void Update()
    {
        while (_queue.TryDequeue(out var next))
        {
            PushNow(next.Sender, next.Event);
        }
    }

    private protected override void OnStop()
    {
        _queue.Clear();
        _subscriptions.Clear();
    }

    private Subscription[] SubscriptionsOf(int id) => _subscriptions.GetValueOrDefault(id, []);

    private Subscription? Find(int id, Delegate handler) => Array.Find(SubscriptionsOf(id), known => known.Handler.Equals(handler));

    private void Add(int id, Subscription subscription)
    {
        if (Find(id, subscription.Handler) is not null)
        {
            throw new FrameworkException($"Event '{id}' not allow duplicate handler.");
        }

        _subscriptions[id] = [.. SubscriptionsOf(id), subscription];
    }

    private void Remove(int id, Delegate handler)
    {
        if (Find(id, handler) is { } ended)
        {
            ended.HasEnded = true;
            _subscriptions[id] = Array.FindAll(SubscriptionsOf(id), known => !known.HasEnded);
        }
    }

    private sealed record Subscription(Delegate Handler, EventHandler<EventBase> Call)
    {
        public bool HasEnded { get; set; }
    }
}
