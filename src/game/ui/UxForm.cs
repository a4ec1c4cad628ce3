using QZ.Engine;
using QZ.Engine.Drawing;
using QZ.Engine.Scene;
using QZ.Engine.Timing;
using QZ.Engine.UI;
using QZ.Framework.Forms;
using QZ.Framework.Resources;
using QZ.Shell;

namespace QZ.UI;

/// <summary>
/// A screen that fills its group, sorts itself by its place there, and shows the dictionary's text for every label
/// that its layout writes as "#Key".
/// </summary>
public abstract class UxForm : FormLogic
{
    /// <summary>Sorting steps between two screens of a group.</summary>
    public const int DepthFactor = 100;

    public const float FadeTime = 0.4f;

    private const float FadedCloseDelay = 1;
    private const float NotchHeight = 64;

    private static readonly Global<FontFile?> m_MainFont = new(lifetime: Lifetime.Scene);

    private Canvas m_CachedCanvas = null!;
    private CanvasGroup m_CanvasGroup = null!;

    /// <summary>From the start of <see cref="Close"/> to the next opening.</summary>
    public bool IsLeave { get; protected set; }

    /// <summary>Whether the screen was lowered to clear a notch in the display.</summary>
    public bool IsIphoneXDevice { get; private set; }

    /// <summary>The sorting order that the layout gave the screen.</summary>
    public int OriginalDepth { get; private set; }

    public int Depth => m_CachedCanvas.Order;

    public static void SetMainFont(FontFile? font) => m_MainFont.Value = font ?? m_MainFont.Value;

    /// <param name="ignoreFade">False fades the screen out and closes it a second later.</param>
    public virtual void Close(bool ignoreFade = true)
    {
        IsLeave = true;
        WaitClose(ignoreFade ? 0 : FadedCloseDelay);
        if (!ignoreFade)
        {
            Run(m_CanvasGroup.FadeToAlpha(0, FadeTime));
        }
    }

    /// <summary>Stops the screen's routines and closes it after the wait. Without a wait the action is not run.</summary>
    public void WaitClose(float waitTime, Action? action = null)
    {
        StopRoutines();
        if (waitTime > 0)
        {
            Run(CloseWait(waitTime, action));
        }
        else
        {
            GameEntryBase.UI.CloseUIForm(this);
        }
    }

    /// <param name="isAutoAdd">Makes a button of a child that is none; otherwise such a child is left alone.</param>
    public void AddButtonListener(string path, Action callBack, bool isAutoAdd = false)
    {
        var child = Node[path];
        var button = child.TryGet<Button>() ?? (isAutoAdd ? child.Add(new Button { PressScale = 1 }) : null);
        button?.Clicked += callBack;
    }

    protected static IEnumerable<Wait> OpenWait(float waitTime, Action? action)
    {
        yield return Wait.Seconds(waitTime);
        action?.Invoke();
    }

    protected IEnumerable<Wait> CloseWait(float waitTime, Action? action) => OpenWait(waitTime, () =>
    {
        action?.Invoke();
        GameEntryBase.UI.CloseUIForm(this);
    });

    protected override void OnInit(object? userData)
    {
        m_CachedCanvas = Node.GetOrAdd<Canvas>();
        m_CachedCanvas.OverridesOrder = true;
        OriginalDepth = m_CachedCanvas.Order;
        m_CanvasGroup = Node.GetOrAdd<CanvasGroup>();
        Node.Stretch();
        OpeniPhoneX(Node);
        SetiPhoneXBg(Node.Find("BgImage") ?? Node.Find("bgImage"));

        foreach (var label in Node.All<Label>())
        {
            if (label.Text is ['#', .. var key])
            {
                label.Text = GameEntryBase.Localization.GetString(key);
            }
        }
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_CanvasGroup.Alpha = 1;
        IsLeave = false;
    }

    /// <summary>Everything inside that has an order of its own keeps its distance from the screen's.</summary>
    protected override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
        var delta = OriginalDepth + uiGroupDepth * UxGroupHelper.DepthFactor + depthInUIGroup * DepthFactor - Depth;
        foreach (var sorted in Node.All<ISorted>())
        {
            sorted.Order += delta;
        }
    }

    private void OpeniPhoneX(Node rect)
    {
        IsIphoneXDevice = GameEntry.Platform.IsIphoneX();
        rect.RaiseTop(IsIphoneXDevice ? -NotchHeight : 0);
    }

    /// <summary>The background still reaches the top of the display.</summary>
    private void SetiPhoneXBg(Node? rect) => rect?.RaiseTop(IsIphoneXDevice ? NotchHeight : 0);
}
