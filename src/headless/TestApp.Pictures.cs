using System.Text;
using QZ.Engine.Drawing;
using QZ.Engine.Layouts;
using QZ.Engine.Scene;

namespace QZ.Headless;

public partial class TestApp
{
    /// <summary>The screen as it is now. At the default size a pixel is a canvas unit.</summary>
    public Texture Picture(int width = 1080, int height = 1920)
    {
        var picture = Renderer.Capture(width, height);
        FailOnErrors();
        return picture;
    }

    public void SavePicture(string file, int width = 540, int height = 960)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, Picture(width, height).ToPng());
    }

    /// <summary>Builds a layout on the stage. It may use the package's files by their full paths.</summary>
    public Node Show(string elements)
    {
        const string Inline = "inline.layout";
        return Layout.Load(Inline, Read).Instantiate(Stage.Root);

        byte[] Read(string path) => path == Inline
            ? Encoding.UTF8.GetBytes($"<Layout>{elements}</Layout>")
            : File.ReadAllBytes(Path.Combine(Host.Folders.Package, path));
    }
}
