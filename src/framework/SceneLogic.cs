using QZ.Engine.Scene;

namespace QZ.Framework;

/// <summary>
/// What forms and entities have in common: the logic on the root of a layout that a service makes, pools and updates.
/// </summary>
public abstract class SceneLogic : Component
{
    public string Name
    {
        get => Node.Name;
        set => Node.Name = value;
    }

    /// <summary>The layout that it was made from.</summary>
    public string AssetName { get; internal set; } = "";

    public bool Visible
    {
        get => Node.Active;
        set => InternalSetVisible(value);
    }

    /// <summary>Once for each object, before its first use.</summary>
    protected internal virtual void OnInit(object? userData)
    {
    }

    /// <summary>As it goes back to the pool: soon after its use has ended, but never inside the call that ended it.</summary>
    protected internal virtual void OnRecycle()
    {
    }

    protected internal virtual void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
    }

    protected virtual void InternalSetVisible(bool visible) => Node.Active = visible;
}
