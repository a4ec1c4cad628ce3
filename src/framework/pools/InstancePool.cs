namespace QZ.Framework.Pools;

/// <summary>Scene objects that are out of use, kept by the asset that they were made from.</summary>
internal sealed class InstancePool<T>
    where T : class
{
    private readonly Dictionary<string, Stack<T>> _spares = [];

    public T? Take(string assetName) => _spares.TryGetValue(assetName, out var spares) && spares.TryPop(out var spare) ? spare : null;

    public void Return(string assetName, T instance)
    {
        _spares.TryAdd(assetName, []);
        _spares[assetName].Push(instance);
    }
}
