/*
 * Shows four samples in one game and photographs each after its own preparation. Visit holds the
 * shared routine: it opens the sample, hands it to the callback, takes the picture and removes the
 * sample. The callbacks only fill or move the widgets, so a new sample needs one more callback and
 * one more call in Walk.
 */
using System.Numerics;
using QZ.Engine.Drawing;
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Framework.Localization;
using QZ.Headless;
using QZ.UI;
using QZ.UI.Bindings;
using QZ.UI.Lists;
using QZ.UI.Pagers;

namespace QZ.Tools.Screens;

/// <summary>The samples of the widget library, each filled and set in motion as an owner would.</summary>
internal sealed class WidgetsTour : Tour
{
    protected override void Walk()
    {
        // No player sees the samples, so they have no other language.
        if (Language != Language.English)
        {
            // Leaves before a game is launched, so albums in other languages get no widget
            // pictures and lose no time.
            return;
        }

        using var game = AtHome();
        Visit(game, "Lists", FillLists);
        Visit(game, "Pagers", TurnPages);
        Visit(game, "Effects", Capture);
        Visit(game, "Controls", SetControls);
    }

    /// <summary>
    /// Indices start at 0 and labels at 1, so the grid's item 500 reads 501.
    /// </summary>
    private static void Number(Node item, int index) => item.Get<Label>("Text").Text = $"{index + 1}";

    private static void FillLists(TestGame game, Node sample)
    {
        // The render callback is in place before the count is set, so no item can be laid out
        // without its number.
        var grid = sample.Get<ScrollList>("Grid/View");
        grid.onItemRender = (index, item) => Number(item, index);
        grid.ChildCount = 1000;
        grid.JumpToViewItem(500, align: 0.2f);
        foreach (var list in sample.All<RecyclingList>())
        {
            // Each recycling list gets its data set up, then 100 items, and only then the wheel,
            // which needs content to scroll.
            list.InitData();
            list.InitList(100, Number);
            game.Wheel(list.Node.WorldRect.Center, notches: -3.5f);
        }

        game.Settle();
    }

    private static void TurnPages(TestGame game, Node sample)
    {
        var cards = sample.Get<QZCardView>("Cards/View");
        cards.Spawn("Fourth");
        cards.Spawn("Fifth");
        cards.Refresh();
        // Both calls work on the same node: the pager is initialised first, then its scroll view
        // is moved to 0.85 on both axes.
        sample.Get<PageView>("Snap/View").Init();
        sample.Get<ScrollView>("Snap/View").ScrollTo(new Vector2(0.85f));
        sample.Get<QZPageView>("Loop/View").MoveItem(new Vector2(-340, 0));
    }

    private static void Capture(TestGame game, Node sample)
    {
        game.Wait(0.42);
        // The area is the Gray node's place on the screen, grown by 12. The shot goes straight
        // into the sample's own picture and is not saved.
        var coins = UIUtils.GetScreenCoordinates(sample["Gray"], Camera.Main).Grow(12);
        sample.Get<RawImage>("Capture/Picture").Texture = UIUtils.CaptureScreenShot(coins, save: false, "");
    }

    private static void SetControls(TestGame game, Node sample)
    {
        UIUtils.GetNetImage("", sample.Get<Image>("Net/Picture"), "Common_Classic_Icon", "person", null, null, "Modules");
        sample.Get<UIOrientation>("Hand").DoLeft();
        game.Tap(sample["Typing/Field"]);
    }

    /// <summary>
    /// The name both finds the sample and names the picture: "Lists" gives widgets-lists.
    /// </summary>
    private void Visit(TestGame game, string name, Action<TestGame, Node> prepare)
    {
        var sample = game.ShowSample(name);
        prepare(game, sample);
        Shoot(game, $"widgets-{name.ToLowerInvariant()}");
        sample.Destroy();
    }
}
