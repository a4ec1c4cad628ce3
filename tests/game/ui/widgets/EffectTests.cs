/*
 * Checks the visual effects by what they draw: mirror, text outline, passing light, lightning,
 * camera shake, pinned depth and mesh materials. Most tests show a layout, let time pass and then
 * read pixels, point lists or material properties. Coordinates given to PixelAt count from the
 * middle of the stage, whereas those inside a picture count from its bottom left corner. Window
 * stands in where the pixels of earlier frames must be kept, and Clock.Scale = 0 stops the time
 * that effects run on.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using QZ.Engine;
using QZ.Engine.Drawing;
using QZ.Engine.Drawing.Effects;
using QZ.Engine.Drawing.Renderers;
using QZ.Engine.Timing;
using QZ.Engine.UI;
using QZ.UI.Effects;

namespace QZ.Tests.Game.UI.Widgets;

public sealed class EffectTests : WidgetRig
{
    private const string Red = "#FF0000";
    private const string Blue = "#0000FF";
    private const string White = "#FFFFFF";

    /// <summary>
    /// The bar fills -100 to -50 of the node and its edge lies between -100 and -120. Mirrored,
    /// their middles -75 and -110 change sign along the flipped axis. The pivot of 0 makes a flip
    /// about the pivot show up as a wrong place.
    /// </summary>
    [Theory]
    [InlineData(EFlipType.Horizontal, 75, -110)]
    [InlineData(EFlipType.Vertical, -75, 110)]
    [InlineData(EFlipType.HorizontalAndVertical, 75, 110)]
    public void A_mirror_turns_the_picture_about_the_middle_of_its_node(EFlipType type, int x, int y)
    {
        // A bar at the left, with a blue edge below it.
        var flip = Show<Flip>($"""
            <Image name="Bar" size="200" pivot="0" fill="0.25" color="{Red}" edge="20" edgeColor="{Blue}"><Flip /></Image>
            """);
        // Drawn once before the type is set, so the change has to reach an image that was already
        // on screen.
        App.Picture();

        flip.FlipType = type;
        Assert.Equal((Blue, Red, White), (PixelAt(x, y), PixelAt(x), PixelAt(-75, -110)));

        flip.Enabled = false;
        Assert.Equal((White, Blue), (PixelAt(x, y), PixelAt(-75, -110)));
    }

    [Fact]
    public void An_outline_surrounds_the_letters_by_its_width_and_covers_none_of_them()
    {
        var outline = Show<TextOutline>($"""<Canvas name="Page">{Outlined("Text", Red)}</Canvas>""");
        var outlined = App.Picture();
        outline.Enabled = false;
        var plain = App.Picture();

        // Only exact colours count, so blended pixels at the edges are left out. That is why the
        // corners below may be up to 2 pixels off.
        var (ink, rim) = (Pixels(plain, Blue), Pixels(outlined, Red));
        var (inkBounds, rimBounds) = (BoundsOf(ink), BoundsOf(rim));
        Assert.InRange(Vector2.Distance(inkBounds.Grow(12).Min, rimBounds.Min), 0, 2);
        Assert.InRange(Vector2.Distance(inkBounds.Grow(12).Max, rimBounds.Max), 0, 2);
        // Every pixel of a letter must stay mostly blue, which fails if the rim is drawn over the
        // letters, even over a neighbouring one.
        Assert.DoesNotContain(ink, point => outlined[(int)point.X, (int)point.Y].B < 0.6f);
        Assert.Empty(Pixels(plain, Red));
    }

    [Fact]
    public void Outlines_of_one_colour_and_width_share_a_material_and_a_new_colour_takes_effect()
    {
        var labels = App.Show($"""<Node name="Page">{Outlined("A", Red)}{Outlined("B", Red)}{Outlined("C", White)}</Node>""").All<Label>();
        Assert.Same(labels[0].Material, labels[1].Material);
        Assert.NotSame(labels[0].Material, labels[2].Material);

        // The tuple assigns from left to right: first the colour, then off, then on. After that
        // the label has to show a material with the new colour.
        var outline = labels[1].Node.Get<TextOutline>();
        (outline.OutlineColor, outline.Enabled, outline.Enabled) = (Color.Black, false, true);

        Assert.Equal(Color.Black, labels[1].Material!["_OutlineColor"]);
    }

    [Fact]
    public void The_light_crosses_the_image_from_left_to_right_and_then_leaves_it_plain()
    {
        var light = Show<SetFlowTexMaterial>($"""
            <Image name="Bar" size="600 100" color="{Blue}"><SetFlowTexMaterial color="white" power="1" /></Image>
            """);
        using var window = new Window();

        light.OnWaitAnim(1);
        App.Wait(0.35);
        var first = window.BrightestInBar();
        App.Wait(0.25);
        // In a quarter of a second the light moves about 300 pixels, half of the 600 wide bar.
        Assert.InRange(window.BrightestInBar() - first, 295, 305);

        // By now 1.1 seconds have passed, the light is through, and the image must have lost its
        // material.
        App.Wait(0.5);
        Assert.Null(light.Node.Get<Image>().Material);
    }

    [Fact]
    public void The_light_is_told_its_clamped_settings_and_the_sprites_part_of_the_texture_and_waits_with_the_clock()
    {
        var light = Show<SetFlowTexMaterial>("""
            <Image name="Bar"><SetFlowTexMaterial moveTime="0.1" length="0.7" skewRadio="-0.1" /></Image>
            """);
        var image = light.Node.Get<Image>();
        // The sprite is the right half of a 512 x 256 texture, hence a width rate and an x offset
        // of 0.5 and a height rate of 1.
        image.Sprite = new TextureSprite(App.Picture(512, 256)) { Region = new Rect(256, 0, 256, 256) };

        Clock.Scale = 0;
        // With the clock stopped this second must not end the effect; otherwise the material would
        // be gone before it is read.
        App.Wait(1);

        string[] properties = ["_Lengthlitandlar", "_SkewRadio", "_WidthRate", "_XOffset", "_HeightRate"];
        // The length of 0.7 is clamped to 0.5 and the skew of -0.1 to 0.
        Assert.Equal([0.5f, 0f, 0.5f, 0.5f, 1f], properties.Select(name => (float)image.Material![name]!));
    }

    [Fact]
    public void Lightning_joins_its_ends_without_a_gap_and_is_new_in_each_frame_that_takes_time()
    {
        var line = Show<LineRenderer>($"""
            <LineRenderer name="Bolt" color="{Red}" thickness="6">
              <UVChainLightning start="A" target="B" yOffset="40" />
              <Node name="A" size="0" x="-200" /><Node name="B" size="0" x="200" />
            </LineRenderer>
            """);
        var (first, drawn) = (line.Points, Pixels(App.Picture(), Red));
        // Seventeen points make 16 pieces, four halvings of the line. Both ends are raised by the
        // yOffset of 40.
        Assert.Equal((17, Middle + new Vector2(-200, 40), Middle + new Vector2(200, 40)), (first.Length, first[0], first[^1]));
        // Every column from 340 to 739 needs at least one red pixel, which is how a gap would be
        // noticed.
        Assert.Empty(Enumerable.Range(340, 400).Except(drawn.Select(point => (int)point.X)));
        Assert.All(drawn, point => Assert.InRange(point.Y, 980, 1020));

        App.Step();
        var second = line.Points;
        Clock.Scale = 0;
        App.Step();
        Assert.NotEqual(first, second);
        // Same compares the array itself: in a frame without time the points are not even rebuilt.
        Assert.Same(second, line.Points);

        (Clock.Scale, line.Node.Get<UVChainLightning>().detail) = (1, 0);
        // A detail of 0 would allow halving without end, so the number of points stops at 4097,
        // which is 4096 pieces.
        App.Step();
        Assert.Equal(4097, line.Points.Length);
    }

    [Theory]
    [InlineData("", 1.2, true)]
    [InlineData("""mBothDir="false" mFCycleCount="2.5" """, 0.4, false)]
    [InlineData("""mFCycleCount="3.5" """, 0.8, true)]
    public void A_shake_dies_down_over_its_cycles_and_ends_where_it_began(string settings, double seconds, bool swingsBack)
    {
        var shake = Show<ShakeCamera>($"""
            <ShakeCamera name="Camera" size="10" x="7" mPositionShake="100 0" mAngleShake="5" {settings} />
            """);
        var swings = new List<float>();

        App.WaitUntil(() =>
        {
            // The node starts at x = 7, so this is the swing away from its resting place, noted at
            // each check until the shake switches itself off.
            swings.Add(shake.Node.Offset.X - 7);
            return !shake.Enabled;
        });

        Assert.Equal(seconds, App.Host.Seconds, tolerance: 0.04);
        Assert.Equal((swingsBack, 7, 0), (swings.Min() < -1, shake.Node.Offset.X, shake.Node.Rotation));
        Assert.InRange(swings.Max(), 99, 100.01f);
        // The last twelve samples still move, but by no more than about half of the full 100.
        Assert.InRange(swings[^12..].Max(), 10, 51);
    }

    [Theory]
    [InlineData("""<Image name="Under" size="100" color="#FF0000"><UIDepth order="6" /></Image>""")]
    [InlineData("""
        <UIDepth name="Under" order="6" isUI="false">
          <MeshRenderer name="Mesh" color="#FF0000" mesh="-50 -50 0 0, 50 -50 0 0, 0 50 0 0" />
        </UIDepth>
        """)]
    public void A_pinned_depth_lifts_a_node_over_what_would_cover_it(string under)
    {
        App.Show($"""<Node name="Page">{under}<Image name="Cover" color="{Blue}"><Canvas order="5" /></Image></Node>""");
        Assert.Equal(Blue, PixelAt(0));

        // The pinned order takes effect only in a step. Until then the cover, with its order of 5,
        // hides the node.
        App.Step();

        Assert.Equal(Red, PixelAt(0));
    }

    [Fact]
    public void A_mesh_shows_the_texture_and_the_glow_of_its_material()
    {
        var source = App.Show($"""<Image name="Source" color="{Red}"><Image name="Top" top="0" height="960" color="{Blue}" /></Image>""");
        var material = new Material(Shader.Plain) { MainTexture = App.Picture(54, 96) };
        // The source has served once its picture is taken and must go, or it would be in the
        // pictures read below.
        source.Destroy();
        Show<MeshRenderer>("""<MeshRenderer name="Mesh" mesh="-100 -100 0 0, 100 -100 1 0, 0 100 0.5 1" />""").Materials = [material];
        // The mesh lists x, y, u and v for each corner. At -50 the v is 0.25, in the red lower
        // half of the texture, and at 50 it is 0.75, in the blue half.
        Assert.Equal((Red, Blue), (PixelAt(0, -50), PixelAt(0, 50)));

        // The pixel cut out lies 40 above the middle and is blue. As a glow it is added to the
        // colour below it, so red turns into #FF00FF.
        material.Set(Material.EmissionTextureName, App.Picture().Cut(540, 1000, 1, 1));

        Assert.Equal("#FF00FF", PixelAt(0, -50));
    }

    private static string Outlined(string name, string rim) => $"""
        <Label name="{name}" text="HIH" fontSize="120" weight="Bold" color="{Blue}">
          <TextOutline outlineColor="{rim}" outlineWidth="12" outlineMat="{Materials}/TextOutline.mat" />
        </Label>
        """;

    /// <summary>Those of that colour, near the middle of the picture.</summary>
    private static List<Vector2> Pixels(Texture picture, string color) =>
    [
        .. from x in Enumerable.Range(300, 480)
           from y in Enumerable.Range(860, 200)
           where picture[x, y] == Color.Parse(color)
           select new Vector2(x, y),
    ];

    /// <summary>
    /// Aggregate has no start value here, so an empty list throws: a missing colour fails the test
    /// at this point.
    /// </summary>
    private static Rect BoundsOf(List<Vector2> points) => Rect.Between(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));

    /// <summary>Pixels that are kept between frames and repainted only where something changed, as the real window's are.</summary>
    private sealed class Window : IDisposable
    {
        /// <summary>
        /// Pinned because the renderer is given the bare address, which must not move while it
        /// draws. Four bytes make a pixel.
        /// </summary>
        private readonly byte[] _pixels = GC.AllocateArray<byte>(1080 * 1920 * 4, pinned: true);
        private readonly Renderer _renderer = new();

        public int BrightestInBar()
        {
            _renderer.Draw(Marshal.UnsafeAddrOfPinnedArrayElement(_pixels, 0), 1080, 1920, 1080 * 4);
            // Reads the row through the middle of the bar, 10 pixels short of either end. It
            // compares the second byte of each pixel, green in RGBA as in BGRA, since the bar's
            // blue has none and the white light does.
            return Enumerable.Range(250, 580).MaxBy(x => _pixels[(960 * 1080 + x) * 4 + 1]);
        }

        public void Dispose() => _renderer.Dispose();
    }
}
