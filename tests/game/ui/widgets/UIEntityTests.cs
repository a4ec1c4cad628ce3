/*
 * Checks how entities attach to a screen, take their drawing order from it and return to their
 * group. The constructor writes the entity row and the layouts before Start, then opens the host
 * screen. Show requests an entity and steps once, so it is attached, or already gone, when the
 * test looks at it.
 */
using QZ.Engine.UI;
using QZ.Shell;
using QZ.Shell.Entities;
using QZ.Tests.Game.Shell;
using QZ.UI;
using QZ.UI.Entities;

namespace QZ.Tests.Game.UI.Widgets;

public sealed class UIEntityTests : ShellRig
{
    private const int SparkType = 7;

    private readonly HostForm _host;

    public UIEntityTests()
    {
        const string HostLayout = "Assets/Host.layout";
        AddRow("EntityInfo", $"{SparkType}||Spark");
        Package.Write(HostLayout, """<Layout><HostForm name="Host"><Canvas order="5" /></HostForm></Layout>""");
        Package.Write(AssetUtility.GetEntityAsset("Spark"), """
            <Layout><Canvas name="Spark" order="2"><Particles name="Burst" order="3" overridesOrder="true" /></Canvas></Layout>
            """);
        Start();
        GameEntry.UI.Open(HostLayout, "Third");
        Game.Step();
        _host = Game.Form<HostForm>();
    }

    /// <summary>
    /// The open screen's own 5 counts as 20005, to which the entity adds its 2 and its particles
    /// their 3. After Exit these own orders must be back.
    /// </summary>
    [Fact]
    public void Entities_sort_above_their_screen_and_get_their_own_orders_back_when_it_exits()
    {
        UIEntity[] sparks = [Show()!, Show()!];
        Assert.Equal(sparks, _host.AttachEntity);
        Assert.All(sparks, spark => Assert.Equal((_host.Node, 20007, 20008), State(spark)));

        _host.Exit();

        Assert.All(sparks, spark => Assert.Equal((spark.Group.Node, 2, 3), State(spark)));
        Assert.Equal((false, 0), (_host.IsOpen, _host.AttachEntity.Count));
    }

    /// <summary>
    /// Here zOrder replaces the particles' 3, giving 20005 + 30. The same object is then shown
    /// again, and its orders must start from its own values instead of the raised ones.
    /// </summary>
    [Fact]
    public void An_entity_that_the_service_hides_leaves_its_screen_and_is_not_lifted_twice()
    {
        var spark = Show()!;
        UIUtils.SetParticleOrder(_host.Node, spark.Node, zOrder: 30);
        Assert.Equal(20035, spark.ParticleRenderers[0].Order);

        GameEntry.Entity.Hide(spark);
        Game.Step();

        Assert.Same(spark, Show());
        Assert.Equal((_host.Node, 20007, 20008), State(Assert.Single(_host.AttachEntity)));
    }

    [Fact]
    public void An_entity_whose_screen_has_closed_hides_itself()
    {
        _host.Close();

        Assert.Null(Show());
        Assert.Empty(_host.AttachEntity);
    }

    private static (object? Parent, int Canvas, int Particles) State(UIEntity spark) =>
        (spark.Node.Parent, spark.Node.Get<Canvas>().Order, spark.Node.Get<Particles>("Burst").Order);

    /// <summary>
    /// Gives null when the entity has hidden itself by the end of the step.
    /// </summary>
    private UIEntity? Show()
    {
        var id = GameEntry.Entity.ShowEntity(typeof(UIEntity), "UI", 0, new UIEntityData(_host, SparkType));
        Game.Step();
        return (UIEntity?)GameEntry.Entity.Find(id);
    }

    private sealed class HostForm : AttachEntityUI;
}
