/*
 * Follows single turns of the merging board, from the tap through the flow of tiles, the score
 * popup and the fall to the chain reactions that may come after. PressTile returns while the turn
 * is still running, so animations can be watched frame by frame, and FinishTurn runs it to the
 * end; TapTile is used where only the result counts. Coordinates start at the bottom left, while a
 * board's text starts with its top row, so (0,0) is the first number of the last row. New tiles
 * are random, so tests that need an exact chain play again when one of them joins in.
 */
using System.Numerics;
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Headless;
using QZ.KillNum;
using QZ.Shell;

namespace QZ.Tests.Flows.KillNum;

public class TurnTests
{
    [Fact]
    public void A_tap_raises_its_tile_for_one_energy_and_a_pair_does_not_merge()
    {
        using var game = TestGame.AtKillNum(Boards.Quiet);

        game.TapTile(0, 4);

        // Tile (0,4) is the first number of the text. It becomes 12 beside another 12, and the two
        // stay.
        Assert.Equal(Boards.Quiet.Replace("11", "12"), game.Tiles);
        Assert.Equal((4, 0), (game.Energy, game.Score));
        Assert.Equal("select", game.Sounds[^1]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void Three_equal_tiles_merge_into_the_tapped_one_which_pays_the_energy_back(int energy)
    {
        using var game = TestGame.AtKillNum(Boards.OneMerge, energy, score: 100);

        game.PressTile(0, 0).WaitUntil(() => game.IsShowing("TipScoreItem"));
        // The tapped 2 becomes a 3 and joins two others: 3 × 3 = 9.
        Assert.Equal("+9", game.TextOf("TipScoreItem/Text"));
        Assert.Equal(game.TileAt(0, 0).WorldPosition, game.Find("TipScoreItem").WorldPosition);
        Assert.True(game.Find("EffStar").Get<Particles>().IsPlaying);
        game.FinishTurn().Wait(0.2);

        // The merged 4 stays where the tap was. Columns 1 and 2 each drop by one, so only their
        // top places hold new, unpredictable tiles.
        Assert.Matches("^11 [1-5] [1-5] 14 15 / 16 12 13 19 20 / 21 17 18 24 25 / 26 22 23 29 30 / 4 27 28 9 10$", game.Tiles);
        Assert.Equal((energy, 109), (game.Energy, game.Score));
        Assert.False(game.IsShowing("TipScoreItem"));
    }

    [Fact]
    public void A_group_flows_along_its_bend_from_the_far_end_and_only_then_the_tapped_tile_swells()
    {
        using var game = TestGame.AtKillNum(Boards.Bend);
        var (far, right, left, centre) = (game.TileAt(2, 1), game.TileAt(2, 0), game.TileAt(0, 0), game.TileAt(1, 0));

        game.PressTile(1, 0);
        AssertFlows(far, into: right, waiting: [right, left, centre]);
        // The tiles are 7s, and each brings its points on arrival: 7 for the far one, then 14 more
        // when right and left reach the centre together. The centre's own 7 are not in yet at 21.
        Assert.Equal(7, game.Score);
        // Left is no longer among the waiting tiles, because it flows at the same time as right.
        AssertFlows(right, into: centre, waiting: [centre]);
        Assert.Equal((21, false), (game.Score, left.IsLive));
        game.WaitUntil(() => centre.Scale.X > 1.05f, seconds: 0.13);

        // Steps the game until the tile is gone, holding that the waiting tiles keep their places,
        // the centre keeps its size and the moving tile is drawn beneath it. The last position is
        // noted while the tile is live, and has to be within 30 units of the goal.
        void AssertFlows(Node tile, Node into, Node[] waiting)
        {
            var (goal, places) = (into.WorldPosition, Array.ConvertAll(waiting, each => each.WorldPosition));
            var lastSeen = tile.WorldPosition;
            for (; tile.IsLive; game.Step())
            {
                lastSeen = tile.WorldPosition;
                Assert.Equal(places, waiting.Select(each => each.WorldPosition));
                Assert.Equal(Vector2.One, centre.Scale);
                Assert.True(tile.Get<Canvas>().Order < centre.Get<Canvas>().Order);
            }

            Assert.InRange(Vector2.Distance(lastSeen, goal), 0, 30);
        }
    }

    [Fact]
    public void A_group_made_by_the_fall_merges_into_its_highest_and_leftmost_tile()
    {
        // The tap makes 7 7 7, which merges into 8 at (0,0). The two 9s above then drop beside the
        // 9 in the bottom row, and those three merge into the leftmost, (1,0), as 10. All three
        // lie in one row, so height does not decide here.
        using var game = TestGame.AtKillNum("11 12 13 14 15 / 16 17 18 19 20 / 21 22 23 24 25 / 26 9 9 29 30 / 6 7 7 9 10");

        game.TapTile(0, 0);

        Assert.EndsWith("/ 8 10 23 29 10", game.Tiles);
    }

    [Theory]
    [InlineData(2, null)]
    [InlineData(3, "Good")]
    [InlineData(4, "Great")]
    [InlineData(5, "Excellent")]
    [InlineData(6, "Amazing")]
    [InlineData(7, "Unbelievable")]
    public void A_chain_earns_its_word_which_lands_and_clears_the_view(int merges, string? word)
    {
        using var game = TestGame.AtHome();

        // The tiles that fall in often add a merge of their own, which shows in the score.
        var planned = Enumerable.Range(11, merges).Sum() * 3;
        for (var tries = 0; tries < 100; tries++)
        {
            // Sounds are cleared at each try, so a word earned in a rejected turn is not counted.
            // If no try fits, the assertion after the loop fails.
            game.StoreKillNum(Boards.Chain(merges), energy: 1).OpenKillNum().Sounds.Clear();
            if (game.TapTile(0, 0).Score == planned)
            {
                break;
            }

            game.LeaveKillNum();
        }

        // The tap spends the only pip and each merge returns one, so energy equals the number of
        // merges up to the cap of 5.
        Assert.Equal((planned, Math.Min(merges, 5)), (game.Score, game.Energy));
        Assert.Equal(word is null ? [] : [$"combo_{word.ToLowerInvariant()}"], game.Sounds.Where(sound => sound.StartsWith("combo")));
        game.Wait(0.3);
        Assert.Equal(word is null ? [] : [word], WordsInView());
        Assert.True(game.CanTap(game.TileAt(2, 2)));
        game.Wait(1);
        Assert.Empty(WordsInView());

        // A word that is still live but fully faded counts as gone.
        IEnumerable<string> WordsInView() => game.Find("KillNumForm")["Combo"].Children
            .Where(each => each.IsLive && each.Get<CanvasGroup>().Alpha > 0).Select(each => each.Name);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void A_chain_pays_what_the_steps_of_its_turn_say_as_each_merge_comes_in(int energy)
    {
        // Tiles far above the board's numbers merge with nothing, so the rules play the chain that the board is made for.
        var (tiles, fallen) = (Boards.Chain(3), 100);
        var afterTap = KillNumBoard.EnergyAfter(energy, -KillNumBoard.TapCost);
        var (score, pips) = (100, afterTap);
        var planned = new List<(int Before, string Popup, int After, int Energy)>();
        // Each new tile gets a number of its own from 100 upward, so no two of them are equal.
        foreach (var merge in Boards.Read(tiles).Tap(0, () => fallen++).OfType<MergeStep>())
        {
            // The tiles bring their points as they arrive, and the centre its own as the group completes.
            var before = score + merge.Score - merge.TileScore;
            (score, pips) = (score + merge.Score, KillNumBoard.EnergyAfter(pips, merge.Energy));
            planned.Add((before, $"+{merge.Score}", score, pips));
        }

        // The new tiles that fall in on the screen now and then merge too; such a turn is played again.
        using var game = TestGame.AtHome();
        var seen = new List<(int Before, string Popup, int After, int Energy)>();
        // Only the number of merges decides whether the turn is played again; a turn with the
        // right number but wrong values goes on to fail the comparison.
        for (var tries = 0; tries < 20 && seen.Count != planned.Count; tries++)
        {
            if (tries > 0)
            {
                game.LeaveKillNum();
            }

            game.StoreKillNum(tiles, energy, score: 100).OpenKillNum().PressTile(0, 0);
            Assert.Equal((100, afterTap), (game.Score, game.Energy));
            seen = WatchTheMerges();
        }

        Assert.Equal(planned, seen);

        // The score before the merge completes, its popup, and the score and the energy as it does.
        List<(int, string, int, int)> WatchTheMerges()
        {
            var (merges, label, hadPopup) = (new List<(int, string, int, int)>(), game.Score, false);
            for (; game.Form<KillNumForm>().IsKilling; game.Step())
            {
                var hasPopup = game.IsShowing("TipScoreItem");
                // A merge is recorded in the first frame of its popup. The label still holds the
                // score of the frame before, which is the score without the centre's points.
                if (hasPopup && !hadPopup)
                {
                    merges.Add((label, game.TextOf("TipScoreItem/Text"), game.Score, game.Energy));
                }

                (label, hadPopup) = (game.Score, hasPopup);
            }

            return merges;
        }
    }

    [Fact]
    public void Tiles_props_and_the_pause_button_wait_for_the_end_of_a_merge()
    {
        using var game = TestGame.AtKillNum(Boards.Bend, energy: 3);

        // The second tap comes during the merge. Tile (4,4) lies outside the columns that move, so
        // its 15 can change only if that tap is accepted.
        game.PressTile(1, 0).PressTile(4, 4);
        foreach (var button in new[] { "ChangeBtn", "EnergyBtn", "Pause" })
        {
            game.TapAt(game.Find(button).WorldPosition);
        }

        game.FinishTurn();

        Assert.Equal("15", game.TileAt(4, 4).Get<Label>("NumText").Text);
        Assert.Single(game.Sounds, "select");
        // No dialog may have opened from the button taps, neither at once nor after the merge.
        Assert.True(game.Form<KillNumForm>().AwaitsMove);
        Assert.True(game.CanTap(game.TileAt(0, 0)));
    }

    [Fact]
    public void A_group_in_a_stored_game_merges_when_the_whole_board_is_revealed_and_taps_wait_for_that()
    {
        using var game = TestGame.AtHome().StoreKillNum(Boards.Quiet.Replace("11 12 13", "7 7 7"));
        // Opened by a bare tap and a wait for the first tiles, so that the next tap falls while
        // the board is still being revealed.
        game.TapAt(game.CardOf(GameMode.KillNum)["BtnGo"].WorldRect.Center);
        game.WaitUntil(() => game.IsShowing("KillNumForm") && game.ShownTiles().Count > 0);

        game.PressTile(0, 4).FinishTurn();

        // The three 7s merge into the leftmost as 8 for 21 points. Had the early tap counted, that
        // tile would have been raised first and the group broken.
        Assert.Matches(Boards.Quiet.Replace("11 12 13", "^8 [1-5] [1-5]"), game.Tiles);
        Assert.Equal(21, game.Score);
    }
}
