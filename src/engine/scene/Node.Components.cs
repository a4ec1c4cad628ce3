namespace QZ.Engine.Scene;

public sealed partial class Node
{
    private readonly List<Component> _components = [];

    public IReadOnlyList<Component> Components => _components;

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public T Add<T>(T component)
        where T : Component
    {
        Attach(component);
        component.Create();
        component.Refresh();
        return component;
    }

    /// <summary>The first component of that class or interface, or null.</summary>
    public T? TryGet<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <exception cref="KeyNotFoundException">The node has no such component.</exception>
    public T Get<T>()
        where T : class => TryGet<T>() ?? throw new KeyNotFoundException($"'{Path}' has no {typeof(T).Name}.");

    public T Get<T>(string path)
        where T : class => this[path].Get<T>();

    public T GetOrAdd<T>()
        where T : Component, new() => TryGet<T>() ?? Add<T>();

    /// <summary>The component on this node or on the nearest ancestor that has one.</summary>
    public T? Nearest<T>()
        where T : class => TryGet<T>() ?? Parent?.Nearest<T>();

    /// <summary>Every such component in the subtree, inactive nodes included.</summary>
    public List<T> All<T>()
        where T : class => [.. Subtree().SelectMany(node => node._components.OfType<T>())];

    /// <summary>Adds a component without running its hooks, for those who still have values to give it.</summary>
    internal void Attach(Component component)
    {
        component.Node = this;
        _components.Add(component);
    }

    internal void Detach(Component component) => _components.Remove(component);
}
