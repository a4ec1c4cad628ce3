using QZ.Engine;
using QZ.Engine.Hosting;
using QZ.Engine.Layouts;
using QZ.Engine.Scene;
using QZ.Framework;
using QZ.Shell.Startup;

namespace QZ.Shell;

/// <summary>Where a host enters the game.</summary>
public static class GameApp
{
    public static void Start(Host host) => App.Start(host, LoadFirstScene);

    /// <summary>Puts the root and its services on the stage, at the start and after every restart.</summary>
    public static void LoadFirstScene()
    {
        RegisterTypes();
        var scene = AssetUtility.GetBuiltinAsset("Start.scene");
        try
        {
            Layout.Load(scene, ReadPackaged).Instantiate(Stage.Root);
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            Log.Error($"Can not load the first scene. {error.Message}");
            DamagedFiles.Show(scene, error.Message);
        }
    }

    /// <summary>Makes the classes of the framework and of the game findable by the names in layouts and tables.</summary>
    public static void RegisterTypes()
    {
        Types.Register(typeof(Service).Assembly);
        Types.Register(typeof(GameApp).Assembly);
    }

    private static byte[] ReadPackaged(string assetName) => File.ReadAllBytes(Path.Combine(App.Host.Folders.Package, assetName));
}
