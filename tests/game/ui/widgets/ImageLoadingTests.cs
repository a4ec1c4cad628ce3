/*
 * Checks how UIUtils fills images, sprite renderers, materials and textures from atlases, single
 * files and HTTP downloads. The constructor starts the shell and writes the assets into the
 * package before a test makes its requests. A request for something not yet loaded is answered
 * during Game.Step, while a cached atlas answers inside the call itself, so the place of each step
 * decides which answer comes first. Downloads are answered by a loopback server and need
 * Game.WaitForNetwork instead of a single step.
 */
using System.Numerics;
using QZ.Engine;
using QZ.Engine.Drawing;
using QZ.Engine.Drawing.Effects;
using QZ.Engine.Drawing.Renderers;
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Shell;
using QZ.Tests.Game.Shell;
using QZ.Tests.Support;
using QZ.UI;

namespace QZ.Tests.Game.UI.Widgets;

public sealed class ImageLoadingTests : ShellRig
{
    /// <summary>
    /// Both sizes differ from the 100 that NewImage gives a node, so a width of 100 means the size
    /// was kept and 50 means the node took that of the large sprite.
    /// </summary>
    private const string Atlas = """<Atlas><Sprite name="small" size="10" /><Sprite name="large" size="50" /></Atlas>""";

    private readonly byte[] _png;
    private readonly Image _image;

    public ImageLoadingTests()
    {
        Start();
        _png = Game.Picture(256, 128).ToPng();
        _image = NewImage();
        // The folder must match the method under test: ReplaceImageInMAtlas finds this atlas under
        // Modules, while ReplaceImageInAtlas looks for its own under UI.
        Package.Write(AssetUtility.GetAtlasAsset("Test_Icons", "Modules"), Atlas);
        Package.Write(AssetUtility.GetUISpriteAsset("Photo", "", "UI"), _png);
        Package.Write(AssetUtility.GetTextureAsset("Wood", "Texture"), _png);
        Package.Write(AssetUtility.GetMaterialAsset("Stone"), """<Material shader="Gray"><Number id="_Age" value="3" /></Material>""");
    }

    /// <summary>
    /// Three images wait for one atlas, and the one destroyed meanwhile must not disturb the other
    /// two. The last request has no step after it, so it passes only if the cached atlas is
    /// applied, and the image enabled again, within the call.
    /// </summary>
    [Fact]
    public void Images_are_hidden_until_their_atlas_arrives_and_later_ones_are_served_at_once()
    {
        var (second, gone) = (NewImage(), NewImage());
        UIUtils.ReplaceImageInMAtlas(gone, "Test_Icons/small");
        UIUtils.ReplaceImageInMAtlas(_image, "Test_Icons/small");
        UIUtils.ReplaceImageInMAtlas(second, "Test_Icons/large", setNativeSize: true);
        gone.Node.Destroy();
        Assert.False(_image.Enabled || second.Enabled);

        Game.Step();
        Assert.Equal([(true, "small", 100), (true, "large", 50)], new[] { _image, second }.Select(Looks));

        _image.Enabled = false;
        UIUtils.ReplaceImageInMAtlas(_image, "Test_Icons/large");
        Assert.Equal((true, "large", 100), Looks(_image));
    }

    [Fact]
    public void A_slow_request_does_not_replace_the_picture_of_a_later_one()
    {
        // Loading this atlas first puts it in the cache. The request for the star is then answered
        // at once while Test_Icons is still pending, so the older request is the last to be
        // answered.
        UIUtils.ReplaceAtlas2("Common_Classic_Icon", _ => { });
        Game.Step();

        UIUtils.ReplaceImageInMAtlas(_image, "Test_Icons/small");
        UIUtils.ReplaceImageInMAtlas(_image, "Common_Classic_Icon/star");
        Game.Step();

        Assert.Equal("star", _image.Sprite!.Name);
    }

    [Fact]
    public void A_failed_atlas_is_reported_once_and_tried_again_only_after_the_cache_is_cleaned()
    {
        Game.ExpectError("Can not load Atlas 'Late'");
        UIUtils.ReplaceImageInAtlas(_image, "Late/small");
        Game.Step();
        // The atlas exists from here on, yet the next request must still fail without a second
        // error, because the failure itself is remembered until CleanCache.
        Package.Write(AssetUtility.GetAtlasAsset("Late", "UI"), Atlas);

        UIUtils.ReplaceImageInAtlas(_image, "Late/small");
        Game.Step();
        Assert.False(_image.Enabled);
        Assert.Single(Game.Host.Logs, entry => entry.IsError);

        UIUtils.CleanCache();
        UIUtils.ReplaceImageInAtlas(_image, "Late/small");
        Game.Step();
        Assert.Equal((true, "small", 100), Looks(_image));
    }

    /// <summary>
    /// Native sizes count 100 pixels as one unit: the 50 pixel sprite gives 0.5 and the 256 pixel
    /// file 2.56. Without the flag the renderer stays at 3. Both sources take turns on one
    /// renderer, so the second round also shows that a cached sprite sets the size anew.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 3)]
    [InlineData(true, 0.5f, 2.56f)]
    public void A_sprite_renderer_keeps_its_size_unless_it_asks_for_the_sprites(bool native, float fromAtlas, float fromFile)
    {
        var renderer = new Node("Sprite", Stage.Root).Add(new SpriteRenderer { Size = new Vector2(3) });

        // The second round comes out of the cache.
        for (var round = 0; round < 2; round++)
        {
            UIUtils.ReplaceSpriteRendererInMAtlas(renderer, "Test_Icons/large", native);
            Game.Step();
            Assert.Equal(fromAtlas, renderer.Size.X);

            UIUtils.ReplaceSpriteRenderer(renderer, "Photo", native, pathStyle: 1);
            Game.Step();
            Assert.Equal((true, fromFile), (renderer.Enabled, renderer.Size.X));
        }
    }

    /// <summary>
    /// Both requests wait for the same file and the throwing callback belongs to the first, so its
    /// exception has to be caught and logged before the second image can get its sprite.
    /// </summary>
    [Fact]
    public void A_callback_that_throws_does_not_keep_the_next_image_waiting()
    {
        Game.ExpectError("UpdataImageError");
        UIUtils.ReplaceUIImage(NewImage(), "Photo", callBack: _ => throw new InvalidOperationException());
        UIUtils.ReplaceUIImage(_image, "Photo", setNativeSize: true);

        Game.Step();

        Assert.Equal((true, "Photo", 256), Looks(_image));
    }

    /// <summary>
    /// Pure red turns into #4C4C4C because its share of the brightness is 0.299, and 0.299 * 255 is
    /// about 76, or 4C. The spared image is moved 200 to the right so that one picture shows both,
    /// at x 540 and x 740. Taking the gray off again needs no step.
    /// </summary>
    [Fact]
    public void Gray_takes_the_colour_out_and_one_that_is_called_off_while_it_loads_never_comes()
    {
        var spared = NewImage();
        UIUtils.SetGray(spared, true);
        UIUtils.SetGray(spared, false);
        spared.Node.Offset += new Vector2(200, 0);
        UIUtils.SetGray(_image.Node, true);

        Game.Step();
        Assert.Equal(("#4C4C4C", "#FF0000"), (Game.Picture()[540, 960].ToString(), Game.Picture()[740, 960].ToString()));

        UIUtils.SetGray(_image.Node, false);
        Assert.Equal("#FF0000", Game.Picture()[540, 960].ToString());
    }

    /// <summary>
    /// Both slots begin with the same material, so a replacement that hit the wrong one would show.
    /// Slot 3 does not exist and has to leave one error and two untouched slots. Slot 1 then
    /// becomes Stone with its _Age of 3, while slot 0 keeps the first material, which receives the
    /// texture.
    /// </summary>
    [Fact]
    public void Materials_and_textures_reach_their_slots_and_a_wrong_slot_changes_nothing()
    {
        Game.ExpectError("error = Assets/GameMain/QZResources/Material/Stone.mat");
        var (first, raw) = (new Material(Shader.Plain), _image.Node.Add<RawImage>());
        var renderer = _image.Node.Add(new MeshRenderer { Materials = [first, first] });

        UIUtils.ReplaceMaterial(renderer, 3, "Stone");
        UIUtils.ReplaceMaterial(renderer, 1, "Stone");
        UIUtils.ReplaceMaterialTexture(renderer, 0, "Wood");
        UIUtils.ReplaceMaterialEmissionTexture(first, "Wood");
        UIUtils.ReplaceRawImageInTextures(raw, "Wood");
        Game.Step();

        Assert.Single(Game.Host.Logs, entry => entry.IsError);
        Assert.Equal([("", null), ("Stone", 3f)], renderer.Materials.Select(material => (material.Name, material["_Age"])));
        // The three places are compared with raw.Texture, which shows that they hold one and the
        // same loaded texture.
        Assert.Equal((256, raw.Texture, raw.Texture), (raw.Texture!.Width, first.MainTexture, first["_EmissionMap"]));
    }

    [Fact]
    public void A_downloaded_picture_is_shown_at_its_own_size()
    {
        using var server = new LoopbackServer(_ => Reply.Bytes(_png));
        Sprite? arrived = null;

        // Switching the centred pivot off puts the pivot at zero, which the last assertion checks
        // along with the full 256 by 128 size.
        UIUtils.GetNetImage(server.Url + "me.png", _image, sprite => arrived = sprite, onFail: null, isCenterPivot: false);
        Assert.False(_image.Enabled);
        Game.WaitForNetwork(() => _image.Enabled);

        Assert.Same(arrived, _image.Sprite);
        Assert.Equal((new Vector2(256, 128), Vector2.Zero), (arrived!.Size, arrived.Pivot));
    }

    [Fact]
    public void A_slow_download_does_not_replace_the_picture_of_a_later_request()
    {
        // Holds back the slow answer until the fast one has been heard, which fixes the order of
        // arrival without relying on timing.
        var slowAnswer = new TaskCompletionSource();
        var small = Game.Picture(16, 16).ToPng();
        var slow = new Reply(async context =>
        {
            await slowAnswer.Task;
            await Reply.Bytes(_png).Send(context);
        });
        using var server = new LoopbackServer(request => request.Target == "/slow" ? slow : Reply.Bytes(small));
        var heard = new List<string>();

        // The overtaken download still reports success to its caller. Only its picture is dropped,
        // and the width tells which one is shown: 16 for the fast answer, 256 for the slow one.
        UIUtils.GetNetImage(server.Url + "slow", _image, "Photo", _ => heard.Add("slow"), () => heard.Add("slow failed"));
        UIUtils.GetNetImage(server.Url + "fast", _image, "Photo", _ => heard.Add("fast"), () => heard.Add("fast failed"));
        Game.WaitForNetwork(() => heard.Count == 1);
        slowAnswer.SetResult();
        Game.WaitForNetwork(() => heard.Count == 2);

        Assert.Equal(["fast", "slow"], heard);
        Assert.Equal((true, 16), (_image.Enabled, _image.Sprite!.Size.X));

        // The same rule holds for a failure: the caller hears of it, but the fallback Photo must
        // not cover the sprite that was requested later.
        server.Answer = _ => Reply.Status(404);
        UIUtils.GetNetImage(server.Url + "gone", _image, "Photo", onSucceed: null, onFail: () => heard.Add("gone"));
        UIUtils.ReplaceImageInMAtlas(_image, "Test_Icons/large");
        Game.WaitForNetwork(() => heard.Count == 3);

        Assert.Equal((true, "large"), (_image.Enabled, _image.Sprite!.Name));
    }

    /// <summary>
    /// Covers an empty address, an error status, a body that is no picture and a picture that is
    /// too large. At four bytes a pixel, 2049 * 2048 takes 16,785,408 bytes, just 8,192 more than
    /// 16 MB. The wait ends when the image is enabled, so a failure already in the list by then was
    /// not reported after the fallback appeared.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("missing")]
    [InlineData("no-picture")]
    [InlineData("huge")]
    public void Without_a_picture_the_caller_hears_of_it_and_then_the_fallback_shows(string? path)
    {
        // A few kilobytes that would take more than 16 MB once decoded.
        var huge = Texture.Decode(_png).Cut(0, 0, 2049, 2048).ToPng();
        using var server = new LoopbackServer(request => request.Target switch
        {
            "/missing" => Reply.Status(404),
            "/huge" => Reply.Bytes(huge),
            _ => Reply.Text("<html>"),
        });
        var heard = new List<string>();

        UIUtils.GetNetImage(path is null ? "" : server.Url + path, _image, "Photo", _ => heard.Add("picture"), () => heard.Add("failure"));
        Game.WaitForNetwork(() => _image.Enabled);

        Assert.Equal(["failure"], heard);
        Assert.Equal("Photo", _image.Sprite!.Name);
    }

    /// <summary>
    /// Takes the width from the node and not from the sprite, since only the node shows whether the
    /// native size was applied.
    /// </summary>
    private static (bool Enabled, string? Sprite, float Width) Looks(Image image) => (image.Enabled, image.Sprite?.Name, image.Node.Size.X);

    /// <summary>
    /// The red colour gives the gray test a known value to read, and the high canvas order is there
    /// to keep the image above other screens at the pixels it samples.
    /// </summary>
    private static Image NewImage()
    {
        var node = new Node("Image", Stage.Root) { Size = new Vector2(100) };
        node.Add(new Canvas { Order = 40000 });
        return node.Add(new Image { Color = new Color(1, 0, 0) });
    }
}
