using QZ.Engine.Audio;
using QZ.Engine.Drawing;
using QZ.Foundation;
using QZ.Framework;
using QZ.Framework.Entities;
using QZ.Framework.Forms;
using QZ.Platform;
using QZ.Shell.Startup;
using QZ.UI;

namespace QZ.Shell;

/// <summary>The root of the first scene. It binds the services and the game's own components; the procedures do the rest.</summary>
public sealed class GameEntry : GameEntryBase
{
    private const int FrameRate = 60;

    /// <summary>The same object as <see cref="GameEntryBase.Platform"/>, by the game's own class.</summary>
    public static new PlatformComponent Platform { get => Bound<PlatformComponent>(); set => Bind(value); }

    public static AnalyticsBase Analytics { get => Bound<AnalyticsBase>(); set => Bind(value); }

    public static BuiltinDataComponent BuiltinData { get => Bound<BuiltinDataComponent>(); set => Bind(value); }

    public static BuiltinDataComponentGame BuiltinDataGame { get => Bound<BuiltinDataComponentGame>(); set => Bind(value); }

    /// <summary>By now every component of the scene has registered, and none has had a frame.</summary>
    protected override void OnEnabled()
    {
        BindServices();
        SpriteAtlas.Provider = UIUtils.ReplaceAtlas2;
        BindGameComponents();
        ApplyConfiguration();
        QZLogHelper.LogMessageReceived();
        DataNode.Set(QZConstant.Player.NeedOffLine, true);
        Base.FrameRate = FrameRate;
        Event.Subscribe<FormOpenFailed>(OnFormFailed);
        Event.Subscribe<EntityShowFailed>(OnEntityFailed);
    }

    protected override void OnDisabled()
    {
        SpriteAtlas.Provider = null;
        Event.Unsubscribe<FormOpenFailed>(OnFormFailed);
        Event.Unsubscribe<EntityShowFailed>(OnEntityFailed);
    }

    protected override void OnAppPause(bool paused) => Mixer.Shared.Paused = paused;

    protected override void OnAppQuit()
    {
        if (Setting is null)
        {
            QZDebug.Error("QZDictionaryData.Instance is null");
            return;
        }

        QZDictionaryData.Instance.SetValue(Constant.Store.OffLineData, QZTimeUtils.CurrentTime(true));
    }

    /// <summary>A screen or a piece of the board that can not be built leaves the player stuck, so the game stops there.</summary>
    private static void OnFormFailed(object? sender, FormOpenFailed e) => DamagedFiles.Show(e.AssetName, e.Error);

    private static void OnEntityFailed(object? sender, EntityShowFailed e) => DamagedFiles.Show(e.AssetName, e.Error);

    private static void BindGameComponents()
    {
        QZConfig = Services.Get<QZConfigComponent>();
        Platform = Services.Get<PlatformComponent>();
        BuiltinData = Services.Get<BuiltinDataComponent>();
        BuiltinDataGame = Services.Get<BuiltinDataComponentGame>();
        UICamera = UI.Node.Get<Camera>("UICamera");
        CanvasScaler = UI.Instances;
        MainCamera = Camera.Main;
        Analytics = AnalyticsBase.Create();
    }

    private static void ApplyConfiguration()
    {
        Base.EditorResourceMode = QZConfig.EditorResourceMode;
        Base.EditorLanguage = QZConfig.EditorLanguage;
        Resource.Mode = QZConfig.ResourceMode;
        QZDebug.Switch = () => QZConfig.CustomBool(QZConstant.Config.ShowAllLog) || Platform is { IsDebug: true };
        QZLogHelper.CrashRecorder = Platform.RecordCustomException;
        QZLogHelper.IsLogLocalWriter = QZConfig.IsLogLocalWriter;
        StringUtils.AesIv = QZConfig.CustomStr(QZConstant.Config.AesIv);
    }
}
