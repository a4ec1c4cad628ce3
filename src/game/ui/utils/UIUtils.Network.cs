using System.Numerics;
using QZ.Engine.Drawing;
using QZ.Engine.UI;
using QZ.Platform.Server;

namespace QZ.UI;

public static partial class UIUtils
{
    /// <summary>Downloads a picture and shows it. The image is hidden meanwhile, and stays so when there is none to show.</summary>
    /// <param name="isCenterPivot">Otherwise the sprite's pivot is its bottom-left corner.</param>
    public static void GetNetImage(string? url, Image? uiImage, Action<Sprite>? onSucceed, Action? onFail, bool isCenterPivot = true)
    {
        if (uiImage is not null)
        {
            Withdraw(uiImage);
            uiImage.Enabled = false;
        }

        if (string.IsNullOrEmpty(url))
        {
            onFail?.Invoke();
            return;
        }

        NetService.Instance.CustomRequest(new CustomWebRequest
        {
            URL = url,
            OnSucceed = reply => Show(reply.Response),
            OnFail = _ => onFail?.Invoke(),
        });

        void Show(byte[] bytes)
        {
            if (TryDecode(bytes) is not { } texture)
            {
                onFail?.Invoke();
                return;
            }

            var sprite = new TextureSprite(texture) { Pivot = new Vector2(isCenterPivot ? 0.5f : 0) };
            new OnImageLoadTask(uiImage).Show(sprite);
            onSucceed?.Invoke(sprite);
        }
    }

    /// <summary>Falls back on a sprite of the UI folder, after <paramref name="onFail"/>.</summary>
    public static void GetNetImage(
        string? url, Image? uiImage, string defaultImage, Action<Sprite>? onSucceed, Action? onFail, bool isCenterPivot = true) =>
        GetNetImage(url, uiImage, onSucceed, onFail + (() => ReplaceUIImage(uiImage, defaultImage)), isCenterPivot);

    /// <summary>Falls back on a sprite of an atlas, after <paramref name="onFail"/>.</summary>
    public static void GetNetImage(
        string? url,
        Image? uiImage,
        string defaultAltas,
        string defaultImage,
        Action<Sprite>? onSucceed,
        Action? onFail,
        string rootName,
        bool isCenterPivot = true)
    {
        onFail += () => ReplaceImageInAtlas(uiImage, defaultAltas, defaultImage, setNativeSize: false, rootName);
        GetNetImage(url, uiImage, onSucceed, onFail, isCenterPivot);
    }

    private static Texture? TryDecode(byte[] bytes)
    {
        try
        {
            return Texture.Decode(bytes);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }
}
