using QZ.Engine;
using QZ.Framework;
using QZ.Framework.Events;
using QZ.Framework.Forms;
using QZ.Shell;

namespace QZ.UI;

public static partial class UIExtension
{
    private static readonly Global<int?> s_UIFormSerialId = new(lifetime: Lifetime.Scene);
    private static readonly Global<TaskCompletionSource<FormLogic>?> s_UIFormTcs = new(lifetime: Lifetime.Scene);

    /// <summary>Must be called before an awaited open can complete.</summary>
    public static void InitEvent(this UIComponent ui)
    {
        QZNotification.AddNotification(FormOpened.ClassId, OnOpenAnswered);
        QZNotification.AddNotification(FormOpenFailed.ClassId, OnOpenAnswered);
    }

    /// <inheritdoc cref="AwaitOpenUIForm(UIComponent, int, object)"/>
    public static Task<FormLogic> AwaitOpenUIForm(this UIComponent ui, UIFormId id, object? userData = null) =>
        ui.AwaitOpenUIForm((int)id, userData);

    /// <summary>Opens a screen and completes when it is open. Only the latest call can complete.</summary>
    public static Task<FormLogic> AwaitOpenUIForm(this UIComponent ui, int uiFormId, object? userData = null)
    {
        var pending = s_UIFormTcs.Value = new();
        s_UIFormSerialId.Value = ui.OpenUIForm(uiFormId, userData);
        return pending.Task;
    }

    private static void OnOpenAnswered(object? sender, EventBase e)
    {
        switch (e)
        {
            case FormOpened opened when opened.SerialId == s_UIFormSerialId.Value:
                TakePending()?.SetResult(opened.Form);
                break;
            case FormOpenFailed failed when failed.SerialId == s_UIFormSerialId.Value:
                TakePending()?.SetException(new FrameworkException(failed.Error));
                break;
        }
    }

    // Taken before it completes, because the code that awaits it may await another open at once.
    private static TaskCompletionSource<FormLogic>? TakePending()
    {
        var pending = s_UIFormTcs.Value;
        s_UIFormTcs.Value = null;
        return pending;
    }
}
