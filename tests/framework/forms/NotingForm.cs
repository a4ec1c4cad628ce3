/*
 * Lets a test read back, in order, which hooks a form went through. The hooks write a line with
 * the form's name through Note, except the update hook, which runs up a counter and so leaves no
 * line per frame. A test can build the form from the layout text made here and hand over an action
 * as user data, which then runs inside the open hook.
 */
using QZ.Framework.Forms;
using static QZ.Tests.Framework.ServiceRig;

namespace QZ.Tests.Framework.Forms;

/// <summary>Notes its hooks under its node's name, and runs an action given as user data when it opens.</summary>
internal sealed class NotingForm : FormLogic
{
    public int Updates { get; private set; }

    public static string LayoutOf(string name) => $"""<Layout><NotingForm name="{name}" /></Layout>""";

    protected override void OnInit(object? userData) => Note($"{Name} init");

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // The note comes before the action, so whatever the action sets off is noted after this
        // form's open.
        Note($"{Name} open");
        (userData as Action<FormLogic>)?.Invoke(this);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        Note(isShutdown ? $"{Name} shut down" : $"{Name} close");
    }

    protected override void OnPause()
    {
        base.OnPause();
        Note($"{Name} pause");
    }

    protected override void OnResume()
    {
        base.OnResume();
        Note($"{Name} resume");
    }

    protected override void OnCover() => Note($"{Name} cover");

    protected override void OnReveal() => Note($"{Name} reveal");

    protected override void OnRefocus(object? userData) => Note($"{Name} refocus");

    protected override void OnRecycle() => Note($"{Name} recycle");

    protected override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup) => Note($"{Name} at {uiGroupDepth}.{depthInUIGroup}");

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds) => Updates++;
}
