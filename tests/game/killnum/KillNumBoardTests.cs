/*
 * Checks the KillNum board and its flood without any screen. Tap and Turn hand out a turn lazily
 * as merge and fall steps, and the board changes while the steps are being read, so a test reads
 * them all before it looks at the final board, or stops early to study one step. Read and Write
 * translate between a board and its text. The tests on random boards compare the game with
 * GroupOf, a slow but simple search written only for them.
 */
using CsCheck;
using QZ.Engine;
using QZ.KillNum;

namespace QZ.Tests.Game.KillNum;

// A board is written as its rows from the top, with slashes between them; a tile is named by its grid index, x + y × columns.
public class KillNumBoardTests
{
    /// <summary>
    /// The tap raises the tile by one before the search, so a tapped 2 beside two 3s makes a group
    /// of three. "3x4&gt;1" reads as four tiles of number 3 merging into tile 1, which then becomes
    /// 4. In the last case the falling 1s form a group without the tapped tile, and it merges into
    /// its leftmost tile, 6.
    /// </summary>
    [Theory]
    [InlineData("a pair", "9 8 9 / 7 6 7 / 2 3 5", 0, "", "", "9 8 9 / 7 6 7 / 3 3 5")]
    [InlineData("one merge", "9 8 9 / 7 6 7 / 2 3 3", 0, "1 2", "3x3>0", "9 1 2 / 7 8 9 / 4 6 7")]
    [InlineData("a group of five", "9 2 8 / 2 1 2 / 7 2 9", 4, "1 2 3 1", "2x5>4", "1 3 1 / 9 2 8 / 7 3 9")]
    [InlineData("a chain of two", "9 8 9 / 7 4 4 / 2 3 3", 0, "1 2 5 6", "3x3>0 4x3>0", "9 5 6 / 7 1 2 / 5 8 9")]
    [InlineData(
        "a chain of three", "9 8 9 / 7 5 5 / 8 4 4 / 2 3 3", 0, "1 2 3 1 2 3", "3x3>0 4x3>0 5x3>0", "9 2 3 / 7 3 1 / 8 1 2 / 6 8 9")]
    [InlineData("new tiles that merge", "9 7 8 / 5 3 5 / 3 2 3", 1, "1 1 1 4 5", "3x4>1 1x3>6", "2 4 5 / 9 7 8 / 5 4 5")]
    public void A_tap_raises_the_tile_and_merges_every_group_that_follows_until_the_board_is_quiet(
        string turn, string tiles, int tapped, string falling, string merges, string after)
    {
        var board = Read(tiles);
        // Dequeue throws when the turn draws more numbers than the case lists, and the final count
        // of 0 shows that it drew no fewer. Dropping empty entries lets "" stand for no numbers.
        var numbers = new Queue<int>(falling.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse));

        // ToList plays the turn to its end; until then the board is not in its final state.
        var steps = board.Tap(tapped, numbers.Dequeue).ToList();

        var made = steps.OfType<MergeStep>().ToList();
        Assert.Equal(
            (turn, merges, after, 0),
            (turn, string.Join(' ', made.Select(merge => $"{merge.Number}x{merge.Flows.Count + 1}>{merge.Centre}")), Write(board),
                numbers.Count));
        // Each merge leaves gaps, so a fall must follow it, and a turn never ends on a merge.
        Assert.All(steps.Index(), step => Assert.IsType(step.Index % 2 == 0 ? typeof(MergeStep) : typeof(FallStep), step.Item));
    }

    [Fact]
    public void A_merge_scores_its_number_for_each_tile_and_its_group_flows_along_the_way_that_the_flood_found()
    {
        var board = Read("9 2 8 / 2 1 2 / 7 2 9");

        var merge = Assert.IsType<MergeStep>(board.Tap(4, () => 1).First());

        // Five tiles of number 2 score 10. The flows leave out the centre, and their order is
        // above, left, right, below.
        Assert.Equal((2, 10, 1), (merge.Number, merge.Score, merge.MaxDepth));
        Assert.Equal([new(7, 4, 1), new(3, 4, 1), new(5, 4, 1), new(1, 4, 1)], merge.Flows);
    }

    [Fact]
    public void The_columns_close_their_gaps_from_the_bottom_and_the_new_tiles_land_together_on_top()
    {
        var board = Read("9 8 9 / 7 6 7 / 2 3 3");

        var fall = Assert.IsType<FallStep>(board.Tap(0, new Queue<int>([4, 5]).Dequeue).ElementAt(1));

        // A drop without a starting row is a new tile. Each column keeps its own time, 0.08
        // seconds for each drop, so both end at 0.24.
        Assert.Equal(
            "1:1>0 6 0.08, 1:2>1 8 0.16, 1:>2 4 0.24, 2:1>0 7 0.08, 2:2>1 9 0.16, 2:>2 5 0.24",
            string.Join(", ", fall.Drops.Select(drop => FormattableString.Invariant(
                $"{drop.Column}:{drop.From}>{drop.To} {drop.Number} {drop.Seconds:0.00}"))));
        Assert.Equal(0.24f, fall.Seconds, 0.001f);
    }

    [Fact]
    public void A_group_on_the_board_as_a_whole_merges_into_its_highest_and_leftmost_tile()
    {
        var board = Read("4 4 4 / 9 8 7 / 7 7 7");

        var first = Assert.IsType<MergeStep>(board.Turn(tile: null, () => 1).First());

        Assert.Equal((6, 4), (first.Centre, first.Number));
        // The tiles are searched from the top row down and from left to right, which is why the 4s
        // come before the larger group of 7s.
        Assert.Equal([6, 7, 8, 3, 4, 5, 0, 1, 2], board.CheckList());
    }

    [Fact]
    public void A_fall_draws_its_numbers_only_when_the_screen_asks_for_it()
    {
        var (board, draws) = (Read("9 8 9 / 7 6 7 / 2 3 3"), 0);
        // The numbers drawn are 11 and 12, which match nothing on the board and so start no
        // further merge.
        using var turn = board.Tap(0, () => ++draws + 10).GetEnumerator();

        Assert.True(turn.MoveNext());
        Assert.Equal(0, draws);
        Assert.True(turn.MoveNext());
        Assert.Equal(2, draws);
    }

    [Fact]
    public void Every_turn_ends_on_a_full_and_quiet_board_and_fills_as_many_gaps_as_its_merges_have_left()
    {
        Gen.Select(Gen.Int[1, 5].Array[25], Gen.Long).Sample((numbers, seed) =>
        {
            var (board, dice, draws) = (new KillNumBoard(5, numbers), new Dice(seed), 0);
            // The limit keeps a turn that never settles from hanging the test.
            var steps = board.Turn(tile: null, Draw).Take(100).ToList();

            var merges = steps.OfType<MergeStep>().ToList();
            // A group of n tiles leaves n − 1 gaps, one for each flow, and each gap takes one
            // draw.
            Assert.Equal(merges.Sum(merge => merge.Flows.Count), draws);
            Assert.All(merges, merge => Assert.Equal(merge.Number * (merge.Flows.Count + 1), merge.Score));
            // A merge raises one tile by one, so no number can exceed the highest start or draw by
            // more than the count of merges.
            Assert.All(Enumerable.Range(0, 25), tile => Assert.InRange(board[tile], 1, Math.Max(5, numbers.Max()) + merges.Count));
            Assert.All(Enumerable.Range(0, 25), tile => Assert.True(GroupOf(board, tile).Count < TileFlood.SmallestGroup));

            int Draw()
            {
                draws++;
                return dice.Range(1, 6);
            }
        });
    }

    [Fact]
    public void The_flood_finds_the_whole_group_that_hangs_together_and_each_tile_comes_from_a_neighbour_found_before_it()
    {
        Gen.Select(Gen.Int[1, 3].Array[20], Gen.Int[0, 19]).Sample((numbers, start) =>
        {
            var board = new KillNumBoard(4, numbers);
            var reached = new bool[20];
            // The caller marks the start as reached, and Find does not return it; it is appended
            // below before the groups are compared.
            reached[start] = true;

            var flows = TileFlood.Find(numbers, 4, reached, start % 4, start / 4, numbers[start], depth: 1);

            Assert.Equal(GroupOf(board, start).Order(), flows.Select(flow => flow.Tile).Append(start).Order());
            var depths = new Dictionary<int, int> { [start] = 0 };
            foreach (var flow in flows)
            {
                Assert.Equal(1, Math.Abs(flow.Tile % 4 - flow.Into % 4) + Math.Abs(flow.Tile / 4 - flow.Into / 4));
                // The second argument also records the tile's depth for the flows after it.
                // Looking up a tile that has not been found yet throws, which checks the order.
                Assert.Equal(depths[flow.Into] + 1, depths[flow.Tile] = flow.Depth);
            }
        });
    }

    /// <summary>The tiles that hang together with the tile and have its number, found the simplest way.</summary>
    private static HashSet<int> GroupOf(KillNumBoard board, int tile)
    {
        var group = new HashSet<int> { tile };
        for (var grown = true; grown;)
        {
            // The query runs lazily while Add changes the group. That works because Any has
            // finished reading the group before each tile is handed on. Add is true only for new
            // members, so a pass that finds none ends the loop.
            var next = Enumerable.Range(0, board.Columns * board.Rows)
                .Where(other => board[other] == board[tile] && group.Any(member => AreNeighbours(board.Columns, member, other)));
            grown = next.Count(group.Add) > 0;
        }

        return group;
    }

    /// <summary>
    /// Comparing columns and rows keeps the edge closed: with four columns, tiles 3 and 4 are
    /// adjacent as indices but four steps apart.
    /// </summary>
    private static bool AreNeighbours(int columns, int one, int other) =>
        Math.Abs(one % columns - other % columns) + Math.Abs(one / columns - other / columns) == 1;

    /// <summary>
    /// The text starts with the top row and the grid index with the bottom one, so the rows are
    /// reversed.
    /// </summary>
    private static KillNumBoard Read(string tiles)
    {
        var rows = Array.ConvertAll(tiles.Split(" / "), row => Array.ConvertAll(row.Split(' '), int.Parse));
        return new KillNumBoard(rows[0].Length, rows.Reverse().SelectMany(row => row));
    }

    private static string Write(KillNumBoard board) => string.Join(
        " / ",
        Enumerable.Range(0, board.Rows).Reverse()
            .Select(y => string.Join(' ', Enumerable.Range(0, board.Columns).Select(x => board[x + y * board.Columns]))));
}
