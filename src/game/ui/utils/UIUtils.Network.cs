using System.Numerics;
using QZ.Engine.Drawing;
using QZ.Engine.UI;
using QZ.Platform.Server;

namespace QZ.UI;

public static partial class UIUtils
{
    /// <summary>
    /// Downloads a picture and shows it. The image is hidden meanwhile, and stays so when there is none to show. When the image
    /// asks for another picture before this one arrives, the later request wins: this one is still reported, but not shown.
    /// </summary>
    /// <param name="isCenterPivot">Otherwise the sprite's pivot is its bottom-left corner.</param>
    public static void GetNetImage(string? url, Image? uiImage, Action<Sprite>? onSucceed, Action? onFail, bool isCenterPivot = true) =>
        Download(url, uiImage, onSucceed, onFail, fallback: null, isCenterPivot);

    /// <summary>Falls back on a sprite of the UI folder, after <paramref name="onFail"/>.</summary>
    public static void GetNetImage(
        string? url, Image? uiImage, string defaultImage, Action<Sprite>? onSucceed, Action? onFail, bool isCenterPivot = true) =>
        Download(url, uiImage, onSucceed, onFail, () => ReplaceUIImage(uiImage, defaultImage), isCenterPivot);

    /// <summary>Falls back on a sprite of an atlas, after <paramref name="onFail"/>.</summary>
    public static void GetNetImage(
        string? url,
        Image? uiImage,
        string defaultAltas,
        string defaultImage,
        Action<Sprite>? onSucceed,
        Action? onFail,
        string rootName,
        bool isCenterPivot = true) => Download(
        url,
        uiImage,
        onSucceed,
        onFail,
        () => ReplaceImageInAtlas(uiImage, defaultAltas, defaultImage, setNativeSize: false, rootName),
        isCenterPivot);

    /// <param name="fallback">Puts another picture on the image, so it is left out too when a later request has come.</param>
    private static void Download(
        string? url, Image? uiImage, Action<Sprite>? onSucceed, Action? onFail, Action? fallback, bool isCenterPivot)
    {
        var request = new object();
        if (uiImage is not null)
        {
            Withdraw(uiImage);
            Cache.Value.NetRequests[uiImage] = request;
            uiImage.Enabled = false;
        }

        if (string.IsNullOrEmpty(url))
        {
            Fail();
            return;
        }

        NetService.Instance.CustomRequest(new CustomWebRequest
        {
            URL = url,
            OnSucceed = reply => Show(reply.Response),
            OnFail = _ => Fail(),
        });

        void Show(byte[] bytes)
        {
            if (TryDecode(bytes) is not { } texture)
            {
                Fail();
                return;
            }

            var sprite = new TextureSprite(texture) { Pivot = new Vector2(isCenterPivot ? 0.5f : 0) };
            if (IsStillWanted())
            {
                new OnImageLoadTask(uiImage).Show(sprite);
            }

            onSucceed?.Invoke(sprite);
        }

        void Fail()
        {
            var isWanted = IsStillWanted();
            onFail?.Invoke();
            if (isWanted)
            {
                fallback?.Invoke();
            }
        }

        // Asked once, since the answer ends the request.
        bool IsStillWanted()
        {
            var requests = Cache.Value.NetRequests;
            if (uiImage is null)
            {
                return true;
            }

            var isLatest = requests.TryGetValue(uiImage, out var latest) && latest == request;
            if (isLatest)
            {
                requests.Remove(uiImage);
            }

            return isLatest;
        }
    }

    private static Texture? TryDecode(byte[] bytes)
    {
        try
        {
            return Texture.Decode(bytes, Texture.MostWebPixels);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }
}
