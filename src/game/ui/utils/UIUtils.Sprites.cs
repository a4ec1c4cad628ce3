/*
 * Puts single sprites on images and sprite renderers. Each public Replace method wraps its target
 * in a task for RequestSprite, which serves it from the shared cache or puts it on the path's
 * waiting list. LoadSprite later fills the cache and serves that list. Cache and list are keyed by
 * the image path alone, so the path style only matters to the request that starts the load.
 */
using QZ.Engine;
using QZ.Engine.Drawing;
using QZ.Engine.Drawing.Renderers;
using QZ.Engine.UI;
using QZ.Foundation;
using QZ.Shell;

namespace QZ.UI;

// Sprites that are assets of their own. The path style says where the image path starts: see SpriteAsset.
public static partial class UIUtils
{
    private const int UISpriteStyle = 1;

    public static void ReplaceUIImage(
        Image? obj, string imagePath, bool setNativeSize = false, int pathStyle = UISpriteStyle, Action<Sprite>? callBack = null) =>
        RequestSprite(nameof(ReplaceUIImage), new(Img: obj, null, setNativeSize, SpriteCallback: callBack), imagePath, pathStyle);

    public static void ReplaceModuleImage(
        Image? obj, string imagePath, bool setNativeSize, int pathStyle, Action<Sprite>? callBack = null) =>
        RequestSprite(nameof(ReplaceModuleImage), new(Img: obj, null, setNativeSize, SpriteCallback: callBack), imagePath, pathStyle);

    public static void ReplaceSpriteRenderer(
        SpriteRenderer? obj, string imagePath, bool setNativeSize, int pathStyle, Action<Sprite>? callBack = null) =>
        RequestSprite(nameof(ReplaceSpriteRenderer), new(null, obj, setNativeSize, SpriteCallback: callBack), imagePath, pathStyle);

    /// <summary>Loads a sprite into the cache, and serves those who wait for it.</summary>
    public static void LoadSprite(string imagePath, int pathStyle) =>
        Load<object>("Image", imagePath, SpriteAsset(imagePath, pathStyle), asset =>
        {
            // A bare texture is wrapped in a sprite; an asset of any other type gives null.
            if ((asset is Texture texture ? new TextureSprite(texture, imagePath) : asset as Sprite) is not { } sprite)
            {
                return;
            }

            // Stored before the list is served, so a callback that asks for the same path is
            // answered from the cache.
            Cache.Value.SpriteDict[imagePath] = sprite;
            Serve(imagePath, task =>
            {
                try
                {
                    ServeSprite(task, sprite);
                }
                catch (Exception error)
                {
                    Log.Error(FailureText(asset, error));
                }
            });
        });

    /// <summary>
    /// A style outside 1 to 4, such as 0, takes the path as the finished asset name.
    /// </summary>
    private static string SpriteAsset(string imagePath, int pathStyle) => pathStyle switch
    {
        UISpriteStyle => AssetUtility.GetUISpriteAsset(imagePath, "", UIRoot),
        2 => AssetUtility.GetTextureAsset(imagePath, TextureRoot),
        3 => AssetUtility.GetUIFullPathAsset(imagePath, UIRoot),
        4 => AssetUtility.GetModuleFullPathAsset(imagePath, ModulesRoot),
        _ => imagePath,
    };

    /// <summary>
    /// With a null target it only logs, and the callback does not run.
    /// </summary>
    private static void RequestSprite(string operation, OnImageLoadTask task, string imagePath, int pathStyle)
    {
        if (task.Target is null)
        {
            QZDebug.Error($"{operation} obj is null,{imagePath}");
            return;
        }

        // Must precede Enlist, or it would strip the target from the new task as well.
        Withdraw(task.Target);
        // A null remembered for a name that an atlas lacks counts as a miss.
        if (Cache.Value.SpriteDict.GetValueOrDefault(imagePath) is { } sprite)
        {
            ServeSprite(task, sprite);
        }
        else if (Enlist(imagePath, task))
        {
            // If three images ask for one uncached path, the first starts the load and the other
            // two just wait.
            LoadSprite(imagePath, pathStyle);
        }
    }

    private static void ServeSprite(OnImageLoadTask task, Sprite sprite)
    {
        // An atlas of the same name shares the waiting list.
        if (task is { AtlasImageName: "", AtlasCallback: null })
        {
            task.Show(sprite);
            task.SpriteCallback?.Invoke(sprite);
        }
    }
}
