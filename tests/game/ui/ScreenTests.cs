/*
 * Opens and closes small screens in a running test game to check how the UI service sorts, fills,
 * refuses, fades and awaits them. The constructor gives each of five ids a table row and a layout
 * before a test starts the game. Tests then use Open where a screen should simply be there, and
 * call the service directly where the moment before loading ends, or a refusal, matters. Ids in
 * the group "Third" share a single slot, while "Second" can hold several screens.
 */
using QZ.Engine.UI;
using QZ.Framework;
using QZ.Framework.Forms;
using QZ.Shell;
using QZ.Tests.Game.Platform;
using QZ.Tests.Game.Shell;
using QZ.UI;

namespace QZ.Tests.Game.UI;

public sealed class ScreenTests : ShellRig
{
    private const UIFormId Many = (UIFormId)1;
    private const UIFormId Single = (UIFormId)2;
    private const UIFormId Prompt = (UIFormId)3;
    private const UIFormId OtherPrompt = (UIFormId)4;
    private const UIFormId BrokenPrompt = (UIFormId)5;

    public ScreenTests()
    {
        AddScreen(Many, "Second", allowsMany: true);
        AddScreen(Single, "Second");
        AddScreen(Prompt, "Third");
        AddScreen(OtherPrompt, "Third");
        AddScreen(BrokenPrompt, "Third");
        // The row stays but its layout is gone, so opening this id is accepted at first and fails
        // only while loading.
        Package.Delete(LayoutOf(BrokenPrompt));
    }

    private static UIComponent UI => GameEntry.UI;

    [Fact]
    public void A_screen_and_its_inner_canvases_sort_by_group_and_place()
    {
        Start();
        UxForm[] stack = [Open(Many), Open(Many), Open(Many)];
        var inner = stack[2].Node.Get<Canvas>("Hidden");
        // The depth is 10000, plus 100 for each of the two screens below, plus the canvas's own
        // order of 5 or 7. The inner canvas is inactive and must be sorted all the same.
        Assert.Equal((10205, 10207), (stack[2].Depth, inner.Order));

        stack[0].Close();
        stack[1].Close();

        // With both lower screens closed the 200 falls away, so the remaining screen moves down to
        // the first place.
        Assert.Equal((10005, 10007), (stack[2].Depth, inner.Order));
    }

    [Fact]
    public void Labels_written_as_keys_show_the_dictionarys_texts()
    {
        Start();

        var texts = Open(Single).Node.All<Label>().Select(label => label.Text);

        // Only a leading "#" marks a key. An unknown key is shown behind "<NoKey>", and a "#"
        // further on is plain text.
        Assert.Equal(["Cancel", "<NoKey>Unknown", "No #key"], texts);
    }

    [Fact]
    public void Under_a_notch_the_content_is_lowered_and_the_background_still_reaches_the_top()
    {
        Launch(new() { Config = """{ "LoadType": "Text" }""", Java = new RecordingBridge { Results = { ["isIphoneX"] = true } } });
        ReachMenu();

        var screen = Open(Single).Node;

        // The top edge of the screen drops by 64, from 1920 to 1856, while its bottom stays at 0
        // and the background keeps the full height.
        Assert.Equal((0, 1856, 1920), (screen.WorldRect.Y, screen.WorldRect.Max.Y, screen["BgImage"].WorldRect.Max.Y));
    }

    [Fact]
    public void A_second_instance_and_an_unknown_id_are_refused_with_a_warning()
    {
        Start(""" "CustomDic": { "ShowAllLog": true } """);

        Assert.NotNull(UI.OpenUIForm(Single));
        // Refused because the first is still loading; after the step the refusal comes from the
        // screen being open, which logs a different line.
        Assert.Null(UI.OpenUIForm(Single));
        Assert.True(UI.IsLoadingUIForm(Single) && Game.HasLogged($"IsLoadingUIForm '{LayoutOf(Single)}' "));
        Game.Step();
        Assert.Null(UI.OpenUIForm(Single));
        Assert.True(Game.HasLogged($"HasUIForm '{LayoutOf(Single)}' "));
        Assert.Equal((true, false, false), (UI.HasUIForm(Single, "Second"), UI.HasUIForm(Single, "Third"), UI.HasUIForm(Single, "None")));

        Assert.Null(UI.OpenUIForm(UIFormId.LoginForm));
        UI.CloseUIForm(UIFormId.SudokuPauseDialog);
        Assert.True(Game.HasLogged("Can not load UI form '10000'") && Game.HasLogged("Can not close UI form 'SudokuPauseDialog'"));
    }

    [Fact]
    public void The_third_group_shows_one_screen_at_a_time()
    {
        Start();

        UI.OpenUIForm(Prompt);
        // The slot is claimed as soon as an open is accepted, so this is refused before Prompt has
        // loaded, and again after.
        Assert.Null(UI.OpenUIForm(OtherPrompt));
        Game.Step();
        Assert.Null(UI.OpenUIForm(OtherPrompt));
        UI.CloseUIForm(Prompt);

        // No step lies between the close and this open, so closing must free the slot at once.
        Assert.NotNull(UI.OpenUIForm(OtherPrompt));
    }

    [Fact]
    public void Neither_a_failed_open_nor_a_restart_leaves_the_third_groups_slot_claimed()
    {
        Start();
        Game.ExpectError("Can not open form");

        UI.OpenUIForm(BrokenPrompt);
        Game.Step();
        // Open asserts that it is accepted, which proves that the failed load gave the slot back.
        // Prompt is then left open so that the restart has a claim to clear.
        Open(Prompt);
        Restart();

        Assert.NotNull(UI.OpenUIForm(OtherPrompt));
    }

    [Fact]
    public void A_faded_close_ends_after_a_second_and_the_screen_opens_opaque_again()
    {
        Start();
        var screen = Open(Single);
        var group = screen.Node.Get<CanvasGroup>();

        screen.Close(ignoreFade: false);
        Game.Wait(0.2);
        Assert.Equal(0.5, group.Alpha, 0.1);
        Game.Wait(0.7);
        // At 0.9 seconds the screen is already invisible and leaving but still counts as open; it
        // closes between here and 1.05 seconds.
        Assert.Equal((0, true, true), (group.Alpha, screen.IsLeave, screen.IsOpen));
        Game.Wait(0.15);
        Assert.False(screen.IsOpen);

        // The same instance is used again, so opening must undo the alpha of 0 and the leaving
        // state that the fade left on it.
        Assert.Same(screen, Open(Single));
        Assert.Equal((1, false), (group.Alpha, screen.IsLeave));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    public void A_delayed_close_runs_its_action_only_when_it_has_waited(float seconds, int runs)
    {
        // With no delay the screen closes but the action is dropped; with two seconds it runs
        // once.
        Start();
        var screen = Open(Single);
        var ran = 0;

        screen.WaitClose(seconds, () => ran++);
        Game.Wait(seconds);

        Assert.Equal((false, runs), (screen.IsOpen, ran));
    }

    [Fact]
    public void A_child_becomes_a_button_only_when_that_is_asked_for()
    {
        Start();
        var screen = Open(Single);
        var clicks = new List<string>();

        // BgImage is a bare image, so this listener is dropped. The next call adds the button, and
        // the third finds it there without asking.
        screen.AddButtonListener("BgImage", () => clicks.Add("ignored"));
        screen.AddButtonListener("BgImage", () => clicks.Add("first"), isAutoAdd: true);
        screen.AddButtonListener("BgImage", () => clicks.Add("second"));
        GameEntry.UI.Node["Loading"].Active = false;
        Game.Tap(screen.Node["BgImage"]);

        Assert.Equal(["first", "second"], clicks);
    }

    [Fact]
    public async Task An_awaited_open_gives_the_screen_or_the_reason_why_not()
    {
        Start();
        Game.ExpectError("Can not open form");
        UI.InitEvent();

        var opened = UI.AwaitOpenUIForm(Single);
        Game.Step();
        var failed = UI.AwaitOpenUIForm(BrokenPrompt);
        Game.Step();

        // Completion is checked before anything is awaited, so an open that never ends fails the
        // test instead of hanging it.
        Assert.True(opened.IsCompleted && failed.IsCompleted);
        Assert.Same(UI.GetUIForm(Single), await opened);
        await Assert.ThrowsAsync<FrameworkException>(() => failed);
    }

    private static string LayoutOf(UIFormId id) => AssetUtility.GetUIFormAsset($"Screen{id:D}", "", "UI");

    private void AddScreen(UIFormId id, string group, bool allowsMany = false)
    {
        // The id is both the row's key and part of the layout's name, so Single gives
        // "2||UI||Screen2|Second|False|False" and the file that LayoutOf names.
        AddRow("UIFormInfo", $"{id:D}||UI||Screen{id:D}|{group}|{allowsMany}|False");
        Package.Write(LayoutOf(id), """
            <Layout>
              <PlainScreen name="Screen" size="100">
                <Canvas order="5" />
                <Image name="BgImage" />
                <Canvas name="Hidden" order="7" active="false"><Label text="#取消" /></Canvas>
                <Label name="Unknown" text="#Unknown" />
                <Label name="Plain" text="No #key" />
              </PlainScreen>
            </Layout>
            """);
    }

    /// <summary>
    /// Needs an id that can be opened now, and relies on one step to finish loading. For Many, the
    /// sorting test also relies on GetUIForm returning the newest instance.
    /// </summary>
    private UxForm Open(UIFormId id)
    {
        Assert.NotNull(UI.OpenUIForm(id));
        Game.Step();
        return UI.GetUIForm(id)!;
    }

    /// <summary>
    /// The layouts in AddScreen use this class name as their element, so the two must change
    /// together.
    /// </summary>
    private sealed class PlainScreen : QZHUxForm;
}
