/*
 * Checks how screens and nodes adapt to language, orientation, a notch and a device with little
 * memory. The constructor writes a small form layout and a Korean dictionary into the package, and
 * the tests that need the form get it through Open. Each test starts the game itself, with Start
 * or Launch, because some must first set up the device or the Java bridge. The layout is written
 * before that start, and the game is then stepped until the change under test has arrived.
 */
using System.Numerics;
using QZ.Engine;
using QZ.Engine.Drawing;
using QZ.Engine.UI;
using QZ.Foundation;
using QZ.Framework.Localization;
using QZ.Shell;
using QZ.Tests.Game.Platform;
using QZ.Tests.Game.Shell;
using QZ.UI;
using QZ.UI.Bindings;

namespace QZ.Tests.Game.UI.Widgets;

public sealed class BindingTests : ShellRig
{
    private static readonly QZUIFormInfoBase Twin = new() { AssetName = "Twin", UIGroupName = "Second" };

    public BindingTests()
    {
        // Text is inactive, so its binding has to be found on a hidden node too. Switch is a bare
        // node without any control, which the listener test relies on.
        Package.Write(Twin.AssetPath, """
            <Layout>
              <TwinForm name="Twin">
                <Image name="BgImage" />
                <Label name="Text" active="false"><UILocalization m_Key="Home.Play" /></Label>
                <Node name="Switch" size="200" />
              </TwinForm>
            </Layout>
            """);
        Package.Write($"{AssetUtility.Root}/Localization/Korean/Dictionaries/Default.json", """
            <Dictionaries><Dictionary Language="Korean"><String Key="Home.Play" Value="놀이" /></Dictionary></Dictionaries>
            """);
    }

    [Fact]
    public void Bound_texts_are_read_once_for_a_language_and_follow_a_change_while_the_screen_is_open()
    {
        Start();
        var form = Open();
        var label = form.Node.Get<Label>("Text");
        // Asking for a form that is already open returns null.
        Assert.Equal(("Play", null), (label.Text, GameEntry.UI.OpenUIForm(Twin)));

        // A text set by hand shows whether the binding is read again: it survives closing and
        // reopening as long as the language stays the same.
        label.Text = "Kept";
        GameEntry.UI.Close(form);
        Game.Step(2);
        Assert.Equal("Kept", Open().Node.Get<Label>("Text").Text);

        GameEntry.SetLanguage(Language.Korean);
        QZNotification.Push(this, QZConstant.Notification.EID_UI_BASE, QZConstant.Notification.ORIENTATION, 1);
        Game.Step(3);
        // The label and form were fetched before the close, so this also shows that reopening used
        // the same instance.
        Assert.Equal(("놀이", 1), (label.Text, form.TurnedTo));
    }

    [Fact]
    public void A_listener_makes_a_control_only_when_asked()
    {
        Start();
        var (form, isOn) = (Open(), false);

        // Switch has no toggle and isAutoAdd is left off, so nothing is made and null comes back.
        Assert.Null(form.AddToggleListener("Switch", _ => { }));
        form.AddToggleListener("Switch", value => isOn = value, isAutoAdd: true);
        Game.Tap("Twin/Switch");

        Assert.True(isOn);
    }

    [Theory]
    [InlineData(1080, 1876)]
    [InlineData(2400, 1920)]
    public void The_screen_keeps_clear_of_a_notch_only_in_portrait(int screenWidth, float top)
    {
        Launch(new() { Java = new RecordingBridge { Results = { ["isIphoneX"] = true } } });
        ReachMenu();
        // In portrait the form ends 44 below the top, 1920 - 44 = 1876, while at 2400 wide it
        // reaches 1920. BgImage fills the full height in both cases.
        Screen.Size = new Vector2(screenWidth, 1920);

        var screen = Open().Node;

        Assert.Equal((top, 1920), (screen.WorldRect.Max.Y, screen["BgImage"].WorldRect.Max.Y));
    }

    [Fact]
    public void Nodes_take_their_places_from_the_template_of_the_orientation_and_of_the_hand()
    {
        Launch();
        var page = Game.Show("""
            <UIOrientation name="Page">
              <Node name="Panel" size="1"><Node name="Button" size="1" /></Node>
              <Node name="PORTRAIT" active="false">
                <Node name="Panel" size="300" y="100"><Node name="Button" size="50" x="20" rotation="45" /></Node>
                <Node name="Extra" />
              </Node>
              <Node name="LANDSCAPE" active="false">
                <Node name="Panel" size="500" scale="2" />
                <Node name="LEFT" size="0" x="-400"><Node name="Panel" size="9" /></Node>
              </Node>
            </UIOrientation>
            """);
        var (switcher, panel, button, calls) = (page.Get<UIOrientation>(), page["Panel"], page["Panel/Button"], 0);
        // The page's middle is (540, 960). The portrait template lifts the panel by 100 and shifts
        // the button by 20, which gives (560, 1060). Extra has no partner in the page and does no
        // harm.
        Assert.Equal((new Vector2(560, 1060), 50, 45), (button.WorldPosition, button.Size.X, button.Rotation));

        switcher.SetCallBreak(() => calls++);
        switcher.DoLandscape();
        switcher.DoLeft();

        // LEFT moves the panel to 540 - 400 = 140 but leaves the landscape size and scale: the 9
        // of its inner Panel is not taken over. The two calls together report back once.
        Assert.Equal((new Vector2(140, 960), 500, 2, 1), (panel.WorldPosition, panel.Size.X, panel.Scale.X, calls));
    }

    /// <summary>
    /// The larger of the two ratios to the chosen design wins, so the picture keeps its shape and
    /// covers the design. For 1080 x 2400 against 720 x 1280 that is 720 / 1080, giving 720 x 1600.
    /// For 1080 x 1500 it is 1280 / 1500, giving a width of 921.6, of which 920 is expected. Zeros
    /// mean that no resolution is requested.
    /// </summary>
    [Theory]
    [InlineData(3072, 1080, 2400, 720, 1600)]
    [InlineData(3072, 1080, 1500, 920, 1280)]
    [InlineData(1024, 1080, 1920, 540, 960)]
    [InlineData(3072, 720, 1280, 0, 0)]
    [InlineData(6000, 1080, 1920, 0, 0)]
    public void A_device_with_little_memory_gets_a_lower_resolution_that_holds_over_a_resume(
        int memory, int displayWidth, int displayHeight, int width, int height)
    {
        Launch(new() { Device = new() { MemoryMegabytes = memory, DisplayWidth = displayWidth, DisplayHeight = displayHeight } });
        var node = Game.Show("""<DynamicSetResolution name="Scaler" designList="1080 1920, 540 960, 640 1136, 720 1280, 900 1600" />""");

        node.Get<DynamicSetResolution>().SetDesignContentScale();
        App.SetPaused(true);
        App.SetPaused(false);

        Assert.Equal((width, height), Game.Host.RequestedResolution ?? default);
        // One log entry comes from the direct call and one from the resume, which has to apply the
        // resolution again.
        Assert.Equal(width > 0 ? 2 : 0, Game.Host.Logs.Count(entry => entry.Message.StartsWith("强制降低分辨率")));
    }

    /// <summary>
    /// The step lets the opening finish; only then is GetUIForm asked for the form.
    /// </summary>
    private TwinForm Open()
    {
        GameEntry.UI.OpenUIForm(Twin);
        Game.Step();
        return (TwinForm)GameEntry.UI.GetUIForm(Twin)!;
    }

    private sealed class TwinForm : UxFormBase
    {
        public int TurnedTo { get; private set; }

        protected override void OnInit(object? userData)
        {
            base.OnInit(userData);
            InitForm();
        }

        /// <summary>
        /// Keeps the value so that a test can see that the notification reached the form.
        /// </summary>
        protected override void OnOrientationChanged(int orientation) => TurnedTo = orientation;
    }
}
