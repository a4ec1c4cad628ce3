using QZ.Engine.Scene;
using QZ.Framework.Pools;

namespace QZ.Shell.Entities;

/// <summary>A plain object that stands for one node, without being a component of it.</summary>
public abstract class ItemBase : IReusable
{
    protected ItemBase()
    {
    }

    protected ItemBase(Node transform) => Transform = transform;

    public Node Transform { get; set; } = null!;

    public Node transform => Transform;

    public virtual void Clear()
    {
    }
}
