namespace QZ.KillNum;

/// <summary>
/// The numbers of a KillNum board by grid index, x + y × columns from the bottom-left, and the turn that a tap sets off: the
/// tapped tile rises, groups of equal numbers merge, the columns fall and fill up, and the chain goes on until no group is left.
/// </summary>
public sealed class KillNumBoard
{
    /// <summary>The most energy that a game holds. A new game begins with it, and a revive fills it up again.</summary>
    public const int FullEnergy = 5;

    /// <summary>The energy that a tap costs.</summary>
    public const int TapCost = 1;

    /// <summary>The energy that a merge gives back.</summary>
    public const int MergeGain = 1;

    /// <summary>The energy that the energy prop gives, and its video too.</summary>
    public const int PropEnergy = 3;

    /// <summary>A slot whose tile has flowed away, until the fall fills it.</summary>
    private const int Gap = 0;

    private readonly int[] _numbers;

    public KillNumBoard(int columns, IEnumerable<int> numbers)
    {
        _numbers = [.. numbers];
        Columns = columns;
        Rows = _numbers.Length / columns;
    }

    public int Columns { get; }

    public int Rows { get; }

    public int this[int tile] => _numbers[tile];

    /// <summary>The energy after a gain, or a cost when the change is negative: never below none, nor above full.</summary>
    public static int EnergyAfter(int energy, int change) => Math.Clamp(energy + change, 0, FullEnergy);

    /// <summary>Raises the tile by one, and plays out the turn that it begins; see <see cref="Turn"/>.</summary>
    public IEnumerable<TurnStep> Tap(int tile, Func<int> nextNumber)
    {
        _numbers[tile]++;
        return Turn(tile, nextNumber);
    }

    /// <summary>
    /// The merge of the tile's group, or of the first group of the board when no tile is given, then the fall that it leaves,
    /// and the same again for the first group after every fall, until none is left. A tile without a group ends the turn at
    /// once. Each step is worked out only when it is asked for, so a fall draws its new numbers as the fall begins.
    /// </summary>
    /// <param name="nextNumber">The number of the next tile that falls in; asked column by column, from the bottom up.</param>
    public IEnumerable<TurnStep> Turn(int? tile, Func<int> nextNumber)
    {
        var merge = tile is { } start ? MergeAt(start) : FirstMerge();
        while (merge is not null)
        {
            yield return merge;
            yield return Fall(nextNumber);
            merge = FirstMerge();
        }
    }

    /// <summary>Every grid index in the order of an examination: the top row first, each from the left.</summary>
    public IEnumerable<int> CheckList() =>
        Enumerable.Range(0, Rows).Reverse().SelectMany(y => Enumerable.Range(y * Columns, Columns));

    private MergeStep? FirstMerge()
    {
        foreach (var tile in CheckList())
        {
            if (MergeAt(tile) is { } merge)
            {
                return merge;
            }
        }

        return null;
    }

    /// <summary>Merges the tile's group into it, when it has one: the others leave gaps, and it rises by one.</summary>
    private MergeStep? MergeAt(int tile)
    {
        var number = _numbers[tile];
        var reached = new bool[_numbers.Length];
        reached[tile] = true;
        var flows = TileFlood.Find(_numbers, Columns, reached, tile % Columns, tile / Columns, number, depth: 1);
        if (flows.Count + 1 < TileFlood.SmallestGroup)
        {
            return null;
        }

        var merge = new MergeStep(tile, number, flows);
        flows.ForEach(flow => _numbers[flow.Tile] = Gap);
        _numbers[tile] = merge.Risen;
        return merge;
    }

    private FallStep Fall(Func<int> nextNumber)
    {
        var drops = new List<TileDrop>();
        for (var x = 0; x < Columns; x++)
        {
            var column = x;
            foreach (var (from, to, seconds) in ColumnFall.Plan(Rows, y => _numbers[column + y * Columns] != Gap))
            {
                var number = from is { } row ? Lift(column + row * Columns) : nextNumber();
                _numbers[column + to * Columns] = number;
                drops.Add(new TileDrop(column, from, to, seconds, number));
            }
        }

        return new FallStep(drops);
    }

    private int Lift(int tile)
    {
        var number = _numbers[tile];
        _numbers[tile] = Gap;
        return number;
    }
}
