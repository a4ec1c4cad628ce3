/*
 * Plays the merging board without a screen to pin down its two props, the number change and the
 * energy refill: what they cost, when they are refused, and what survives a visit home, a restart
 * or a new start of the application. The usual path is a TestGame on a chosen board, a gold
 * balance set to an exact amount, and a purchase through Buy, which opens the prop's dialog and
 * taps the gold or the video button. Gold lives in the PlayerManager singleton, so a test adds the
 * difference to the present balance and does not assume a start at zero. Expected prices come from
 * the data table through PriceOf, so most assertions hold when a price changes.
 */
using QZ.Board;
using QZ.Headless;
using QZ.KillNum;
using QZ.Main;
using QZ.Meta;
using QZ.Platform;
using QZ.Shell;
using QZ.UI;

namespace QZ.Tests.Flows.KillNum;

public class PropTests
{
    private static long Gold => PlayerManager.Instance.GetGold();

    [Fact]
    public void A_changed_number_costs_gold_but_no_energy_and_merges_like_a_tapped_one()
    {
        // Bottom row is now 9 3 3 8 10. Tile (3,0) needs to become a 3 to complete a group, and no
        // ordinary tap can do that, since a tap raises by one.
        using var game = TestGame.AtKillNum(Boards.OneMerge.Replace("/ 2 3 3 9", "/ 9 3 3 8"), energy: 3);
        // Leaves exactly the price in hand, so a balance of 0 afterwards shows that it was taken
        // once and in full.
        PlayerManager.Instance.AddGold(PriceOf(1003) - (int)Gold);

        Buy(game, "ChangeBtn", "BtnPay");
        // The mark moves from (4,4) to (3,0), and a second tap there keeps it. Key 8 is the number
        // the tile already has, so it must not use up the change: key 3 still has to work below.
        game.TapTile(4, 4).TapTile(3, 0).TapTile(3, 0).Tap("Keys/8");
        Assert.Same(game.TileAt(3, 0), game.ShownTiles().Single(tile => tile.Get<GridRoundEntity>().TempColor == GameMrg.Color_GCS1));
        Assert.Equal((0, 3), (Gold, game.Energy));

        game.Tap("Keys/3");
        game.FinishTurn();

        // The row 9 3 3 3 10 merges into the changed tile as a 4, and 27 and 28 drop into the
        // gaps. The score is 3 × 3 = 9, and energy goes from 3 to 4 because the merge pays one
        // back and the change cost none.
        Assert.EndsWith("/ 9 27 28 4 10", game.Tiles);
        Assert.Equal((4, 9), (game.Energy, game.Score));
        Assert.False(game.IsShowing("Keys"));
        // The whole sequence is compared, so an event sent twice, or one for the key that changed
        // nothing, would fail here as well.
        Assert.Equal(
            [
                "killnum_win_cgnum_show", "frist_win_cgnum_show", "game_killnum_changenumuse_01",
                "killnum_win_cgnum_usebycoin", "frist_win_cgnum_use",
            ],
            game.Platform.EventNames.Where(name => name.Contains("cgnum") || name.Contains("changenum")));
    }

    [Fact]
    public void The_level_editors_change_button_changes_a_number_for_nothing()
    {
        using var game = TestGame.AtKillNum(new HeadlessOptions { Config = """{ "CustomDic": { "IsEditLevel": true } }""" });
        var (gold, energy) = (Gold, game.Energy);

        // This button opens the change directly, without the dialog that Buy goes through, so
        // nothing is there to be paid.
        game.Tap("DebugNode/BtnChange");

        Assert.True(game.IsShowing("KillNumForm/Mask"));
        Assert.Equal((gold, energy), (Gold, game.Energy));
    }

    /// <summary>
    /// 1 + 3 gives 4, while 4 + 3 would give 7 and is cut to 5.
    /// </summary>
    [Theory]
    [InlineData(1, 4)]
    [InlineData(4, 5)]
    public void The_energy_prop_gives_three_up_to_five(int before, int after)
    {
        using var game = TestGame.AtKillNum(Boards.Quiet, before);
        PlayerManager.Instance.AddGold(100 - (int)Gold);

        Buy(game, "EnergyBtn", "BtnPay");

        Assert.Equal((after, 100 - PriceOf(1004)), (game.Energy, Gold));
    }

    [Theory]
    [InlineData("BtnPay")]
    [InlineData("BtnStart")]
    public void At_full_energy_the_energy_prop_takes_nothing_and_says_so(string button)
    {
        // With no energy given the board starts at the full 5, as the assertion below confirms.
        using var game = TestGame.AtKillNum(Boards.Quiet);
        PlayerManager.Instance.AddGold(100 - (int)Gold);

        Buy(game, "EnergyBtn", button);

        Assert.Equal(TestGame.Text("KillNum.EnergyFull"), game.Toast);
        Assert.Equal((5, 100L, 0), (game.Energy, Gold, KillNumMgr.Instance.CurEnergyUse));
        Assert.DoesNotContain(game.Platform.Ads, ad => ad.Type == AdsType.AT_RewardVideo);
        game.WaitUntil(() => game.Toast is null);
        game.Tap("BtnClose");
        // The dialog is opened anew to read its counter: a refused purchase must leave 0 of 3
        // used.
        game.Tap("EnergyBtn");
        Assert.Equal(string.Format(TestGame.Text("PropUseMaxTips"), 3, 0, 3), game.TextOf("TxtMsg"));
    }

    [Theory]
    [InlineData("ChangeBtn", "EnergyBtn", AdPlacement.KillNumHint)]
    [InlineData("EnergyBtn", "ChangeBtn", AdPlacement.KillNumQuick)]
    public void Each_prop_can_be_had_three_times_a_game(string prop, string other, string placement)
    {
        using var game = TestGame.AtKillNum(Boards.Quiet);
        for (var use = 1; use <= 3; use++)
        {
            // Full energy takes no energy prop.
            if (prop == "EnergyBtn")
            {
                game.TapTile(0, 0);
            }

            Buy(game.WaitForVideo(), prop, "BtnStart");
            // The energy prop shows no keys, so FindAll gives an empty list and nothing is tapped.
            // For the change prop a key completes the change, and it differs at each pass because
            // the key of a number that the tile already has would leave the change open.
            game.FindAll($"Keys/{use}").ForEach(game.Tap);
        }

        Assert.Equal(3, game.Platform.Ads.Count(ad => ad == (AdsType.AT_RewardVideo, placement)));
        // Three uses of one prop must not touch the allowance of the other.
        Assert.Equal((false, true), (IsOnSale(prop), IsOnSale(other)));

        // The count belongs to the game, which a visit home or a new start of the application goes on with.
        game.LeaveKillNum().OpenKillNum();
        Assert.False(IsOnSale(prop));
        game.LeaveKillNum().QuitAndStartAgain().OpenKillNum();
        Assert.False(IsOnSale(prop));

        game.RestartKillNum();
        Assert.True(IsOnSale(prop));

        // Opens the dialog, takes the gold button as the sign that the prop can be had, checks
        // that the video button and the counter agree, and closes it again. The counter check
        // knows only 0 and 3 uses, so a call after one or two uses would fail.
        bool IsOnSale(string button)
        {
            game.Tap(button);
            var isOnSale = game.IsShowing("BtnPay");
            Assert.Equal(isOnSale, game.IsShowing("Content/BtnStart"));
            Assert.Equal(string.Format(TestGame.Text("PropUseMaxTips"), 3, isOnSale ? 0 : 3, 3), game.TextOf("TxtMsg"));
            game.Tap("BtnClose");
            return isOnSale;
        }
    }

    [Fact]
    public void A_change_left_unmade_is_taken_up_again_at_the_next_visit()
    {
        using var game = TestGame.AtKillNum(Boards.OneMerge.Replace("/ 2 3 3 9", "/ 9 3 3 8"), energy: 3);
        PlayerManager.Instance.AddGold(PriceOf(1003) - (int)Gold);
        Buy(game, "ChangeBtn", "BtnPay");
        game.TapTile(3, 0);

        // The change is paid and a tile marked, but no number is chosen. The keys must come back
        // by themselves, since no gold is left to buy them again.
        game.LeaveKillNum().QuitAndStartAgain().OpenKillNum();
        Assert.True(game.IsShowing("Keys"));
        game.TapTile(3, 0).Tap("Keys/3");
        game.FinishTurn();

        Assert.Equal((false, 4, 9, 0L), (game.IsShowing("Keys"), game.Energy, game.Score, Gold));
        game.Tap("ChangeBtn");
        // Taking the change up again counts as the same use: 1 of 3, not 2.
        Assert.Equal(string.Format(TestGame.Text("PropUseMaxTips"), 3, 1, 3), game.TextOf("TxtMsg"));
    }

    [Theory]
    [InlineData("BtnPay")]
    [InlineData("BtnStart")]
    public void A_restart_ends_a_change_left_unmade_and_gives_back_its_gold(string button)
    {
        using var game = TestGame.AtKillNum(Boards.Quiet, energy: 2);
        PlayerManager.Instance.AddGold(PriceOf(1003) - (int)Gold);
        Buy(game, "ChangeBtn", button);

        game.RestartKillNum();

        // Both buttons end at the price. Paid gold goes from the price to 0 and back, while a
        // change had by video never took any and must not earn a refund.
        Assert.Equal((false, PriceOf(1003)), (game.IsShowing("Keys"), (int)Gold));
        // The new game starts at 5 energy, and this tap costs one. That shows it was played as a
        // turn and not taken as the choice of a tile to change.
        Assert.Equal(4, game.PressTile(0, 0).Energy);
        // A second visit must not pay the refund again.
        game.LeaveKillNum().OpenKillNum();
        Assert.Equal((false, PriceOf(1003)), (game.IsShowing("Keys"), (int)Gold));
    }

    [Theory]
    [InlineData("BtnPay", "Game.tips5", true)]
    [InlineData("BtnStart", "Adloading", false)]
    public void Too_little_gold_or_a_failed_video_buys_nothing(string button, string toast, bool staysOpen)
    {
        using var game = TestGame.AtKillNum(Boards.Quiet, energy: 2);
        // One gold short, with videos failing too. Both conditions hold in both cases, so the
        // button alone decides which refusal is met.
        PlayerManager.Instance.AddGold(PriceOf(1004) - 1 - (int)Gold);
        game.Platform.VideosFail = true;

        Buy(game, "EnergyBtn", button);

        Assert.Equal(TestGame.Text(toast), game.Toast);
        Assert.Equal(staysOpen, game.IsOpen(UIFormId.KillNumSkillForm));
        Assert.Equal((2, PriceOf(1004) - 1, 0), (game.Energy, Gold, KillNumMgr.Instance.CurEnergyUse));
    }

    [Fact]
    public void The_energy_video_is_offered_at_the_last_pip_and_can_be_taken_once_a_game()
    {
        using var game = TestGame.AtKillNum(Boards.Quiet, energy: 3);
        // The first tap leaves 2 energy and no offer, the second leaves 1 and brings it.
        Assert.False(game.TapTile(0, 0).IsShowing("VideoEnergyBtn"));
        game.TapTile(0, 0).Platform.VideosFail = true;
        game.Tap("VideoEnergyBtn");
        Assert.Equal((1, TestGame.Text("Adloading")), (game.Energy, game.Toast));

        // An offer that was not taken is found again at the next visit.
        game.LeaveKillNum().OpenKillNum().Platform.VideosFail = false;
        game.Tap("VideoEnergyBtn");
        Assert.Equal(4, game.Energy);

        // Three taps bring 4 back down to 1, the level at which the offer first came, but it has
        // been used in this game.
        game.TapTile(0, 0).TapTile(0, 0).TapTile(0, 0);
        Assert.Equal(1, game.Energy);
        Assert.False(game.IsShowing("VideoEnergyBtn"));
    }

    [Fact]
    public void Each_prop_is_pointed_out_once_in_an_installation()
    {
        using var game = TestGame.AtKillNum(Boards.Quiet);
        game.Wait(3);
        Assert.False(game.IsShowing("TipViewItem"));
        // The first hint thus comes between 3 and 5 seconds after the board opens.
        game.Wait(2);
        Assert.Equal(TestGame.Text("Game.tips10"), game.TextOf("TipNode/Text"));

        game.TapTile(0, 0).Wait(2.1);
        Assert.False(game.IsShowing("TipViewItem"));
        Assert.Equal(TestGame.Text("Game.tips11"), game.TapTile(0, 0).TextOf("TipNode/Text"));

        // Seven seconds is longer than the first hint took, so a hint that had been forgotten over
        // the new start would be seen.
        game.QuitAndStartAgain().OpenKillNum().TapTile(0, 0).Wait(7);
        Assert.False(game.IsShowing("TipViewItem"));
    }

    [Fact]
    public void The_prop_buttons_pulse_while_the_board_is_open_and_stop_when_it_closes()
    {
        using var game = TestGame.AtKillNum(Boards.Quiet);
        // Fetched while the board is open, so that the same node can still be watched after it
        // closes.
        var button = game.Find("ChangeBtn");
        game.WaitUntil(() => button.Scale.X > 1.05f, seconds: 3.3);

        game.LeaveKillNum();

        for (var frame = 0; frame < 300; frame++, game.Step())
        {
            // Checked before each step, starting with the frame in which the board was left. An
            // animation still running would move the scale off exactly 1.
            Assert.Equal(1, button.Scale.X);
        }
    }

    /// <summary>
    /// An id without a row fails here with a null reference.
    /// </summary>
    private static int PriceOf(int prop) => GameEntry.DataTable.GetDataTable<QZPropsInfo>()[prop]!.Price;

    /// <summary>
    /// Expects no dialog to be open, and returns without checking that anything was bought, so
    /// tests of refusals use it too.
    /// </summary>
    private static void Buy(TestGame game, string prop, string button)
    {
        game.Tap(prop);
        game.Tap($"Content/{button}");
    }
}
