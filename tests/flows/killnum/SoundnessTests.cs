/*
 * Checks that the merging board stays consistent whatever happens to it: random play, a quit at
 * each frame of a merge, a crash in the background, and reuse of its pooled screen. AssertSound is
 * the shared measure; it compares the shown board with the stored one and looks for groups left
 * unmerged. It needs a board at rest, so it is called after a finished turn or a fresh opening.
 */
using CsCheck;
using QZ.Engine;
using QZ.Headless;
using QZ.KillNum;
using QZ.UI;

namespace QZ.Tests.Flows.KillNum;

public class SoundnessTests
{
    [Fact]
    public void Every_turn_of_a_random_game_ends_on_a_full_and_quiet_board_that_is_stored_as_it_is_shown()
    {
        // One thread, because the stored game is reached through static members and parallel games
        // would overwrite each other.
        Gen.Long.Sample(PlayToTheEnd, iter: 25, threads: 1);

        static void PlayToTheEnd(long seed)
        {
            using var game = TestGame.AtKillNum(new HeadlessOptions { Seed = seed });
            // Derived from the same seed, so a failing seed replays both the board and the taps,
            // yet the player does not draw the same sequence as the game.
            var player = new Dice(~seed);
            Assert.Matches("^[1-4 /]+$", game.Tiles);
            Assert.Equal((5, 0), (game.Energy, game.Score));
            while (!game.IsOpen(UIFormId.KillNumSettlementDialog))
            {
                game.TapTile(player.Range(0, 5), player.Range(0, 5));
                AssertSound(game);
                // Takes each revival that is offered. When the form is not showing the list is
                // empty and nothing happens.
                game.FindAll("KillNumReviveForm/Center/Content/BtnStart").ForEach(game.Tap);
            }
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Quitting_at_any_frame_of_a_merge_leaves_a_game_that_opens_and_plays(int energy)
    {
        using var game = TestGame.AtHome();
        // Each pass quits one frame later than the last. The pass that first finds the merge
        // finished is still checked before the loop ends.
        for (var (frames, isMerging) = (0, true); isMerging; frames++)
        {
            game.StoreKillNum(Boards.OneMerge, energy).OpenKillNum().PressTile(0, 0).Step(frames);
            isMerging = game.Form<KillNumForm>().IsKilling;
            // With energy 1 the tap spends the last pip, and until the merge pays it back a quit
            // leaves a game without energy. Such a game is replaced by a new one with 5 energy and
            // score 0; otherwise the merge is found completed.
            var hadEnergy = game.Energy > 0;

            AssertSound(game.QuitAndStartAgain().OpenKillNum());
            Assert.Equal(hadEnergy ? (energy, 9) : (5, 0), (game.Energy, game.Score));
            Assert.Equal(hadEnergy, game.Tiles.EndsWith("/ 4 27 28 9 10"));
            Assert.True(game.Form<KillNumForm>().AwaitsMove);
            game.LeaveKillNum();
        }
    }

    [Fact]
    public void A_game_survives_the_death_of_the_application_in_the_background()
    {
        using var game = TestGame.AtKillNum(Boards.OneMerge).TapTile(0, 0).TapTile(4, 4);
        var left = (game.Tiles, game.Energy, game.Score);

        // The crash skips the orderly quit, so only what is stored by the time of the pause can
        // come back.
        App.SetPaused(true);
        game.CrashAndStartAgain().OpenKillNum();

        Assert.Equal(left, (game.Tiles, game.Energy, game.Score));
    }

    [Fact]
    public void The_board_is_one_screen_that_rests_in_the_pool_between_visits()
    {
        using var game = TestGame.AtKillNum(Boards.Quiet);
        var board = game.Form<KillNumForm>();
        Assert.False(board.m_IsRecycle);

        // The form is checked for its return to the pool one frame after leaving.
        game.LeaveKillNum().Step();
        Assert.True(board.m_IsRecycle);

        game.OpenKillNum();
        Assert.Same(board, game.Form<KillNumForm>());
        Assert.False(board.m_IsRecycle);
    }

    private static void AssertSound(TestGame game)
    {
        var (stored, tiles) = (TestGame.StoredKillNum, game.Tiles);
        Assert.Equal(25, game.ShownTiles().Count);
        Assert.InRange(stored.Energy, 0, 5);
        Assert.Equal((tiles, game.Energy, game.Score), (TestGame.StoredTiles, stored.Energy, stored.CurScore));

        // Any group of three or more has a tile with two equal neighbours.
        var rows = Array.ConvertAll(tiles.Split(" / "), row => row.Split(' '));
        for (var i = 0; i < 25; i++)
        {
            var (x, y) = (i % 5, i / 5);
            string?[] neighbours = [At(x - 1, y), At(x + 1, y), At(x, y - 1), At(x, y + 1)];
            Assert.True(neighbours.Count(number => number == rows[y][x]) < 2, $"A group was left in {tiles}");
        }

        // A place off the board, negative indexes included, gives null, which equals no number.
        // Edge tiles therefore need no case of their own.
        string? At(int x, int y) => rows.ElementAtOrDefault(y)?.ElementAtOrDefault(x);
    }
}
