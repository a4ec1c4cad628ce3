using QZ.Engine;
using QZ.Engine.Drawing;
using QZ.Engine.Drawing.Effects;
using QZ.Engine.UI;
using QZ.Foundation;
using QZ.Framework;
using QZ.Framework.Resources;
using QZ.Shell;

namespace QZ.UI;

/// <summary>Puts sprites, textures and materials on what is shown. Each atlas and sprite is loaded once, however many ask for it.</summary>
public static partial class UIUtils
{
    private const string UIRoot = "UI";
    private const string ModulesRoot = QZConstant.Standard.PATH_Modules;
    private const string TextureRoot = "Texture";

    private static readonly Global<Caches> Cache = new(() => new Caches(), Lifetime.Scene);

    private static ResourceComponent Resource => Services.Get<ResourceComponent>();

    /// <summary>Forgets everything, failed loads included, so that each asset is loaded again when it is next asked for.</summary>
    public static void CleanCache() => Cache.Reset();

    /// <summary>Only for use before any load has started: the waiting lists stay.</summary>
    public static void Init()
    {
        Cache.Value.SpriteDict.Clear();
        Cache.Value.AtlasDict.Clear();
        Cache.Value.GrayMaterial = null;
    }

    /// <summary>Gives the image the size of its sprite in pixels, whatever the sprite's pixels per unit.</summary>
    public static void SetNativeSize(Image img)
    {
        img.FitSprite();
        img.Node.Size *= (img.Sprite?.PixelsPerUnit ?? Sprite.DefaultPixelsPerUnit) / Sprite.DefaultPixelsPerUnit;
    }

    public static void ReplaceRawImageInTextures(RawImage obj, string imagePath)
    {
        var textures = Cache.Value.TextureDict;
        if (textures.TryGetValue(imagePath, out var cached))
        {
            obj.Texture = cached;
            return;
        }

        Load<object>("texture2D", imagePath, AssetUtility.GetTextureAsset(imagePath, TextureRoot), asset =>
        {
            try
            {
                textures.TryAdd(imagePath, (Texture)asset);
                obj.Texture = textures[imagePath];
            }
            catch (InvalidCastException error)
            {
                Log.Error($"userData:{obj}\nuserData as Image:\n{FailureText(asset, error)}");
            }
        });
    }

    private static string FailureText(object asset, Exception error) =>
        $"asset:{asset}\nasset as Sprite:{asset as Sprite}\n UpdataImageError = {error}";

    private static void Load<T>(string kind, string requested, string assetName, Action<T> loaded)
        where T : class =>
        Resource.Load(assetName, loaded, error =>
            Log.Error($"Can not load {kind} '{requested}' from '{assetName}' with error message '{error}'."));

    /// <returns>Whether the task is the first for its key, so that the load has yet to be started.</returns>
    private static bool Enlist(string key, OnImageLoadTask task)
    {
        task.Target?.Enabled = false;
        var lists = Cache.Value.OnLoadTask;
        var isFirst = lists.TryAdd(key, []);
        lists[key].Add(task);
        return isFirst;
    }

    /// <summary>Takes a target off the waiting lists, or a slow earlier request would replace the picture of a later one.</summary>
    private static void Withdraw(Graphic target)
    {
        Cache.Value.NetRequests.Remove(target);
        foreach (var waiting in Cache.Value.OnLoadTask.Values)
        {
            for (var i = 0; i < waiting.Count; i++)
            {
                waiting[i] = waiting[i].Target == target ? waiting[i] with { Img = null, Renderer = null } : waiting[i];
            }
        }
    }

    /// <summary>Empties the key's list, in order of arrival. One that throws does not keep the rest waiting.</summary>
    private static void Serve(string key, Action<OnImageLoadTask> serve)
    {
        if (Cache.Value.OnLoadTask.TryGetValue(key, out var waiting))
        {
            for (var i = 0; i < waiting.Count; i++)
            {
                Log.Guard(waiting[i], serve);
            }

            waiting.Clear();
        }
    }

    private sealed class Caches
    {
        /// <summary>A name that its atlas lacks is remembered as null.</summary>
        public Dictionary<string, Sprite?> SpriteDict { get; } = [];

        public Dictionary<string, SpriteAtlas> AtlasDict { get; } = [];

        /// <summary>A key means that its load was started; it stays when the load has ended, well or badly.</summary>
        public Dictionary<string, List<OnImageLoadTask>> OnLoadTask { get; } = [];

        public Dictionary<string, Texture> TextureDict { get; } = [];

        /// <summary>The download that each waiting image shows when it arrives. An image that asks again forgets the earlier one.</summary>
        public Dictionary<Graphic, object> NetRequests { get; } = [];

        public Material? GrayMaterial { get; set; }

        /// <summary>An image that gets its colours back while the material loads is taken off.</summary>
        public HashSet<Image> AwaitingGray { get; } = [];
    }
}
