using QZ.Engine.Scene;
using QZ.Framework.Pools;

namespace QZ.Framework.Entities;

/// <summary>Entities that share a pool, and a node under which they start and rest.</summary>
public sealed class EntityGroup(string name, Node node)
{
    public string Name => name;

    public Node Node => node;

    internal InstancePool<EntityLogic> Pool { get; } = new();
}
