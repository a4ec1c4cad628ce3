using QZ.Engine;
using QZ.Engine.Layouts;
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Foundation;
using QZ.Framework;
using QZ.Shell;

namespace QZ.Platform.Backends;

/// <summary>
/// What stands on the screen in place of an ad: a node that the configuration names, or else one of our layouts.
/// A view is made when it is first needed, and again after a restart.
/// </summary>
internal sealed class SimulatedAdView(Node node)
{
    private const string TemplateFolder = "Assets/QZFramework/QZResources/EditADUI/";

    private static readonly Global<SimulatedAdView?> mVideoNode = OfScene(QZConstant.Config.AdVideoViewNode, "VideoNode");
    private static readonly Global<SimulatedAdView?> mTopBannerNode = OfScene(QZConstant.Config.TopBannerNode, "TopBannerNode");
    private static readonly Global<SimulatedAdView?> mBottomBannerNode =
        OfScene(QZConstant.Config.BottomBannerNode, "BottomBannerNode");

    /// <summary>Null when its layout cannot be loaded, as are the banners.</summary>
    public static SimulatedAdView? Video => mVideoNode.Value;

    public static SimulatedAdView? TopBanner => mTopBannerNode.Value;

    public static SimulatedAdView? BottomBanner => mBottomBannerNode.Value;

    public void Show(AdsType type)
    {
        node.Find("Node/Text")?.TryGet<Label>()?.Text = type.ToString();
        node.Active = true;
    }

    public void Hide() => node.Active = false;

    /// <summary>Shows the view until the player closes it.</summary>
    public void Play(AdsType type, Action closed)
    {
        if (node.Find("Node/CloseButton")?.TryGet<Button>() is not { } button)
        {
            QZDebug.LogDR("未找到编辑器的关闭按钮 默认 不显示了");
            Close();
            return;
        }

        button.ClearListeners();
        button.Clicked += Close;
        Show(type);

        void Close()
        {
            Hide();
            closed();
        }
    }

    private static Global<SimulatedAdView?> OfScene(string configKey, string template) => new(
        () => (GameEntry.QZConfig.AdConfigObject(configKey) ?? Instantiate(template)) is { } view ? new(view) : null,
        Lifetime.Scene);

    private static Node? Instantiate(string template)
    {
        try
        {
            var view = GameEntry.Resource.LoadNow<Layout>($"{TemplateFolder}{template}.layout").Instantiate(GameEntry.CanvasScaler);
            view.Active = false;
            return view;
        }
        catch (FrameworkException error)
        {
            Log.Error(error.Message);
            return null;
        }
    }
}
