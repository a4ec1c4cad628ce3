using QZ.Engine;

namespace QZ.Foundation;

/// <summary>Scratch lists, reused last in, first out. A list must not be touched once it has been given back.</summary>
public static class ListPool<T>
{
    private static readonly Global<Stack<List<T>>> Pool = new(() => []);

    public static int Count => Pool.Value.Count;

    public static List<T> Spawn() => Pool.Value.TryPop(out var list) ? list : [];

    public static void Despawn(List<T> listObject)
    {
        Pool.Value.Push(listObject);
        listObject.Clear();
    }

    /// <summary>Drops the pooled lists.</summary>
    public static void Recycle() => Pool.Value.Clear();
}

/// <summary>The front of <see cref="ListPool{T}"/> that infers the element type.</summary>
public static class ListPool
{
    public static List<T> Spawn<T>() => ListPool<T>.Spawn();

    public static void Despawn<T>(List<T> listObject) => ListPool<T>.Despawn(listObject);
}
