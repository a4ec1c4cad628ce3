using QZ.Engine;
using QZ.Engine.Drawing;
using QZ.Engine.Scene;

namespace QZ.UI.Capture;

/// <summary>Saves the screen as a PNG file.</summary>
public sealed class ScreenShot : Component
{
    /// <summary>Inside the data folder.</summary>
    public string Path { get; set; } = "";

    /// <summary>Above 1, the picture is so many times as wide and as high as the screen.</summary>
    public int SuperSize { get; set; }

    /// <exception cref="ArgumentException">The path leads outside the data folder.</exception>
    public void Shot()
    {
        if (string.IsNullOrEmpty(Path))
        {
            Log.Error("Path IsNullOrEmpty");
            return;
        }

        Path = Path.EndsWith(".png", StringComparison.Ordinal) ? Path : $"{Path}.png";
        CaptureFile.Write(CaptureFile.Locate(App.Host.Folders.Data, Path), Screen.Capture(Math.Max(SuperSize, 1)));
    }
}
