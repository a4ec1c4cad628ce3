using QZ.Engine;
using QZ.Engine.Scene;
using QZ.Framework.Events;

namespace QZ.Framework;

/// <summary>A component of the first scene that others find through <see cref="Services"/>.</summary>
public abstract class Service : Component
{
    /// <summary>The framework has shut down; answers that arrive now go nowhere.</summary>
    public bool IsStopped { get; private set; }

    internal virtual ServiceOrder Order => ServiceOrder.Other;

    /// <summary>The service's share of a frame.</summary>
    internal virtual void Update()
    {
    }

    internal void Shutdown()
    {
        IsStopped = true;
        Log.Guard(OnStop);
    }

    /// <summary>The class that the scene names by its short or its full name, if it is a <paramref name="kind"/>.</summary>
    public static Type? TypeNamed(string typeName, Type kind) =>
        Types.Find(typeName, kind) ?? (Types.FindByFullName(typeName) is { } type && type.IsAssignableTo(kind) ? type : null);

    /// <summary>Makes an object of a class that the scene names by its short or its full name.</summary>
    private protected static T Create<T>(string typeName) => TypeNamed(typeName, typeof(T)) is { } type
        ? (T)Activator.CreateInstance(type, nonPublic: true)!
        : throw new FrameworkException($"There is no {typeof(T).Name} called '{typeName}'.");

    private protected void Push(EventBase e) => Services.Get<EventComponent>().Push(this, e);

    private protected virtual void OnStop()
    {
    }

    protected override void OnCreated() => Services.Register(this);
}
