using System.Threading;

namespace QZ.Framework.Events;

/// <summary>What the event service carries. An event that is <see cref="Pools.IReusable"/> is pooled after its dispatch.</summary>
public abstract class EventBase
{
    private static int _lastClassId;

    /// <summary>Handlers subscribe to this number. The game's own are positive.</summary>
    public abstract int Id { get; }

    private protected static int NextClassId() => Interlocked.Decrement(ref _lastClassId);
}
