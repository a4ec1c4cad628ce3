/*
 * Checks how forms open, close, cover each other and fail. Open returns an id at once, but the
 * form appears in the application's next step, which the helper Open takes for its callers; Close
 * works immediately. NotingForm writes its callbacks to the rig's journal, where a note such as "A
 * at 2.0" gives the depth of the group and then the form's place in it, counted from below. Tests
 * clear the journal after their preparations, so that it holds just the steps in question.
 */
using QZ.Engine.Scene;
using QZ.Framework;
using QZ.Framework.Forms;
using static QZ.Tests.Framework.ServiceRig;

namespace QZ.Tests.Framework.Forms;

public sealed class FormTests : IDisposable
{
    /// <summary>
    /// Each group is written as name and depth: "Second:2" is the group Second at depth 2. The
    /// helper is given by its type name.
    /// </summary>
    private readonly ServiceRig _rig = new(
        () => [new UIComponent { GroupDepths = ["Default:0", "Second:2"], GroupHelperTypeName = nameof(DepthHolder) }]);

    public FormTests() => Array.ForEach(["A", "B"], name => _rig.Write($"{name}.layout", NotingForm.LayoutOf(name)));

    private static UIComponent UI => Services.Get<UIComponent>();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_form_opens_in_the_next_frame_under_its_groups_node()
    {
        var opened = Collect<FormOpened>();

        var id = UI.Open("A.layout", "Second", userData: this);
        // Between Open and the next step the form counts as loading and cannot be found.
        Assert.True(UI.IsLoading("A.layout"));
        Assert.Null(UI.Find("A.layout"));
        _rig.App.Step();

        Assert.Equal("A init, A open, A at 2.0", _rig.TakeNotes());
        Assert.False(UI.IsLoading("A.layout"));
        Assert.Equal((id, UI.Find("A.layout"), this), (Assert.Single(opened).SerialId, opened[0].Form, opened[0].UserData));
        var groupNode = Stage.Root["UIComponent/UI Form Instances/UI Group - Second"];
        Assert.Same(groupNode, opened[0].Form.Node.Parent);
        Assert.Equal(2, groupNode.Get<DepthHolder>().Depth);
    }

    [Fact]
    public void Every_groups_node_stands_under_the_one_node_of_the_forms()
    {
        Assert.Same(UI.Node, UI.Instances.Parent);
        Assert.All(UI.Groups, group => Assert.Same(UI.Instances, group.Node.Parent));
        Assert.Equal(UI.Groups.Count, UI.Instances.Children.Count);
    }

    [Fact]
    public void An_opening_called_off_before_its_frame_opens_nothing_and_says_nothing()
    {
        var (opened, failed) = (Collect<FormOpened>(), Collect<FormOpenFailed>());

        UI.Open("A.layout", "Second");
        UI.Open("B.layout", "Second");
        // Takes back the first of two openings, to show that the other one is not disturbed.
        UI.CancelOpening("A.layout");
        _rig.App.Step();

        Assert.Equal((false, null, "B"), (UI.IsLoading("A.layout"), UI.Find("A.layout"), Assert.Single(opened).Form.Name));
        // Calling off is not a failure, so a listener hears of neither outcome.
        Assert.Empty(failed);
    }

    [Fact]
    public void A_form_closed_and_opened_in_one_frame_is_the_same_object_without_a_second_init()
    {
        var form = Open("A");
        _rig.TakeNotes();

        UI.Close(form);
        // Closing twice is allowed and does nothing more; the journal below has one "A close".
        UI.Close(form);
        Assert.False(form.Node.IsLive);

        Assert.Same(form, Open("A"));
        // Without "A init", since the closed object is used again. It is recycled before it opens
        // anew.
        Assert.Equal("A close, A recycle, A open, A at 0.0", _rig.TakeNotes());
        Assert.True(form.Node.IsLive);
        // The first form is in use now, so opening the same layout again has to build another.
        Assert.NotSame(form, Open("A"));
    }

    /// <summary>
    /// With pausing, the lower form stops updating and is hidden, and it resumes before it is
    /// revealed. Without it, the form is told that it is covered but stays visible and goes on
    /// updating.
    /// </summary>
    [Theory]
    [InlineData(false, "A cover", "A reveal", 2)]
    [InlineData(true, "A cover, A pause", "A resume, A reveal", 1)]
    public void A_form_is_covered_by_the_next_and_paused_only_on_request(bool pauses, string covered, string revealed, int updates)
    {
        var below = Open("A");
        _rig.TakeNotes();

        var above = Open("B", pauses);
        Assert.Equal($"B init, B open, B at 0.1, {covered}", _rig.TakeNotes());
        // Two steps have run, one in each Open. A paused form misses the second, so the pause
        // takes hold before the updates of the frame in which B opens.
        Assert.Equal((updates, !pauses), (below.Updates, below.Visible));

        UI.Close(above);
        Assert.Equal($"B close, {revealed}", _rig.TakeNotes());
        Assert.True(below.Visible);
    }

    [Fact]
    public void Places_follow_when_a_form_comes_to_the_top_or_leaves_from_below()
    {
        var (a, b) = (Open("A"), Open("B"));
        _rig.TakeNotes();

        UI.Refocus(a);
        // A rises from place 0 to 1 and B sinks to 0. The places and covers of both are settled
        // before A hears of its refocus.
        Assert.Equal("A at 0.1, A reveal, B at 0.0, B cover, A refocus", _rig.TakeNotes());
        // The order of the nodes follows the places, with the top form last.
        Assert.Equal([b.Node, a.Node], a.Group.Node.Children);

        UI.Close(b);
        // A moves down to place 0 but gets no reveal, since it was not covered.
        Assert.Equal("B close, A at 0.0", _rig.TakeNotes());
    }

    [Fact]
    public void A_form_may_close_itself_while_it_opens()
    {
        var below = Open("A");

        // The user data is an action that closes the form given to it. Pausing is asked for, so
        // that a cover or pause left behind would show on the form below.
        UI.Open("B.layout", "Default", pausesCovered: true, userData: (Action<FormLogic>)(form => UI.Close(form)));
        _rig.App.Step();

        Assert.Equal([below], UI.Forms);
        Assert.False(below.IsCovered || below.IsPaused);
    }

    /// <summary>
    /// The four causes are a missing file, an unknown element, a layout without a form and an
    /// unknown group. With null no file is written.
    /// </summary>
    [Theory]
    [InlineData(null, "Default", "no file")]
    [InlineData("<Layout>\n<Nonsense name=\"X\" /></Layout>", "Default", "Nonsense")]
    [InlineData("<Layout><Node name=\"X\" /></Layout>", "Default", "carries no form")]
    [InlineData("<Layout><NotingForm name=\"X\" /></Layout>", "Ninth", "no group 'Ninth'")]
    public void A_failed_open_is_logged_and_reported_and_leaves_nothing_behind(string? layout, string group, string cause)
    {
        var failures = Collect<FormOpenFailed>();
        _rig.App.ExpectError("X.layout");
        if (layout is not null)
        {
            _rig.Write("X.layout", layout);
        }

        // An id comes back even for an opening that will fail, and the failure event carries it.
        var id = UI.Open("X.layout", group);
        _rig.App.Step();

        Assert.Equal((id, group), (Assert.Single(failures).SerialId, failures[0].GroupName));
        Assert.True(_rig.App.HasLogged(cause));
        Assert.False(UI.IsLoading("X.layout"));
        // Even a layout that was partly built must leave no node in a group.
        Assert.Empty(UI.Groups.SelectMany(each => each.Node.Children));
    }

    private NotingForm Open(string name, bool pausesCovered = false)
    {
        UI.Open($"{name}.layout", "Default", pausesCovered);
        _rig.App.Step();
        // The newest form is the last of the list, as these tests open forms through here in a
        // single group.
        return (NotingForm)UI.Forms[^1];
    }

    private sealed class DepthHolder : FormGroupHelper
    {
        public int Depth { get; private set; }

        public override void SetDepth(int depth) => Depth = depth;
    }
}
