/*
 * Checks the life of a scene from its file to the stage and off it again. The collectors are set
 * up before the loads, the step brings the events, and the stage is then searched for a node that
 * the scene's layout declares.
 */
using QZ.Engine.Scene;
using QZ.Framework;
using QZ.Framework.Scenes;
using static QZ.Tests.Framework.ServiceRig;

namespace QZ.Tests.Framework.Scenes;

public class SceneTests
{
    [Fact]
    public void A_scene_loads_once_with_its_dependencies_and_unloads_whole()
    {
        using var rig = new ServiceRig(() => [new SceneComponent()]);
        var scenes = Services.Get<SceneComponent>();
        var (loaded, failed, dependencies) = (Collect<SceneLoaded>(), Collect<SceneLoadFailed>(), Collect<SceneDependencyLoaded>());
        rig.Write("Theme.layout", "<Layout />");
        rig.Write("Menu.scene", """<Layout><Use file="Theme.layout" /><Node name="Menu" /></Layout>""");

        scenes.Load("Menu.scene", userData: "first");
        // The first load is still under way here, so this one ends in a failure event; the user
        // data tells the two apart.
        scenes.Load("Menu.scene", userData: "second");
        rig.App.Step();

        Assert.Equal(("first", "second"), (Assert.Single(loaded).UserData, Assert.Single(failed).UserData));
        Assert.Equal("Theme.layout", Assert.Single(dependencies).DependencyName);
        Assert.NotNull(Stage.Root.Find("Menu"));

        scenes.UnloadAll();
        Assert.Null(Stage.Root.Find("Menu"));
    }
}
