using QZ.Engine.Timing;

namespace QZ.Engine.Scene;

/// <summary>Behaviour or looks attached to a <see cref="Scene.Node"/>. Its hooks are listed in the order of its life.</summary>
public abstract class Component
{
    private bool _isCreated;
    private bool _hadFirstFrame;

    public Node Node { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Enabled, on a node that is on the stage and active all the way up.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Its place in the stage's list of live components.</summary>
    internal int Slot { get; set; }

    internal long LastBroadcast { get; set; }

    /// <summary>Runs the routine up to its first wait, and on from there in later frames.</summary>
    public Routine Run(IEnumerable<Wait> steps) => new(this, steps);

    public void StopRoutines() => Routine.StopAll(this);

    /// <summary>Takes the component off its node for good.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        Refresh();
        StopRoutines();
        Log.Guard(this, static component => component.OnDestroyed());
        Node.Detach(this);
    }

    internal void Create()
    {
        if (!_isCreated)
        {
            _isCreated = true;
            Log.Guard(this, static component => component.OnCreated());
        }
    }

    internal void Refresh()
    {
        var isLive = _isCreated && Enabled && !IsDestroyed && Node.IsLive;
        if (isLive == IsLive)
        {
            return;
        }

        IsLive = isLive;
        Stage.Track(this);
        Log.Guard(this, isLive ? static component => component.OnEnabled() : static component => component.OnDisabled());
    }

    internal void RunFrame()
    {
        if (!_hadFirstFrame)
        {
            _hadFirstFrame = true;
            OnFirstFrame();
        }

        if (IsLive)
        {
            OnFrame();
        }
    }

    /// <summary>Once, active or not, when the component has its node and its values from the layout.</summary>
    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    /// <summary>Once, just before the first <see cref="OnFrame"/>.</summary>
    protected virtual void OnFirstFrame()
    {
    }

    protected virtual void OnFrame()
    {
    }

    /// <summary>After the frame's timers, routines and tweens.</summary>
    protected internal virtual void OnLateFrame()
    {
    }

    protected internal virtual void OnAppPause(bool paused)
    {
    }

    protected internal virtual void OnAppQuit()
    {
    }

    /// <summary>A restart or a quit is about to destroy the scene, which is still whole.</summary>
    protected internal virtual void OnSceneEnding()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    protected virtual void OnDestroyed()
    {
    }
}
