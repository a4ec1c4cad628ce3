/*
 * Checks the life of nodes and components on the stage: the order of callbacks, what a restart
 * keeps, positions under transformed parents, and cloning. TestApp moves the frames on by hand, so
 * a test decides exactly what happens between them. Diary writes its callbacks into one string,
 * which lets a single comparison check both their order and their number.
 */
using System.Numerics;
using QZ.Engine;
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Headless;

namespace QZ.Tests.Engine.Scene;

public sealed class NodeTests : IDisposable
{
    private readonly TestApp _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_component_lives_only_while_its_node_is_on_the_stage_and_active_all_the_way_up()
    {
        // The parent is not yet on the stage, so the first step leaves no entry in the diary.
        var parent = new Node("Parent");
        var diary = new Node("Child", parent).Add<Diary>();
        _app.Step();

        parent.Parent = Stage.Root;
        _app.Step(2);
        parent.Active = false;
        _app.Step();
        parent.Active = true;
        _app.Step();
        parent.Destroy();
        _app.Step();

        // "first" comes once, in the first of the two frames after joining the stage; showing the
        // node again brings "enabled" and "frame" but no second "first".
        Assert.Equal("created enabled first frame frame disabled enabled frame disabled destroyed", diary.Text);
        Assert.Empty(Stage.Root.Children);
    }

    [Fact]
    public void A_pause_is_told_once_and_a_quit_comes_before_the_scene_is_torn_down()
    {
        var diary = new Node("Root", Stage.Root).Add<Diary>();

        App.SetPaused(true);
        App.SetPaused(true);
        _app.Quit();

        // No frame is stepped here, so "first" and "frame" are missing, while creation and
        // enabling have taken place without one.
        Assert.Equal("created enabled paused quit ending disabled destroyed", diary.Text);
    }

    [Fact]
    public void A_restart_drops_what_belongs_to_the_scene_and_a_new_process_drops_all()
    {
        var ofScene = new Global<int>(lifetime: Lifetime.Scene) { Value = 1 };
        var ofProcess = new Global<int> { Value = 1 };

        App.Restart();
        _app.Step();
        // The values are compared after a step that follows the restart. The global without a
        // stated lifetime outlives it, and only the new process clears that one.
        Assert.Equal((0, 1), (ofScene.Value, ofProcess.Value));

        _app.StartAgain();
        Assert.Equal(0, ofProcess.Value);
    }

    [Fact]
    public void World_positions_pass_through_scaled_and_turned_parents()
    {
        var parent = _app.Show("""<Node name="P" size="200" scale="2" rotation="90"><Node name="C" size="10" x="50" /></Node>""");
        var child = parent["C"];
        // The parent's centre is (540, 960). The offset (50, 0) doubles to (100, 0) and turns to
        // (0, 100), which gives (540, 1060). Rounding removes the small errors of the rotation.
        Assert.Equal(new Vector2(540, 1060), Vector2.Round(child.WorldPosition));

        child.WorldPosition = new Vector2(500, 960);
        // The way back: (500, 960) lies (-40, 0) from the centre, which turns back to (0, 40) and
        // halves to (0, 20).
        Assert.Equal(new Vector2(0, 20), Vector2.Round(child.LocalPosition));
    }

    [Fact]
    public void A_clone_has_the_present_values_and_refers_to_its_own_nodes()
    {
        var slider = _app.Show("""<Slider name="S" bar="Bar"><Image name="Bar" /><Label name="Text" text="old" /></Slider>""");
        slider.Get<Label>("Text").Text = "new";

        var copy = slider.Clone(Stage.Root);
        copy.Get<Slider>().Value = 0.5f;

        Assert.Equal("new", copy.Get<Label>("Text").Text);
        // Had the copied slider kept its reference to the first Bar, the original's fill would
        // have changed instead of the copy's.
        Assert.Equal((0, 0.5f), (slider.Get<Image>("Bar").Fill, copy.Get<Image>("Bar").Fill));
    }

    [Fact]
    public void A_component_that_is_hidden_and_shown_again_in_its_own_frame_gets_no_second_turn()
    {
        var blinker = new Node("N", Stage.Root).Add<Blinker>();

        _app.Step(2);

        Assert.Equal(2, blinker.Turns);
    }

    private sealed class Blinker : Component
    {
        public int Turns { get; private set; }

        protected override void OnFrame()
        {
            Node.Active = false;
            // The limit of ten ends the test with a wrong count, not an endless loop, should
            // showing the node again grant another turn in the same frame.
            Node.Active = ++Turns < 10;
        }
    }

    private sealed class Diary : Component
    {
        public string Text { get; private set; } = "";

        /// <summary>
        /// Assigns where the others append, so the text starts without a space.
        /// </summary>
        protected override void OnCreated() => Text = "created";

        protected override void OnEnabled() => Text += " enabled";

        protected override void OnFirstFrame() => Text += " first";

        protected override void OnFrame() => Text += " frame";

        /// <summary>
        /// The argument is not recorded, so a resume would also be written as "paused".
        /// </summary>
        protected override void OnAppPause(bool paused) => Text += " paused";

        protected override void OnAppQuit() => Text += " quit";

        protected override void OnSceneEnding() => Text += " ending";

        protected override void OnDisabled() => Text += " disabled";

        protected override void OnDestroyed() => Text += " destroyed";
    }
}
