/*
 * Checks how parts of a loaded model are fitted to a character that is already on stage, and with
 * it a material conversion and a camera test. The constructor writes a Knight model whose Coat
 * uses the bones Arm, Tail and Hip, then shows a hero who has only Hip and Arm. UpdateSkeleton
 * dresses the hero's existing renderer and CreateSkeleton adds a new one. Both finish during
 * Game.Step, so results and callbacks are read after it.
 */
using System.Numerics;
using QZ.Engine.Drawing;
using QZ.Engine.Drawing.Effects;
using QZ.Engine.Drawing.Renderers;
using QZ.Engine.Scene;
using QZ.Shell;
using QZ.Tests.Game.Shell;
using QZ.UI.Models;

namespace QZ.Tests.Game.UI.Widgets;

public sealed class ModelTests : ShellRig
{
    private readonly Node _hero;
    private readonly Node[] _bones;
    private readonly SkinnedRenderer _coat;

    public ModelTests()
    {
        Package.Write($"{AssetUtility.Root}/Model/Wool.mat", "<Material />");
        Package.Write(AssetUtility.GetModelAsset("Knight", "Model"), """
            <Layout>
              <Node name="Knight">
                <Node name="Hip"><Node name="Arm" /><Node name="Tail" /></Node>
                <SkinnedRenderer name="Coat" size="0" x="50" rotation="30" bones="../Hip/Arm, ../Hip/Tail, ../Hip"
                                 materials="Wool.mat" mesh="0 0 0 0, 10 0 1 0, 0 20 0 1" />
              </Node>
            </Layout>
            """);
        Start();
        _hero = Game.Show("""
            <Node name="Hero"><Node name="Hip" /><Node name="Arm" /><SkinnedRenderer name="Coat" active="false" /></Node>
            """);
        _bones = [_hero["Hip"], _hero["Arm"]];
        _coat = _hero.Get<SkinnedRenderer>("Coat");
    }

    /// <summary>
    /// The bones follow the order of the model's list, Arm before Hip, although _bones holds them
    /// the other way round, and Tail drops out because the hero has none. Both parts use the Wool
    /// material, so the null texture on the first shows that the one given to the second did not
    /// leak through it.
    /// </summary>
    [Fact]
    public void A_part_is_bound_to_the_characters_own_bones_and_its_texture_stays_its_own()
    {
        var (texture, calls) = (Game.Picture(4, 4), 0);
        Node? copy = null;

        MeshRendererUtils.UpdateSkeleton(_bones, changeMaterial: true, _coat, "Knight", "Coat", () => calls++);
        MeshRendererUtils.CreateSkeleton(_bones, _hero, "Knight", "Coat", texture, made => copy = made);
        Game.Step();

        var second = copy!.Get<SkinnedRenderer>();
        Assert.All([_coat, second], part => Assert.Equal([_hero["Arm"], _hero["Hip"]], part.Bones));
        Assert.Equal((1, 20, "Wool", null), (calls, _coat.Mesh!.Bounds.Height, _coat.Materials[0].Name, _coat.Materials[0].MainTexture));
        // The model's coat sits at x 50 with a rotation of 30, and the copy must lose both when it
        // is put under the hero.
        Assert.Equal((_hero, Vector2.Zero, 0, texture), (copy.Parent, copy.LocalPosition, copy.Rotation, second.Materials[0].MainTexture));

        MeshRendererUtils.UpdateSkeleton(_bones, _coat, "Knight", "Coat", texture, callback: null);
        Game.Step();
        Assert.Equal((true, texture), (_coat.IsLive, _coat.Materials[0].MainTexture));
    }

    /// <summary>
    /// A missing part is reported by each of the two calls, a missing model only once for both. The
    /// three children are Hip, Arm and Coat, so nothing was added.
    /// </summary>
    [Theory]
    [InlineData("Knight", "Hat", 2)]
    [InlineData("Nobody", "Coat", 1)]
    public void A_missing_part_or_model_calls_nobody_back(string model, string part, int errors)
    {
        Game.ExpectError("error = ");
        _coat.Materials = [new Material(Shader.Plain)];
        var calls = 0;

        MeshRendererUtils.UpdateSkeleton(_bones, _coat, model, part, texture: null, () => calls++);
        MeshRendererUtils.CreateSkeleton(_bones, _hero, model, part, texture: null, _ => calls++);
        Game.Step();

        Assert.Equal((0, errors, 3), (calls, Game.Host.Logs.Count(entry => entry.IsError), _hero.Children.Count));
    }

    /// <summary>
    /// Hip comes first in the list to show that a node without a renderer does not stop the
    /// conversion of those after it.
    /// </summary>
    [Fact]
    public void The_shared_sprite_material_takes_over_the_texture_and_a_node_without_a_mesh_is_reported()
    {
        Game.ExpectError("Hip身上没有挂在MeshRenderer组件");
        var (helper, texture) = (new ShaderHelper(), Game.Picture(4, 4));
        _coat.Materials = [new Material(Shader.Gray) { MainTexture = texture }];

        helper.ConvertGradientMat([_hero["Hip"], _hero["Coat"]]);

        Assert.Equal((helper.SpriteDefaultMat, texture), (_coat.Materials[0], _coat.Materials[0].MainTexture));
        Assert.Single(Game.Host.Logs, entry => entry.IsError);
    }

    /// <summary>
    /// The points are a corner exactly on the edge, one unit outside, behind the camera, the
    /// camera's own position, and one far to the right but deeper in the scene. Perspective widens
    /// the view with depth, so only the last answer changes.
    /// </summary>
    [Fact]
    public void A_point_is_in_view_up_to_the_edge_and_only_in_front_of_the_camera()
    {
        Vector3[] points = [new(1080, 0, 0), new(-1, 960, 0), new(540, 960, -2000), Camera.Main.Position, new(1500, 960, 1000)];
        Assert.Equal([true, false, false, false, false], points.Select(VQCameraUtils.IsInView));

        Camera.Main.HasPerspective = true;

        Assert.Equal([true, false, false, false, true], points.Select(VQCameraUtils.IsInView));
    }
}
