using QZ.Engine;

namespace QZ.Framework.Pools;

/// <summary>Forms or entities that are out of use, kept by the layout that they were made from.</summary>
internal sealed class InstancePool<T>
    where T : SceneLogic
{
    private readonly Queue<T> _returned = [];
    private readonly List<T> _spares = [];

    /// <summary>The spare that came back last, or null.</summary>
    public T? Take(string assetName, Type? logicType = null)
    {
        RecycleReturned();
        var spare = _spares.FindLast(
            each => each.AssetName == assetName && !each.IsDestroyed && (logicType ?? typeof(T)).IsInstanceOfType(each));
        if (spare is not null)
        {
            _spares.Remove(spare);
        }

        return spare;
    }

    /// <summary>The instance is left alone for now, since the code that ended its use may still be running in it.</summary>
    public void Return(T instance) => _returned.Enqueue(instance);

    public void RecycleReturned()
    {
        while (_returned.TryDequeue(out var instance))
        {
            Log.Guard(instance, static logic => logic.OnRecycle());
            _spares.Add(instance);
        }
    }
}
