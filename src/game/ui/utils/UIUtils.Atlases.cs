/*
 * Puts sprites from atlases on images and sprite renderers, and loads an atlas when it is first
 * needed. The public overloads split the path, choose the UI root or the modules root, and lead to
 * RequestFromAtlas, or for a whole atlas straight to WithAtlas. A sprite already in SpriteDict is
 * shown at once; failing that, a loaded atlas is searched, and otherwise the task is enlisted
 * until LoadAtlas serves it. Both caches leave the root out of their keys, so an atlas cached from
 * one root also answers requests that name the other.
 */
using QZ.Engine;
using QZ.Engine.Drawing;
using QZ.Engine.Drawing.Renderers;
using QZ.Engine.UI;
using QZ.Foundation;
using QZ.Shell;

namespace QZ.UI;

// Sprites out of atlases. An image path has the form "Atlas/sprite".
public static partial class UIUtils
{
    public const string SkillAtlas = "SkillAtlas";
    public const string SkinIconAtlas = "SkinIconAtlas";
    public const string TaskIconAtlas = "TaskIconAtlas";
    public const string StoreAtlas = "StoreAtlas";
    public const string GemIconAtlas = "GemIconAtlas";

    /// <summary>
    /// Also builds the keys of SpriteDict. AtlasOf and NameOf take the same form apart, so the
    /// three must change together.
    /// </summary>
    public static string FormatImagePath(string atlasPath, string imageName) => $"{atlasPath}/{imageName}";

    public static void ReplaceImageInAtlas(Image? obj, string imagePath, bool setNativeSize = false) =>
        ReplaceImageInAtlas(obj, AtlasOf(imagePath), NameOf(imagePath), setNativeSize, UIRoot);

    public static void ReplaceImageInMAtlas(Image? obj, string imagePath, bool setNativeSize = false) =>
        ReplaceImageAtlasInModules(obj, imagePath, setNativeSize);

    public static void ReplaceImageAtlasInModules(Image? obj, string imagePath, bool setNativeSize = false) =>
        ReplaceImageAtlasInModules(obj, AtlasOf(imagePath), NameOf(imagePath), setNativeSize);

    public static void ReplaceImageAtlasInModules(Image? obj, string atlasPath, string imageName, bool setNativeSize = false) =>
        ReplaceImageInAtlas(obj, atlasPath, imageName, setNativeSize, ModulesRoot);

    public static void ReplaceImageInAtlas(Image? obj, string atlasPath, string imageName, bool setNativeSize, string rootName) =>
        RequestFromAtlas(nameof(ReplaceImageInAtlas), new(Img: obj, null, setNativeSize, imageName), atlasPath, rootName);

    public static void ReplaceSpriteRendererInAtlas(SpriteRenderer? obj, string imagePath, bool setNativeSize = false) =>
        ReplaceSpriteRendererInAtlas(obj, AtlasOf(imagePath), NameOf(imagePath), setNativeSize, UIRoot);

    public static void ReplaceSpriteRendererInMAtlas(SpriteRenderer? obj, string imagePath, bool setNativeSize = false) =>
        ReplaceSpriteAtlasInModules(obj, AtlasOf(imagePath), NameOf(imagePath), setNativeSize);

    public static void ReplaceSpriteAtlasInModules(SpriteRenderer? obj, string atlasPath, string imageName, bool setNativeSize = false) =>
        ReplaceSpriteRendererInAtlas(obj, atlasPath, imageName, setNativeSize, ModulesRoot);

    public static void ReplaceSpriteRendererInAtlas(
        SpriteRenderer? obj, string atlasPath, string imageName, bool setNativeSize, string rootName) =>
        RequestFromAtlas(nameof(ReplaceSpriteRendererInAtlas), new(null, Renderer: obj, setNativeSize, imageName), atlasPath, rootName);

    public static void ReplaceAtlas(string atlasPath, Action<SpriteAtlas> callback) => ReplaceAtlasByRootName(atlasPath, callback, UIRoot);

    /// <summary>Serves as the <see cref="SpriteAtlas.Provider"/>.</summary>
    public static void ReplaceAtlas2(string atlasPath, Action<SpriteAtlas> callback) =>
        ReplaceAtlasByRootName(atlasPath, callback, ModulesRoot);

    /// <summary>
    /// With the atlas already loaded, the callback runs before this method returns. There is no
    /// target here, so the null check and Withdraw of RequestFromAtlas are passed over.
    /// </summary>
    public static void ReplaceAtlasByRootName(string atlasPath, Action<SpriteAtlas> callback, string rootName) =>
        WithAtlas(atlasPath, rootName, new OnImageLoadTask(AtlasCallback: callback));

    /// <summary>
    /// Splits at the last slash, so folders stay with the atlas: "UI/Store/coin" gives "UI/Store"
    /// here and "coin" in NameOf. A path without a slash throws here.
    /// </summary>
    private static string AtlasOf(string imagePath) => imagePath[..imagePath.LastIndexOf('/')];

    private static string NameOf(string imagePath) => imagePath[(imagePath.LastIndexOf('/') + 1)..];

    private static void RequestFromAtlas(string operation, OnImageLoadTask task, string atlasPath, string rootName)
    {
        if (task.Target is null)
        {
            QZDebug.Error($"{operation} obj is null,{atlasPath}-{task.AtlasImageName}");
            return;
        }

        // Comes before the new task is shown or enlisted, since it is told only the target and not
        // which request is meant.
        Withdraw(task.Target);
        if (Cache.Value.SpriteDict.TryGetValue(FormatImagePath(atlasPath, task.AtlasImageName), out var sprite))
        {
            task.Show(sprite);
        }
        else
        {
            WithAtlas(atlasPath, rootName, task);
        }
    }

    private static void WithAtlas(string atlasPath, string rootName, OnImageLoadTask task)
    {
        if (Cache.Value.AtlasDict.TryGetValue(atlasPath, out var atlas))
        {
            ServeFromAtlas(task, atlasPath, atlas);
        }
        else if (Enlist(atlasPath, task))
        {
            LoadAtlas(atlasPath, rootName);
        }
    }

    private static void LoadAtlas(string atlasPath, string rootName) =>
        Load<SpriteAtlas>("Atlas", atlasPath, AssetUtility.GetAtlasAsset(atlasPath, rootName), atlas =>
        {
            // Stored before the waiting tasks are served, so that a callback which asks for the
            // same atlas finds it instead of enlisting again.
            Cache.Value.AtlasDict[atlasPath] = atlas;
            Serve(atlasPath, task => ServeFromAtlas(task, atlasPath, atlas));
        });

    private static void ServeFromAtlas(OnImageLoadTask task, string atlasPath, SpriteAtlas atlas)
    {
        // A request for the whole atlas names no sprite, so it must not reach the search below.
        if (task.AtlasCallback is not null)
        {
            task.AtlasCallback(atlas);
            return;
        }

        var sprite = atlas.Find(task.AtlasImageName);
        if (sprite is null)
        {
            Log.Warning($"The atlas '{atlasPath}' has no sprite '{task.AtlasImageName}'.");
        }

        // A missing sprite is stored as null too. Later requests for that name then find the key
        // in RequestFromAtlas and show null without another search or warning.
        task.Show(Cache.Value.SpriteDict[FormatImagePath(atlasPath, task.AtlasImageName)] = sprite);
    }
}
