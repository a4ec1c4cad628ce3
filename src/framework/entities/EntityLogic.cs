using QZ.Engine.Scene;

namespace QZ.Framework.Entities;

/// <summary>The logic on the root of an entity. The object is pooled, so its fields outlast a hiding.</summary>
public abstract class EntityLogic : SceneLogic
{
    /// <summary>The id of its latest showing.</summary>
    public int Id { get; internal set; }

    public EntityGroup Group { get; internal set; } = null!;

    /// <summary>From its show hook to its hide hook, whether visible or not.</summary>
    public bool IsShown { get; internal set; }

    /// <summary>The entity that it is attached to, if any.</summary>
    public EntityLogic? Owner { get; internal set; }

    protected internal virtual void OnShow(object? userData) => Visible = true;

    protected internal virtual void OnHide(bool isShutdown, object? userData) => Visible = false;

    protected internal virtual void OnAttached(EntityLogic child, Node parentNode, object? userData)
    {
    }

    protected internal virtual void OnDetached(EntityLogic child, object? userData)
    {
    }

    protected internal virtual void OnAttachTo(EntityLogic owner, Node parentNode, object? userData) => Node.Parent = parentNode;

    protected internal virtual void OnDetachFrom(EntityLogic owner, object? userData) => Node.Parent = Group.Node;
}
