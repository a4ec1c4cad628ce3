using System.Buffers.Binary;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using QZ.Engine;
using QZ.Engine.Drawing;
using QZ.Engine.Net;
using QZ.Engine.Scene;
using QZ.Engine.Storage;
using QZ.Engine.Timing;
using QZ.Engine.UI;
using QZ.Shell;

namespace QZ.Platform.Downloads;

/// <summary>Shows pictures from the web, and keeps each as a PNG file so that it is fetched only once.</summary>
public sealed class AsyncImageDownload : Component
{
    private const string BuiltinAtlas = "Assets/GameMain/Builtin/Placeholder.spriteatlas";

    /// <summary>Real seconds that a picture may take to come.</summary>
    private const double Timeout = 30;

    private static readonly Global<AsyncImageDownload> _instance =
        new(() => new Node("AsyncImageLoad", Stage.Root).Add<AsyncImageDownload>(), Lifetime.Scene);

    public static AsyncImageDownload Instance => _instance.Value;

    /// <summary>The folder of the cache, with its closing slash.</summary>
    public static string path => $"{App.Host.Folders.Data}/ImageCache/";

    /// <summary>Shown while a picture loads, and for good when it cannot be had.</summary>
    public Sprite? placeholder { get; set; }

    /// <summary>The picture that was shown last.</summary>
    public Sprite? sprite { get; private set; }

    public static AsyncImageDownload GetInstance() => Instance;

    public bool Init()
    {
        Directory.CreateDirectory(path);
        placeholder ??= GameEntry.Resource.LoadNow<SpriteAtlas>(BuiltinAtlas).Find("placeholder");
        return true;
    }

    public void SetAsyncImage(string url, Image image)
    {
        image.Sprite = placeholder;
        Run(File.Exists(CacheFile(url)) ? LoadLocal(url, image) : Download(url, image));
    }

    /// <summary>Fills the cache without showing anything.</summary>
    public void DownloadImage(string url)
    {
        if (!File.Exists(CacheFile(url)))
        {
            Run(Download(url, image: null));
        }
    }

    protected override void OnCreated() => Init();

    /// <summary>Unlike a string's own hash code, this one is the same in every run.</summary>
    private static string CacheName(string url) =>
        FormattableString.Invariant($"{path}{BinaryPrimitives.ReadInt32LittleEndian(SHA256.HashData(Encoding.UTF8.GetBytes(url)))}");

    private static string CacheFile(string url) => CacheName(url) + ".png";

    private static Texture? Decode(byte[] bytes)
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

    private IEnumerable<Wait> Download(string url, Image? image)
    {
        Log.Info("downloading new image :" + CacheName(url));
        using var call = HttpCall.Get(url).Send();
        for (var deadline = Clock.RealTime + Timeout; !call.IsDone && Clock.RealTime < deadline;)
        {
            yield return Wait.NextFrame;
        }

        if (call.Error is null && Decode(call.Response) is { } texture)
        {
            SafeFile.Write(CacheFile(url), file => file.Write(texture.ToPng()));
            Show(texture, image);
        }
        else
        {
            Log.Warning($"The picture at '{url}' could not be had: {call.Error ?? (call.IsDone ? "it is no picture." : "Timeout")}");
        }
    }

    private IEnumerable<Wait> LoadLocal(string url, Image image)
    {
        Log.Info("getting local image: file:///" + CacheFile(url));
        yield return Wait.NextFrame;
        if (Decode(File.ReadAllBytes(CacheFile(url))) is { } texture)
        {
            Show(texture, image);
        }
        else
        {
            Run(Download(url, image));
        }
    }

    private void Show(Texture texture, Image? image)
    {
        if (image is { IsDestroyed: false })
        {
            image.Sprite = sprite = new TextureSprite(texture) { Pivot = Vector2.Zero };
        }
    }
}
