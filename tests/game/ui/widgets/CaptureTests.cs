/*
 * Checks the pictures that the capture helpers take of a rectangle, a node, a camera and the whole
 * screen, and the measuring of text widths. All tests share one scene: a red flag whose upper half
 * is blue, so two opposite corners tell whether a picture has the right place, size and way up.
 * Corners reads a picture down to these values, and Saved loads one back from the CacheImage
 * folder.
 */
using System.Numerics;
using QZ.Engine;
using QZ.Engine.Drawing;
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Foundation;
using QZ.Headless;
using QZ.UI;
using QZ.UI.Capture;

namespace QZ.Tests.Game.UI.Widgets;

public sealed class CaptureTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    private readonly TestGame _game = TestGame.AtHome();
    private readonly Node _flag;

    public CaptureTests() => _flag = _game.Show("""
        <Image name="Flag" left="100" bottom="200" size="400 200" color="#FF0000">
          <Canvas order="40000" />
          <Image name="Top" top="0" height="100" color="#0000FF" />
        </Image>
        """);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_rectangle_is_cut_to_whole_pixels_and_saved_only_when_asked()
    {
        // The fractions are dropped, 300.7 to 300 and 200.2 to 200, and the picture is returned
        // without even making the folder.
        var picture = UIUtils.CaptureScreenShot(new Rect(100, 200, 300.7f, 200.2f), save: false, "flag");
        Assert.Equal((300, 200, Red, Blue), Corners(picture));
        Assert.False(Directory.Exists(FileUtils.GetFileInReadWritePath("CacheImage")));

        UIUtils.CaptureScreenShot(new Rect(100, 200, 300, 200), "flag");
        Assert.Equal(Corners(picture), Corners(Saved("flag")));
    }

    [Fact]
    public void A_node_is_captured_as_the_frame_leaves_it_wherever_the_window_shows_it()
    {
        // At a height of 960 the stage is shown at half size, so the 400 x 200 flag gives a
        // picture of 200 x 100.
        Screen.Size = new Vector2(1000, 960);

        _flag.Get<Image>().Run(UIUtils.CaptureScreenShot(_flag, "node"));
        // The colour changes after the capture has begun but before the frame ends. Black in the
        // picture proves that it is taken at the end.
        _flag.Get<Image>().Color = Color.Black;
        _game.Step();

        Assert.Equal((200, 100, Color.Black, Blue), Corners(Saved("node")));
    }

    [Fact]
    public void A_camera_captures_what_its_node_covers()
    {
        // The camera is turned by 180 degrees, so blue comes out at the bottom left. Its 90 x 160
        // has the same shape as the stage and is enlarged twelvefold to 1080 x 1920.
        var camera = new Node("Camera", _flag) { Size = new Vector2(90, 160), Rotation = 180 }.Add<Camera>();

        UIUtils.CaptureCamera(camera, Stage.Bounds, "close-up");

        Assert.Equal((1080, 1920, Blue, Red), Corners(Saved("close-up")));
    }

    /// <summary>
    /// One name climbs out by parent folders, the other is an absolute path; both ways of capturing
    /// must throw.
    /// </summary>
    [Theory]
    [InlineData("../../outside")]
    [InlineData("/tmp/three-grids-outside")]
    public void A_name_can_not_lead_outside_its_folder(string name)
    {
        Assert.Throws<ArgumentException>(() => UIUtils.CaptureScreenShot(new Rect(0, 0, 1, 1), name));
        Assert.Throws<ArgumentException>(new ScreenShot { Path = name }.Shot);
    }

    [Fact]
    public void A_screenshot_gets_its_extension_once_and_needs_a_path()
    {
        Screen.Size = new Vector2(270, 480);
        var shot = new ScreenShot { Path = "Shots/one", SuperSize = 2 };
        shot.Shot();
        // The first shot writes the extension back into Path, and a second must not append
        // another.
        shot.Shot();
        var saved = Texture.Decode(File.ReadAllBytes(Path.Combine(_game.DataFolder, shot.Path)));
        // SuperSize doubles the width of 270 to 540. Pixel (100, 110) is then (200, 220) on the
        // stage, in the red half.
        Assert.Equal(("Shots/one.png", 540, Red), (shot.Path, saved.Width, saved[100, 110]));

        _game.ExpectError("Path IsNullOrEmpty");
        new ScreenShot().Shot();
        Assert.True(_game.HasLogged("Path IsNullOrEmpty"));
    }

    [Fact]
    public void A_text_is_measured_as_it_is_set_and_by_its_first_line_if_asked()
    {
        var label = _flag.Add(new Label { Text = "Three" });
        var width = label.PreferredWidth;

        label.Text = "Three\nThree";

        Assert.Equal(width, UIUtils.GetTextWidth(label, isSplit: true), tolerance: 0.01f);
        // Without the split the widths of both lines are added up, and the line break itself
        // counts for nothing.
        Assert.Equal(2 * width, UIUtils.GetTextWidth(label, isSplit: false), tolerance: 0.01f);
        Assert.Equal(0, UIUtils.GetTextWidth(null, isSplit: false));
    }

    /// <summary>
    /// Pixel (0, 0) is the bottom left corner, so y grows upwards.
    /// </summary>
    private static (int Width, int Height, Color BottomLeft, Color TopRight) Corners(Texture picture) =>
        (picture.Width, picture.Height, picture[0, 0], picture[picture.Width - 1, picture.Height - 1]);

    private static Texture Saved(string name) =>
        Texture.Decode(File.ReadAllBytes(FileUtils.GetFileInReadWritePath($"CacheImage/{name}.png")));
}
