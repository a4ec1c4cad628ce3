using QZ.Engine.Json;
using QZ.Framework.Pools;

namespace QZ.Foundation;

/// <summary>A saved record with an id, which comes from the reference pool and goes back to it.</summary>
public abstract class QZDataBase<TKey> : IReusable
{
    [Serialized]
    protected TKey mId = default!;

    [NotStored]
    public TKey Id { get => mId; set => mId = value; }

    /// <summary>Whether the record is out of the pool.</summary>
    [NotStored]
    public bool IsAcquire { get; set; }

    public virtual void Clear()
    {
    }
}
