/*
 * Holds the current scene's services in one dictionary and offers them as static properties. Each
 * property goes through Bound and Bind, which use the property's own name as the key. GameEntry
 * first calls BindServices for the framework's services and then sets the remaining properties
 * itself, an order it needs because the UI camera is looked up through UI. The property types do
 * not admit null, yet an unbound property returns it, so code that may run before the root starts
 * or after the scene ends has to check.
 */
using System.Runtime.CompilerServices;
using QZ.Engine;
using QZ.Engine.Drawing;
using QZ.Engine.Scene;
using QZ.Framework;
using QZ.Framework.Data;
using QZ.Framework.Entities;
using QZ.Framework.Events;
using QZ.Framework.Forms;
using QZ.Framework.Localization;
using QZ.Framework.Procedures;
using QZ.Framework.Resources;
using QZ.Framework.Scenes;
using QZ.Framework.Settings;
using QZ.Framework.Sound;
using QZ.Framework.Tables;
using QZ.Framework.Web;
using QZ.Platform;
using QZ.UI;

namespace QZ.Shell;

/// <summary>
/// The short way to the services of the current scene. Each is null until the root has started, and again after the
/// scene.
/// </summary>
public abstract class GameEntryBase : Component
{
    /// <summary>
    /// A name that was never bound and one bound to null read the same.
    /// </summary>
    private static readonly Global<Dictionary<string, object?>> Bindings = new(() => [], Lifetime.Scene);

    public static BaseComponent Base { get => Bound<BaseComponent>(); set => Bind(value); }

    public static DataNodeComponent DataNode { get => Bound<DataNodeComponent>(); set => Bind(value); }

    public static DataTableComponent DataTable { get => Bound<DataTableComponent>(); set => Bind(value); }

    public static DownloadComponent Download { get => Bound<DownloadComponent>(); set => Bind(value); }

    public static EntityComponent Entity { get => Bound<EntityComponent>(); set => Bind(value); }

    public static EventComponent Event { get => Bound<EventComponent>(); set => Bind(value); }

    public static LocalizationComponent Localization { get => Bound<LocalizationComponent>(); set => Bind(value); }

    public static ProcedureComponent Procedure { get => Bound<ProcedureComponent>(); set => Bind(value); }

    public static ResourceComponent Resource { get => Bound<ResourceComponent>(); set => Bind(value); }

    public static SceneComponent Scene { get => Bound<SceneComponent>(); set => Bind(value); }

    public static SettingComponent Setting { get => Bound<SettingComponent>(); set => Bind(value); }

    public static SoundComponent Sound { get => Bound<SoundComponent>(); set => Bind(value); }

    public static UIComponent UI { get => Bound<UIComponent>(); set => Bind(value); }

    public static WebRequestComponent WebRequest { get => Bound<WebRequestComponent>(); set => Bind(value); }

    public static ConfigComponent Config { get => Bound<ConfigComponent>(); set => Bind(value); }

    /// <summary>
    /// GameEntry hides this property with one of the same name and a narrower type. Both use the
    /// key "Platform" and so share one entry; an object that is no PlatformComponent, set here,
    /// would make the cast in GameEntry's getter throw.
    /// </summary>
    public static PlatformComponentBase Platform { get => Bound<PlatformComponentBase>(); set => Bind(value); }

    /// <summary>
    /// BindServices does not cover this property, the cameras or CanvasScaler. GameEntry assigns
    /// them, and Init leaves them bound.
    /// </summary>
    public static QZConfigComponent QZConfig { get => Bound<QZConfigComponent>(); set => Bind(value); }

    public static Camera UICamera { get => Bound<Camera>(); set => Bind(value); }

    public static Camera MainCamera { get => Bound<Camera>(); set => Bind(value); }

    /// <summary>The node under which every screen lies.</summary>
    public static Node CanvasScaler { get => Bound<Node>(); set => Bind(value); }

    /// <summary>Restarts or quits when this frame ends. The screens close and the settings are saved first.</summary>
    public static void Shutdown(ShutdownType shutdownType)
    {
        // Any other shutdown type keeps the UI cache and goes straight to the base component.
        if (shutdownType is ShutdownType.Restart or ShutdownType.Quit)
        {
            UIUtils.CleanCache();
        }

        BaseComponent.Shutdown(shutdownType);
    }

    /// <summary>Lets go of the framework's services and of the platform facade.</summary>
    public static void Init()
    {
        // With find off, the same assignments write null over each entry, so binding and release
        // cannot drift apart.
        BindServices(find: false);
        Platform = null!;
    }

    /// <summary>Changes the language without a restart; screens that are open keep their texts unless they listen for it.</summary>
    public static void SetLanguage(Language language)
    {
        // Localization and QZConfig must both be bound by now. The language is switched before the
        // dictionary is loaded.
        Localization.Use(language);
        QZConfig.LoadDictionary(LocalizationExtension.DefaultDictionary);
    }

    /// <summary>
    /// The compiler fills in the name of the calling property: reading Sound looks up "Sound".
    /// Called from a getter without an argument, it therefore always matches the setter's key, even
    /// after a rename. The cast throws if the entry holds an object of another type.
    /// </summary>
    protected static T Bound<T>([CallerMemberName] string name = "") => (T)Bindings.Value.GetValueOrDefault(name)!;

    /// <summary>
    /// Replaces an earlier entry without any notice to code that kept the old object.
    /// </summary>
    protected static void Bind(object? value, [CallerMemberName] string name = "") => Bindings.Value[name] = value;

    /// <summary>
    /// A new framework service needs a line here besides its property, or it stays null after the
    /// start and is not released by Init.
    /// </summary>
    protected static void BindServices(bool find = true)
    {
        Base = Find<BaseComponent>();
        DataNode = Find<DataNodeComponent>();
        DataTable = Find<DataTableComponent>();
        Download = Find<DownloadComponent>();
        Entity = Find<EntityComponent>();
        Event = Find<EventComponent>();
        Localization = Find<LocalizationComponent>();
        Procedure = Find<ProcedureComponent>();
        Resource = Find<ResourceComponent>();
        Scene = Find<SceneComponent>();
        Setting = Find<SettingComponent>();
        Sound = Find<SoundComponent>();
        UI = Find<UIComponent>();
        WebRequest = Find<WebRequestComponent>();
        Config = Find<ConfigComponent>();

        // The null-forgiving mark only quiets the compiler; a null result is stored as it is.
        T Find<T>()
            where T : Service => (find ? Services.Find<T>() : null)!;
    }

    /// <summary>
    /// Ties the services to the life of the root. A subclass that overrides this must call the base
    /// method, or the services are not stopped here.
    /// </summary>
    protected override void OnDestroyed() => Services.Stop();
}
