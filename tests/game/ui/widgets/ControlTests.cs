/*
 * Checks the controls that shape where a tap lands, the rich text with links and pictures, and the
 * lists of nodes filled from a layout. Most tests show a small layout, tap at offsets from the
 * middle of the stage and look at what was hit. The layout constants are pieces that the test
 * cases complete, and Disc is a round sprite whose corners are transparent.
 */
using System.Numerics;
using QZ.Engine.Drawing;
using QZ.Engine.Input;
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.UI.Controls;

namespace QZ.Tests.Game.UI.Widgets;

public sealed class ControlTests : WidgetRig
{
    /// <summary>
    /// Left open on purpose: each case adds its own attributes and the closing tags.
    /// </summary>
    private const string Square = """<RectHollowGraphicRect name="Top" size="400" hollow="Hole"><Node name="Hole" size="100" x="100" """;
    private const string Round = """<CircleHollowGraphicRect name="Top" size="400" """;
    private const string Triangle =
        """<Button name="Top" size="400"><UIPolygonButton /><PolygonArea points="0 0, 100 0, 0 100" /></Button>""";

    private static readonly Sprite Disc = SpriteAtlas.Parse("test", """
        <Atlas><Sprite name="disc"><Circle x="12" y="12" r="12" fill="#FF0000" /></Sprite></Atlas>
        """u8.ToArray()).Find("disc")!;

    /// <summary>
    /// The square's hole spans 50 to 150 across, so 140 passes, 0 is blocked and 210 misses the
    /// shape altogether. On the circle (30, 40) is exactly 50 away and still passes, while (31, 40)
    /// is just outside. A parent scaled by 2 turns centre 50 and radius 10 into 100 and 20, so 115
    /// is in the hole. The triangle blocks only where x + y stays within 100.
    /// </summary>
    [Theory]
    [InlineData(Square + "/></RectHollowGraphicRect>", 140, 0, true)]
    [InlineData(Square + "/></RectHollowGraphicRect>", 0, 0, false)]
    [InlineData(Square + "/></RectHollowGraphicRect>", 210, 0, true)]
    [InlineData(Square + """active="false" /></RectHollowGraphicRect>""", 140, 0, false)]
    [InlineData(Round + """radius="50" />""", 30, 40, true)]
    [InlineData(Round + """radius="50" />""", 31, 40, false)]
    [InlineData(Round + "/>", 0, 0, false)]
    [InlineData(
        Round + """radius="10" center="50 0" circleParent="In"><Node name="In" scale="2" /></CircleHollowGraphicRect>""", 115, 0, true)]
    [InlineData(Triangle, 40, 40, false)]
    [InlineData(Triangle, 60, 60, true)]
    public void A_tap_passes_only_where_the_shape_on_top_lets_it(string top, float x, float y, bool passes)
    {
        var passed = false;
        Show<Button>($"""<Node name="Page"><Button name="Under" />{top}</Node>""").Clicked += () => passed = true;

        App.TapAt(Middle + new Vector2(x, y));

        Assert.Equal(passes, passed);
    }

    [Fact]
    public void An_alpha_button_takes_the_pointer_only_on_its_opaque_pixels()
    {
        Show<Image>("""<Button name="Disc" size="200"><Image /><UIAlphaButton /></Button>""").Sprite = Disc;

        // Both points are inside the 200 square. The first is about 85 from the middle, within the
        // disc's radius of 100; the second is about 127 away, on a transparent corner.
        Assert.Equal(("Disc", null), (HitTest.At(Middle + new Vector2(60))?.Name, HitTest.At(Middle + new Vector2(90))?.Name));
    }

    [Fact]
    public void A_second_tap_on_a_field_closes_the_keyboard_and_a_third_opens_it_again()
    {
        App.Show("""<InputField name="Field" size="400 100"><InputFieldReactive /></InputField>""");

        foreach (var isOpen in (bool[])[true, false, true])
        {
            App.Tap("Field");
            Assert.Equal(isOpen, App.Host.AcceptsText);
        }
    }

    [Fact]
    public void A_link_is_shown_without_its_tags_and_takes_taps_on_each_of_its_lines()
    {
        // The loader is a static field, so it is set before a text with a picture is given.
        LinkImageText.funLoadSprite = _ => Disc;
        var label = Show<LinkImageText>("""<LinkImageText name="Text" size="400 104" align="Left" />""");
        label.Text = "<quad name=disc size=100 width=1 /><a href=rules><color=#3188FF>WWW\nW</color></a>WWW<a href=more>WW</a>";
        var targets = new List<string>();
        label.onHrefClick += targets.Add;

        // The taps hit, in turn, the picture, the first link on line one, its rest on line two,
        // plain text, the second link and the empty end of line one. Only the three on links may
        // report.
        foreach (var point in (Vector2[])[new(-150, 26), new(-80, 26), new(-180, -26), new(-100, -26), new(-10, -26), new(150, 26)])
        {
            App.TapAt(Middle + point);
        }

        Assert.Equal(["rules", "rules", "more"], targets);
        // Two lines of 52: the picture of size 100 does not stretch its line.
        Assert.Equal(104, label.PreferredHeight, tolerance: 0.01f);
    }

    [Fact]
    public void Pictures_stand_in_the_line_and_their_images_are_reused()
    {
        LinkImageText.funLoadSprite = _ => Disc;
        var label = Show<LinkImageText>("""<LinkImageText name="Text" size="400 100"><Image name="Spare" /></LinkImageText>""");

        label.Text = "<quad name=disc size=36 width=1 /><quad name=disc size=50% width=1 />";
        Stage.Arrange();
        // The pictures are 36 and 20 wide, 56 together, and centred from -28 to 28, which puts
        // their middles at -10 and 18. Two children in all show that Spare was used for one of
        // them.
        Assert.Equal([(36, -10), (20, 18)], label.Node.Children.Select(image => (image.Size.X, MathF.Round(image.LocalPosition.X))));

        label.Text = "<quad name=disc size=36 width=1 />";
        Assert.Equal(("#FF0000", "#FFFFFF"), (PixelAt(15), PixelAt(22)));
        // The image no longer needed is switched off, not removed, and can serve a later text.
        Assert.Equal([true, false], label.Node.All<Image>().Select(image => image.Enabled));
    }

    [Fact]
    public void A_layout_fills_lists_of_nodes_and_a_copy_has_its_own()
    {
        var page = App.Show("""
            <QZArrayControl name="Page" mValue="B, A">
              <QZDictionaryControl m_Value="Pair=A; B, All=A/*" />
              <Node name="A"><Node name="1" /><Node name="2" /><Node name="3" /></Node>
              <Node name="B" />
            </QZArrayControl>
            """).Clone(Stage.Root);

        var map = page.Get<QZDictionaryControl>();
        Assert.Equal([page["B"], page["A"]], page.Get<QZArrayControl>().Value);
        Assert.Equal([page["A"], page["B"]], map["Pair"]);
        // A key that does not exist counts as an empty list.
        Assert.Equal((2, 3, 0), (map.Count, map.ListCount("All"), map.ListCount("None")));
    }
}
