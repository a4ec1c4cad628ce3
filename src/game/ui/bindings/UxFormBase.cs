using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Foundation;
using QZ.Framework.Events;
using QZ.Framework.Forms;
using QZ.Framework.Localization;
using QZ.Platform;
using QZ.Shell;

namespace QZ.UI.Bindings;

/// <summary>
/// A second base for screens, beside <see cref="UxForm"/>. Its texts are bound by <see cref="UILocalization"/> and follow a
/// change of language while it is open, and it keeps clear of a notch.
/// </summary>
public abstract class UxFormBase : FormLogic
{
    public const int DepthFactor = UxForm.DepthFactor;
    public const float FadeTime = UxForm.FadeTime;

    [FromLayout] public bool IsBangsHeight = true;
    [FromLayout] public float mBangsHeight = 44;

    private readonly List<UILocalization> textsLocalization = [];
    private bool isFristLocalization;
    private Language? m_Language;
    private Canvas? m_CachedCanvas;
    private CanvasGroup? m_CanvasGroup;

    public bool IsLeave { get; protected set; }

    public bool IsIphoneXDevice { get; private set; }

    /// <summary>The sorting order that the layout gave the screen.</summary>
    public int OriginalDepth { get; private set; }

    public int Depth => m_CachedCanvas?.Order ?? 0;

    public static bool IsPortrait() => UIOrientation.OfScreen == Orientation.PORTRAIT;

    /// <summary>Makes the screen fill its group. A subclass calls it from <see cref="OnInit"/>.</summary>
    public virtual void InitForm()
    {
        // A canvas at order 0 would sink the screen beneath its own group.
        m_CachedCanvas = Node.TryGet<Canvas>() ?? Node.Add(new Canvas { Order = Node.Nearest<Canvas>()?.Order ?? 0 });
        m_CachedCanvas.OverridesOrder = true;
        OriginalDepth = m_CachedCanvas.Order;
        m_CanvasGroup = Node.GetOrAdd<CanvasGroup>();
        Node.Stretch();
        if (IsBangsHeight)
        {
            OpeniPhoneX(Node);
            SetiPhoneXBg(Node.Find("bgImage") ?? Node.Find("BgImage"));
        }
    }

    /// <summary>Brings the top edge down below the notch, if there is one at the top.</summary>
    public virtual void OpeniPhoneX(Node rect)
    {
        if (IsPortrait() && (IsIphoneXDevice = GameEntryBase.Platform.IsIphoneX()))
        {
            rect.Stretch(top: mBangsHeight);
        }
    }

    /// <summary>Lets a background reach up behind the notch again.</summary>
    public virtual void SetiPhoneXBg(Node? rect) => rect?.RaiseTop(IsIphoneXDevice ? mBangsHeight : 0);

    /// <summary>Reads every bound text again, if the language has changed since the last time.</summary>
    public virtual void Localization()
    {
        if (m_Language == GameEntryBase.Localization.Language)
        {
            return;
        }

        m_Language = GameEntryBase.Localization.Language;
        if (!isFristLocalization)
        {
            isFristLocalization = true;
            textsLocalization.AddRange([.. Node.All<UILocalization>().Except(textsLocalization)]);
        }

        textsLocalization.ForEach(text => text.SetText());
    }

    /// <summary>Takes in the bound texts that were added since, and reads all again.</summary>
    public virtual void ReLocalization() => Node.All<UILocalization>().ForEach(ReLocalization);

    public virtual void ReLocalization(UILocalization item)
    {
        if (!textsLocalization.Contains(item))
        {
            textsLocalization.Add(item);
        }

        item.SetText();
    }

    /// <param name="isAutoAdd">Makes a button of a child that is none; otherwise such a child is left alone.</param>
    public Button? AddButtonListener(string path, Action callBack, bool isAutoAdd = false) =>
        Listen(path, isAutoAdd, () => new Button { PressScale = 1 }, button => button.Clicked += callBack);

    public Slider? AddSliderListener(string path, Action<float> callBack, bool isAutoAdd = false) =>
        Listen(path, isAutoAdd, () => new Slider(), slider => slider.Changed += callBack);

    public Toggle? AddToggleListener(string path, Action<bool> callBack, bool isAutoAdd = false) =>
        Listen(path, isAutoAdd, () => new Toggle(), toggle => toggle.Changed += callBack);

    protected override void OnInit(object? userData) => Localization();

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_CanvasGroup?.Alpha = 1;
        IsLeave = false;
        QZNotification.AddNotification(QZConstant.Notification.EID_UI_BASE, OnEventHandle);
        Localization();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        QZNotification.RemoveNotification(QZConstant.Notification.EID_UI_BASE, OnEventHandle);
        base.OnClose(isShutdown, userData);
    }

    /// <param name="orientation">The number of an <see cref="Orientation"/>.</param>
    protected virtual void OnOrientationChanged(int orientation)
    {
    }

    protected virtual void OnEventHandle(object? sender, EventBase e)
    {
        switch (e)
        {
            case QZEventArgs { EventType: QZConstant.Notification.LANGUAGE }:
                Localization();
                break;
            case QZEventArgs { EventType: QZConstant.Notification.ORIENTATION, UserData: int or Orientation } turned:
                OnOrientationChanged((int)turned.UserData);
                break;
        }
    }

    private T? Listen<T>(string path, bool isAutoAdd, Func<T> create, Action<T> listen)
        where T : Control
    {
        var control = Node[path].TryGet<T>() ?? (isAutoAdd ? Node[path].Add(create()) : null);
        if (control is not null)
        {
            listen(control);
        }

        return control;
    }
}
