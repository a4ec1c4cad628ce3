namespace QZ.Framework.Forms;

/// <summary>
/// A screen: the component on the root of a form's layout. The object is pooled, so its fields outlast a closing.
/// </summary>
public abstract class FormLogic : SceneLogic
{
    /// <summary>The number of its latest opening.</summary>
    public int SerialId { get; internal set; }

    /// <summary>The group of its latest opening.</summary>
    public FormGroup Group { get; internal set; } = null!;

    public bool IsOpen { get; internal set; }

    /// <summary>Whether the forms below it in its group are paused.</summary>
    public bool PausesCovered { get; internal set; }

    /// <summary>Another form lies above it in its group.</summary>
    public bool IsCovered { get; internal set; }

    /// <summary>A paused form is hidden and gets no updates.</summary>
    public bool IsPaused { get; internal set; }

    /// <summary>The place that it was last told of; -1 before the first.</summary>
    internal int Place { get; set; }

    protected internal virtual void OnOpen(object? userData) => Visible = true;

    protected internal virtual void OnClose(bool isShutdown, object? userData) => Visible = false;

    protected internal virtual void OnPause() => Visible = false;

    protected internal virtual void OnResume() => Visible = true;

    protected internal virtual void OnCover()
    {
    }

    protected internal virtual void OnReveal()
    {
    }

    protected internal virtual void OnRefocus(object? userData)
    {
    }

    /// <param name="depthInUIGroup">Its place in the group; the bottom form has 0.</param>
    protected internal virtual void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
    }
}
