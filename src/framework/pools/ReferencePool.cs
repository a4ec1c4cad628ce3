using System.Threading;
using QZ.Engine;

namespace QZ.Framework.Pools;

/// <summary>Spare records by class, handed out again in the order in which they came back.</summary>
public static class ReferencePool
{
    private static readonly Global<Dictionary<Type, Queue<IReusable>>> Spares = new(() => [], Lifetime.Scene);
    private static readonly Global<HashSet<IReusable>> Pooled = new(() => new(ReferenceEqualityComparer.Instance), Lifetime.Scene);
    private static readonly Lock Gate = new();

    public static T Take<T>()
        where T : class, IReusable, new()
    {
        lock (Gate)
        {
            if (!SparesOf(typeof(T)).TryDequeue(out var spare))
            {
                return new T();
            }

            Pooled.Value.Remove(spare);
            return (T)spare;
        }
    }

    /// <summary>Clears the record and keeps it. One that comes back twice is kept once, or it would get two owners.</summary>
    public static void Return(IReusable record)
    {
        record.Clear();
        lock (Gate)
        {
            if (Pooled.Value.Add(record))
            {
                SparesOf(record.GetType()).Enqueue(record);
            }
        }
    }

    private static Queue<IReusable> SparesOf(Type type) =>
        Spares.Value.TryGetValue(type, out var spares) ? spares : Spares.Value[type] = [];
}
