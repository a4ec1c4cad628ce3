using QZ.Engine;
using QZ.Engine.Drawing;
using QZ.Engine.Scene;
using QZ.Engine.Timing;
using QZ.Foundation;
using QZ.Shell;
using QZ.UI.Capture;

namespace QZ.UI;

// Rectangles are in pixels from the screen's bottom-left corner. A capture is saved as CacheImage/NAME.png;
// a name that leads outside that folder throws an ArgumentException.
public static partial class UIUtils
{
    private const string CaptureFolder = "CacheImage";

    /// <summary>A routine that saves what the screen shows of a node when this frame ends.</summary>
    public static IEnumerable<Wait> CaptureScreenShot(Node? rectT, string name)
    {
        yield return Wait.EndOfFrame;
        if (rectT is { IsDestroyed: false })
        {
            CaptureScreenShot(GetScreenCoordinates(rectT, GameEntryBase.UICamera), name);
        }
    }

    public static Texture CaptureScreenShot(Rect rect, string name) => CaptureScreenShot(rect, save: true, name);

    public static Texture CaptureScreenShot(Rect rect, bool save, string name)
    {
        var picture = Cut(Screen.Capture(), rect);
        return save ? Save(picture, name, "截屏了一张图片: ") : picture;
    }

    public static Texture CaptureCamera(Camera camera, Rect rect, string name) =>
        Save(Cut(camera.Render((int)Screen.Size.X, (int)Screen.Size.Y), rect), name, "截屏了一张照片: ");

    private static Texture Cut(Texture whole, Rect rect) =>
        whole.Cut((int)MathF.Round(rect.X), (int)MathF.Round(rect.Y), (int)rect.Width, (int)rect.Height);

    private static Texture Save(Texture picture, string name, string report)
    {
        var file = CaptureFile.Locate(FileUtils.GetReadWritePath(CaptureFolder), $"{name}.png");
        CaptureFile.Write(file, picture);
        QZDebug.Log(report + file);
        return picture;
    }
}
