/*
 * Compares what a Renderer paints with pictures painted afresh, to prove that its shortcuts
 * (repainting only changes, skipping hidden graphics, sharing work among threads) do not alter the
 * result. A renderer relies on its pixel buffer still holding its previous draw, so tests draw
 * once, change the scene and draw again into the same buffer. The rectangle that Draw returns, the
 * Repainted list and the two counting graphics show how much work was done, and the rest read
 * colours. Random scenes come from seeded dice, so a failure can be repeated.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using System.Threading;
using QZ.Engine;
using QZ.Engine.Drawing;
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Headless;

namespace QZ.Tests.Engine.Drawing;

public sealed class RendererTests : IDisposable
{
    /// <summary>
    /// A quarter of 1080 by 1920 in each direction, so four layout units make one pixel.
    /// </summary>
    private const int Width = 270;
    private const int Height = 480;

    private readonly TestApp _app = new();
    private readonly Renderer _renderer = new();
    /// <summary>
    /// Pinned because the renderer is given a bare address, which must stay valid if the garbage
    /// collector moves things. Four bytes a pixel, in the order blue, green, red, alpha.
    /// </summary>
    private readonly byte[] _pixels = GC.AllocateArray<byte>(Width * Height * 4, pinned: true);

    public void Dispose()
    {
        _renderer.Dispose();
        _app.Dispose();
    }

    [Fact]
    public void A_still_screen_draws_nothing_and_a_change_draws_only_its_own_place()
    {
        var label = _app.Show("<Image name='Page'><Label name='Clock' size='200 60' text='0:01' /></Image>").Get<Label>("Clock");
        Draw();

        // Assigning an equal text must not count as a change.
        label.Text = "0:01";
        _app.Step(10);
        Assert.True(Draw().IsEmpty);

        label.Text = "0:02";
        // The label is 200 units wide, which is 50 pixels, so the upper bound keeps the repaint
        // within it.
        Assert.InRange(Draw().Width, 10, 50);
    }

    [Theory]
    [InlineData("<Image name='Card' size='400' radius='40' edge='8' edgeColor='black'><Label text='Ág' fontSize='200' /></Image>")]
    [InlineData("<Image name='Sheet' size='400' color='#FFEE00'><Image name='Spot' size='120' color='#0000FF' /></Image>")]
    public void Repainting_only_the_changes_gives_the_same_picture_as_painting_all(string card)
    {
        var dice = new Dice(5);
        // The two bare cards lie on top of each other and the third is cut by a clipper, so
        // changes meet overlap, hiding and clipping.
        var root = _app.Show($"<Node name='Root'>{card}{card}<Clipper name='Window' size='500'>{card}</Clipper></Node>");
        // Leaves out the root, which comes first in its own subtree, so that changes fall on the
        // cards, their contents and the window.
        var nodes = root.Subtree()[1..];
        Action<Node>[] changes =
        [
            node => node.Offset = new Vector2(dice.Range(-300, 300), dice.Range(-300, 300)),
            node => node.Active = dice.Range(0, 3) > 0,
            node => node.Index = dice.Range(0, 3),
            node => node.Rotation = dice.Range(0, 90),
            node => node.GetOrAdd<Canvas>().Order = dice.Range(0, 3),
            node => node.GetOrAdd<CanvasGroup>().Alpha = dice.Range(0, 3) / 2f,
            node => node.TryGet<Graphic>()?.Color = new Color(dice.Fraction(), dice.Fraction(), 0),
        ];

        for (var i = 0; i < 300; i++)
        {
            dice.Pick(changes)(dice.Pick(nodes));
            // Drawn after every single change into the same buffer, so a place that was wrongly
            // left alone stays wrong and is caught by the comparison.
            Draw();

            // Antialiasing may differ where a repainted region cuts an edge; a stale shape differs by far more.
            var whole = _app.Picture(Width, Height).CopyPixels();
            Assert.Equal(0, _pixels.Zip(whole).Count(pair => Math.Abs(pair.First - pair.Second) > 96));
        }
    }

    /// <summary>
    /// Two renderers follow the same scene, one with three helper threads and one without, each
    /// with a buffer that it alone fills. Their pictures must agree within a small tolerance after
    /// every round, and the helper threads must be gone once the renderers are disposed.
    /// </summary>
    [Fact]
    public void Threads_that_share_a_large_repaint_in_bands_paint_it_as_one_thread_does_and_end_with_their_renderer()
    {
        const int Large = 1080 * 1920;
        var card = "<Image name='Card' size='700' radius='90' color='#FF8040'><Label text='Ág' fontSize='420' /></Image>";
        var sheet = "<Image name='Sheet' size='900 1500' color='#2040FF80' />";
        var root = _app.Show($"<Image name='Page' color='#F0F0F0'>{card}{sheet}{card}<Particles name='Burst' size='600' color='black' /></Image>");
        var nodes = root.Subtree()[1..];
        var dice = new Dice(7);
        var (banded, alone) = (new Renderer(helpers: 3), new Renderer(helpers: 0));
        var (shared, single) = (GC.AllocateArray<byte>(Large * 4, pinned: true), GC.AllocateArray<byte>(Large * 4, pinned: true));
        using (banded)
        using (alone)
        {
            for (var i = 0; i < 60; i++)
            {
                var node = dice.Pick(nodes);
                node.Offset = new Vector2(dice.Range(-400, 400), dice.Range(-700, 700));
                // Upright in two rounds of three, since upright and turned shapes meet the band
                // edges differently.
                node.Rotation = dice.Range(0, 3) == 0 ? dice.Range(0, 90) : 0;
                root.Get<Particles>("Burst").Play();
                _app.Step(dice.Range(1, 4));
                // No step lies between the two draws, so both renderers see the same state of the
                // scene.
                DrawInto(banded, shared);
                DrawInto(alone, single);

                // Antialiasing may differ along an edge that a band cuts; a band painted twice, or not at all, differs all over.
                var differences = shared.Zip(single).Count(pair => Math.Abs(pair.First - pair.Second) > 40);
                // The limit is 2073 bytes, less than half of one row of 4320, so a single row
                // painted wrongly throughout is already too much.
                Assert.InRange(differences, 0, Large / 1000);

            }

            // Counted while both renderers live, so it also shows that the one without helpers
            // started no thread. The names come from /proc, which ties the test to Linux.
            Assert.Equal(3, PainterThreads());
        }

        // A joined thread may linger a moment in the system's task list, the longer on a busy machine.
        Assert.True(SpinWait.SpinUntil(() => PainterThreads() == 0, TimeSpan.FromSeconds(5)), "The painters outlived their renderer.");

        static Rect DrawInto(Renderer renderer, byte[] pixels) =>
            renderer.Draw(Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0), 1080, 1920, 1080 * 4);

        // Other threads of the runtime come and go while the task list is read.
        static int PainterThreads() => Directory.GetDirectories("/proc/self/task").Count(task =>
            File.Exists(Path.Combine(task, "comm")) && SafeRead(Path.Combine(task, "comm")).StartsWith("Painter"));

        // A thread can end between the check that its file exists and the reading. The empty name
        // then counts as no painter instead of failing the test.
        static string SafeRead(string file)
        {
            try
            {
                return File.ReadAllText(file);
            }
            catch (IOException)
            {
                return "";
            }
        }
    }

    /// <summary>
    /// The banded renderer gets another size or buffer from round to round, so what it remembers of
    /// the last draw may not fit the pixels it is handed. A renderer made anew in each round gives
    /// the picture to compare with.
    /// </summary>
    [Fact]
    public void Threads_that_paint_in_bands_follow_the_pixels_to_another_buffer_and_size()
    {
        var card = "<Image name='Card' size='700' radius='90' color='#FF8040'><Label text='Ág' fontSize='420' /></Image>";
        var root = _app.Show($"<Image name='Page' color='#F0F0F0'>{card}<Image name='Sheet' size='900 1500' color='#2040FF80' />{card}</Image>");
        var nodes = root.Subtree()[1..];
        var dice = new Dice(3);
        (int Width, int Height)[] sizes = [(1080, 1920), (720, 1280), (1000, 1920)];
        // Both hold the largest of the sizes; a smaller picture uses the front part and leaves the
        // rest as it was.
        byte[][] buffers = [GC.AllocateArray<byte>(1080 * 1920 * 4, pinned: true), GC.AllocateArray<byte>(1080 * 1920 * 4, pinned: true)];
        var single = GC.AllocateArray<byte>(1080 * 1920 * 4, pinned: true);
        using var banded = new Renderer(helpers: 3);
        for (var i = 0; i < 40; i++)
        {
            dice.Pick(nodes).Offset = new Vector2(dice.Range(-400, 400), dice.Range(-700, 700));
            _app.Step(1);
            var ((width, height), shared) = (dice.Pick(sizes), dice.Pick(buffers));
            Draw(banded, shared);
            // Without an earlier draw to build on it has to paint everything, whatever the shared
            // single buffer still holds.
            using (var alone = new Renderer(helpers: 0))
            {
                Draw(alone, single);
            }

            // Bands painted over the last buffer, or with its row length, leave this one stale over whole rows.
            var length = width * height * 4;
            // Only the first bytes belong to this round's picture; beyond them lie leftovers of
            // larger ones.
            var differences = shared.Take(length).Zip(single.Take(length)).Count(pair => Math.Abs(pair.First - pair.Second) > 40);
            // For 720 by 1280 this allows 921 bytes, less than a third of a row of 2880.
            Assert.InRange(differences, 0, length / 4000);

            // Takes width and height from the round in which it is called, so both renderers draw
            // at the same size.
            void Draw(Renderer renderer, byte[] pixels) =>
                renderer.Draw(Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0), width, height, width * 4);
        }
    }

    [Fact]
    public void Changes_far_apart_repaint_their_own_places_and_not_the_screen_between()
    {
        var root = _app.Show("""
            <Image name='Page' color='#F0F0F0'>
              <Label name='Clock' top='20' size='200 60' text='0:01' />
              <Label name='Count' bottom='20' size='200 60' text='1' />
              <Label name='Near' bottom='20' x='60' size='200 60' text='2' />
            </Image>
            """);
        Draw();

        root.Get<Label>("Clock").Text = "0:02";
        root.Get<Label>("Count").Text = "3";
        root.Get<Label>("Near").Text = "4";
        // The returned rectangle encloses all changes, from the clock at the top to the counts at
        // the bottom, and so says nothing of the gap between them.
        var bounds = Draw();

        // Count and Near are 200 wide and only 60 apart, so they overlap and merge into one place;
        // the clock is the other.
        Assert.Equal(2, _renderer.Repainted.Count);
        Assert.True(_renderer.Repainted.Sum(place => place.Width * place.Height) < bounds.Width * bounds.Height / 4);
        Assert.Equal(_app.Picture(Width, Height).CopyPixels(), _pixels);
    }

    [Fact]
    public void What_an_opaque_sheet_hides_is_not_painted_and_a_see_through_one_shows_it()
    {
        var root = _app.Show("""
            <Node name='Root'>
              <Particles name='Beneath' size='400' color='black' />
              <Image name='Sheet' size='600' color='#FFEE00' />
            </Node>
            """);
        var (beneath, sheet) = (root.Get<Particles>("Beneath"), root.Get<Image>("Sheet"));
        Draw();

        // The burst plays under an opaque sheet, so the picture has to look as if it were not
        // there.
        beneath.Play();
        _app.Step(3);
        Draw();
        Assert.Equal(_app.Picture(Width, Height).CopyPixels(), _pixels);

        // Once the sheet is see-through, what was skipped beneath it has to be painted again,
        // though only the sheet's colour was set.
        sheet.Color = sheet.Color with { A = 0.5f };
        _app.Step(3);
        Draw();
        Assert.Equal(_app.Picture(Width, Height).CopyPixels(), _pixels);
        // Half of the sheet's red over a black particle gives about 0x80, so a pixel with little
        // blue and red below 0x90 shows a particle through the sheet.
        Assert.Contains(_pixels.Chunk(4), pixel => pixel[0] < 0x40 && pixel[2] < 0x90);
    }

    [Theory]
    [InlineData("radius='60'")]
    [InlineData("sprite='A/tile'")]
    public void A_rounded_card_hides_what_lies_wholly_beneath_it_and_shows_it_at_its_corners(string shape)
    {
        UseTileAtlas();
        var root = _app.Show($"""
            <Image name='Page' color='#F0F0F0'>
              <Image name='Glow' size='560' color='#00FF00' />
              <Node name='Beneath' size='300' />
              <Image name='Card' size='440' {shape} color='white' />
            </Image>
            """);
        var (glow, card) = (root.Get<Image>("Glow"), root.Get<Image>("Card"));
        // At 300 units it lies well inside the card of 440, away from the rounded corners.
        var beneath = root["Beneath"].Add<CountedFill>();
        Draw();

        // The glow's change spans more than the card, so all that overlaps it is repainted but what the card hides.
        var drawn = beneath.Draws;
        glow.Color = new Color(0, 0, 1);
        Draw();
        // The pixels alone could not tell a skipped graphic from one painted over, so the draws
        // are counted.
        Assert.Equal(drawn, beneath.Draws);
        Assert.Equal(_app.Picture(Width, Height).CopyPixels(), _pixels);
        // Full blue with a middling green is the white card's edge blended with the blue glow,
        // which proves that the glow was painted at the corners.
        Assert.Contains(_pixels.Chunk(4), pixel => pixel[0] == 0xFF && pixel[1] is > 0x20 and < 0xE0);

        card.Color = card.Color with { A = 0.5f };
        Draw();
        // The card now hides nothing, so its change brings exactly one more draw.
        Assert.Equal(drawn + 1, beneath.Draws);
        Assert.Equal(_app.Picture(Width, Height).CopyPixels(), _pixels);
    }

    [Fact]
    public void Rounded_cards_anywhere_leave_no_pixel_of_what_they_partly_cover_unpainted()
    {
        UseTileAtlas();
        var dice = new Dice(3);
        // The radius is chosen apart from the size and may exceed half of it, such as 100 on a
        // card of 40, where hardly anything but corners is left.
        var cards = Enumerable.Range(0, 12).Select(i => dice.Range(0, 2) == 0
            ? $"<Image name='C{i}' size='{dice.Range(40, 500)} {dice.Range(40, 500)}' radius='{dice.Range(1, 120)}' color='white' />"
            : $"<Image name='C{i}' size='{dice.Range(40, 500)}' sprite='A/tile' color='black' />");
        var root = _app.Show($"<Image name='Page' color='#F0F0F0'>{string.Concat(cards)}</Image>");
        var nodes = root.Subtree()[1..];

        for (var i = 0; i < 40; i++)
        {
            foreach (var node in nodes)
            {
                // Dividing by 13 puts the edges at fractions of a unit, and so between pixels,
                // where a card covers a pixel only in part.
                node.Offset = new Vector2(dice.Range(-5000, 5000) / 13f, dice.Range(-9000, 9000) / 13f);
                node.Scale = new Vector2(dice.Range(50, 150) / 100f);
            }

            // The picture is made on clear pixels, so a pixel that no one painted is not opaque.
            var picture = _app.Picture(Width + i, Height + i);
            Assert.All(picture.CopyPixels().Chunk(4), pixel => Assert.Equal(0xFF, pixel[3]));
        }
    }

    [Theory]
    [InlineData(333)]
    [InlineData(540)]
    [InlineData(701)]
    public void Thin_lines_have_one_weight_and_hard_edges_at_any_size(int width)
    {
        // Nine lines, 4 units wide, at 50, 163 and so on to 954, so that they start at different
        // fractions of a pixel.
        var lines = Enumerable.Range(0, 9).Select(i => $"<Image name='L' left='{50 + i * 113}' width='4' color='black' />");
        _app.Show($"<Node name='Grid'>{string.Concat(lines)}</Node>");

        var picture = _app.Picture(width, width * 2);
        // Reads one row across the middle. A blurred edge is neither black nor white and becomes a
        // question mark, which spoils the comparison.
        var row = string.Concat(Enumerable.Range(0, width).Select(x => picture[x, width].R switch { 0 => '#', 1 => ' ', _ => '?' }));

        // The expected weight is rounded: 1.23 pixels at 333 wide give 1, exactly 2 at 540 stay 2,
        // and 2.6 at 701 give 3.
        var line = new string('#', (int)Math.Round(4.0 * width / 1080));
        Assert.Equal(Enumerable.Repeat(line, 9), row.Split(' ', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void The_margins_of_a_wide_window_show_the_page_colour_and_only_what_bleeds()
    {
        Screen.PageColor = new Color(0, 0, 1);
        _app.Show("""
            <Image name="Wide" width="5000" color="black">
              <Image name="Bar" bottom="0" height="960" color="#FF0000" bleeds="true" />
            </Image>
            """);

        // At 192 pixels high ten units make a pixel, so the page takes the middle 108 of the 400
        // columns and the rest is margin.
        var picture = _app.Picture(400, 192);

        // Rows count from the bottom. The first point is margin, which the black image may not
        // enter though it is 5000 wide; the second is on the page; the third is margin again,
        // where the bar bleeds.
        Assert.Equal([new Color(0, 0, 1), Color.Black, new Color(1, 0, 0)], [picture[5, 150], picture[200, 150], picture[5, 50]]);
    }

    [Fact]
    public void A_soft_mask_covers_the_margins_spares_its_holes_and_repaints_only_where_one_moves()
    {
        var hole = _app.Show("""
            <SoftMask name='Mask' color='black' bleeds='true' feather='80' holes='Hole, Twin, Hidden'>
              <Image name='Hole' size='400' color='clear' />
              <Image name='Twin' size='400' y='200' color='clear' />
              <Image name='Hidden' size='400' y='-600' color='clear' active='false' />
            </SoftMask>
            """)["Hole"];

        var wide = _app.Picture(400, 192);
        // The first point is in the margin and the second in the middle of the hidden node, which
        // must cut no hole.
        Assert.Equal([0, 0], [wide[5, 96].R, wide[200, 36].R]);
        // Hole spans rows 76 to 116 and Twin 96 to 136. Rows 96 and 113 lie at or near the edge of
        // one but inside the other, so the feather of neither may darken their overlap.
        Assert.Equal([1, 1, 1], [wide[200, 96].R, wide[200, 113].R, wide[200, 124].R]);
        // Four pixels inside the hole's right edge is halfway through a feather of eight, hence
        // neither black nor white.
        Assert.InRange(wide[216, 96].R, 0.1, 0.9);

        Draw();
        hole.Offset = new Vector2(100, 0);
        // The hole is 100 pixels high and moves sideways, so the repaint must not be taller than
        // the hole and a small rim.
        Assert.InRange(Draw().Height, 100, 110);
        Assert.Equal(_app.Picture(Width, Height).CopyPixels(), _pixels);
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_corners_and_a_fill_shows_its_left_part()
    {
        var atlas = SpriteAtlas.Parse("a", """
            <Atlas size="100">
              <Sprite name="s" slice="40"><Rect x="0" y="0" width="100" height="100" r="40" fill="#FFFFFF" /></Sprite>
            </Atlas>
            """u8.ToArray());
        SpriteAtlas.Provider = (_, answer) => answer(atlas);
        _app.Show("<Image name='I' left='0' bottom='0' size='1000 200' sprite='A/s' color='black' fill='0.5' />");

        var picture = _app.Picture();

        // The first point lies outside the rounded corner. The second is just past the corner's 40
        // units and would be white if the corner were stretched with the sprite. The third lies
        // beyond the filled left half, which ends at 500.
        Assert.Equal([Color.White, Color.Black, Color.White], [picture[3, 3], picture[45, 3], picture[600, 100]]);
    }

    [Fact]
    public void A_burst_of_particles_spreads_and_leaves_nothing_behind()
    {
        var burst = _app.Show("<Image name='Page'><Particles name='Burst' size='400' color='black' drop='80' /></Image>")
            .Get<Particles>("Burst");
        Draw();
        var blank = _pixels.ToArray();

        burst.Play();
        List<int> covered = [];
        // Draws before every step, so the first count is of the burst at its start and the last is
        // of its final frame.
        for (; burst.IsPlaying; _app.Step())
        {
            Draw();
            covered.Add(_pixels.Zip(blank).Count(pixel => pixel.First != pixel.Second));
        }

        // One draw after the end has to wipe the last particles, as the frames in the loop were
        // drawn while it still played.
        Draw();
        // The burst grows to more than twice its first extent and fades to less than it.
        Assert.True(covered.Max() > 2 * covered[0] && covered[0] > covered[^1]);
        Assert.Equal(blank, _pixels);
        _app.Step();
        Assert.True(Draw().IsEmpty);
    }

    /// <summary>
    /// The tile keeps a rim of 3 units clear around its rounded square, so an image that shows it
    /// does not fill its own rectangle even along its straight sides.
    /// </summary>
    private static void UseTileAtlas()
    {
        var atlas = SpriteAtlas.Parse("a", """
            <Atlas size="110">
              <Sprite name="tile"><Rect x="3" y="3" width="104" height="104" r="26" fill="#FFFFFF" /></Sprite>
            </Atlas>
            """u8.ToArray());
        SpriteAtlas.Provider = (_, answer) => answer(atlas);
    }

    /// <summary>
    /// The formula of the last case yields 0, 4, 3, 2, 1 over and over, so twelve nodes share each
    /// order and the place in the tree has to decide among them.
    /// </summary>
    public static TheoryData<string, int[]> Orders => new()
    {
        { "all in the order of the tree", new int[12] },
        { "one raised early and one lowered late", [5, 0, 0, 0, 2, 0, 0, 0, 0, 0, -1, 0] },
        { "every one below the one before", [.. Enumerable.Range(0, 60).Reverse()] },
        { "a few orders at random", [.. Enumerable.Range(0, 60).Select(i => (i * 7919) % 5)] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Graphics_are_painted_by_their_order_and_then_by_their_place_in_the_tree(string arrangement, int[] orders)
    {
        var root = _app.Show($"<Node name='Root'>{string.Concat(orders.Select((_, i) => $"<Node name='N{i}' size='100' />"))}</Node>");
        var painted = new List<int>();
        for (var i = 0; i < orders.Length; i++)
        {
            // A copy for each round, because the lambda would otherwise share the loop's variable
            // and note its final value for every node.
            var index = i;
            root[$"N{i}"].Add<Canvas>().Order = orders[i];
            root[$"N{i}"].Add<RecordedFill>().Paint = () => painted.Add(index);
        }

        Draw();

        // For the second arrangement this is 10 first, then the zeros from 1 to 11 in tree order,
        // then 4 and last 0.
        int[] expected = [.. Enumerable.Range(0, orders.Length).OrderBy(i => orders[i]).ThenBy(i => i)];
        Assert.True(expected.SequenceEqual(painted), $"{arrangement}: {string.Join(' ', painted)}");
    }

    /// <summary>
    /// Returns the bounds of what was repainted, in pixels, and an empty rectangle when nothing had
    /// changed.
    /// </summary>
    private Rect Draw() => _renderer.Draw(Marshal.UnsafeAddrOfPinnedArrayElement(_pixels, 0), Width, Height, Width * 4);

    /// <summary>A faint rectangle, which hides nothing beneath it, that says when it is painted.</summary>
    private sealed class RecordedFill : Graphic
    {
        public Action Paint { get; set; } = () => { };

        protected override void Draw(Painter painter, Rect rect)
        {
            Paint();
            painter.FillRect(rect, new Color(0, 0, 1, 0.1f));
        }
    }

    /// <summary>A plain rectangle that counts how often it is drawn.</summary>
    private sealed class CountedFill : Graphic
    {
        public int Draws { get; private set; }

        protected override void Draw(Painter painter, Rect rect)
        {
            Draws++;
            painter.FillRect(rect, new Color(1, 0, 0));
        }
    }
}
