/*
 * Checks three small helpers of the UI library: splitting a text list, sharing wait objects and
 * looking up a component by path.
 */
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Foundation;
using QZ.UI;
using QZ.UI.Controls;

namespace QZ.Tests.Game.UI.Widgets;

public sealed class SmallPartsTests : WidgetRig
{
    [Fact]
    public void A_text_list_drops_its_empty_parts() => Assert.Equal(["a", "b"], ControlUtils.GetStrList(",a,,b,"));

    /// <summary>
    /// The same duration is used on both clocks, so a cache keyed by duration alone would fail
    /// here.
    /// </summary>
    [Fact]
    public void Waits_are_shared_by_duration_but_not_between_the_two_clocks()
    {
        Assert.Same(ShareWait.ForSeconds(0.5f), ShareWait.ForSeconds(0.5f));
        Assert.NotSame(ShareWait.ForSeconds(0.5f), ShareWait.ForRealtime(0.5f));
    }

    [Fact]
    public void A_lookup_reports_a_missing_child_but_not_a_missing_component()
    {
        // Logging must be on, or the missing message about Bare would prove nothing.
        QZDebug.Switch = () => true;
        App.Show("""<Node name="Bare" />""");

        Assert.Null(QZUIComponent.FindComponent<Label>(Stage.Root, "Bare"));
        Assert.Null(QZUIComponent.FindComponent<Label>(Stage.Root, "Absent"));

        Assert.Equal((false, true), (App.HasLogged("Bare"), App.HasLogged("Absent")));
    }
}
