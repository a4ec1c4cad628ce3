namespace QZ.KillNum;

/// <summary>How one column closes its gaps: the tiles drop one after the other, and the new ones land together on top.</summary>
public static class ColumnFall
{
    private const float SecondsPerTile = 0.08f;

    /// <summary>A drop for every row from the lowest gap upwards, in that order.</summary>
    public static List<Drop> Plan(int rows, Func<int, bool> hasTile)
    {
        var standing = Enumerable.Range(0, rows).Where(hasTile).ToList();
        var firstGap = Enumerable.Range(0, rows).TakeWhile(hasTile).Count();
        return
        [
            .. Enumerable.Range(firstGap, rows - firstGap).Select(row => row < standing.Count
                ? new Drop(standing[row], row, (row - firstGap + 1) * SecondsPerTile)
                : new Drop(null, row, (rows - firstGap) * SecondsPerTile)),
        ];
    }

    /// <param name="From">The row that the tile leaves; null for a new tile.</param>
    public readonly record struct Drop(int? From, int To, float Seconds);
}
