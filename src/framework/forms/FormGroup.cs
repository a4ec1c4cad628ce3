using QZ.Engine;
using QZ.Engine.Scene;

namespace QZ.Framework.Forms;

/// <summary>A stack of open forms. It tells each of its place, and when it is covered or paused by those above.</summary>
public sealed class FormGroup
{
    private readonly List<FormLogic> _forms = [];

    internal FormGroup(string name, int depth, Node node) => (Name, Depth, Node) = (name, depth, node);

    public string Name { get; }

    /// <summary>A group of greater depth lies above.</summary>
    public int Depth { get; }

    public Node Node { get; }

    /// <summary>From the bottom to the top.</summary>
    public IReadOnlyList<FormLogic> Forms => _forms;

    /// <summary>The topmost form of that layout, or null.</summary>
    public FormLogic? Find(string assetName) => _forms.FindLast(form => form.AssetName == assetName);

    internal void PutOnTop(FormLogic form)
    {
        _forms.Remove(form);
        _forms.Add(form);
        form.Node.Parent = Node;
        form.Node.Index = int.MaxValue;
    }

    internal void Remove(FormLogic form) => _forms.Remove(form);

    internal void Refresh()
    {
        // A hook may open or close forms, so the stack is looked at afresh after each.
        while (_forms.FindLast(TellOneChange) is not null)
        {
        }
    }

    private bool TellOneChange(FormLogic form)
    {
        var place = _forms.IndexOf(form);
        if (form.Place != place)
        {
            form.Place = place;
            Log.Guard(() => form.OnDepthChanged(Depth, place));
        }
        else if (form.IsPaused && !IsUnderPausingForm(place))
        {
            form.IsPaused = false;
            Log.Guard(form.OnResume);
        }
        else if (form.IsCovered != (form != _forms[^1]))
        {
            form.IsCovered = !form.IsCovered;
            Log.Guard(form.IsCovered ? form.OnCover : form.OnReveal);
        }
        else if (!form.IsPaused && IsUnderPausingForm(place))
        {
            form.IsPaused = true;
            Log.Guard(form.OnPause);
        }
        else
        {
            return false;
        }

        return true;
    }

    private bool IsUnderPausingForm(int place) => _forms.FindLastIndex(form => form.PausesCovered) > place;
}
