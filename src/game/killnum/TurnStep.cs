namespace QZ.KillNum;

/// <summary>One step of a KillNum turn, for the board screen to show.</summary>
public abstract record TurnStep;

/// <summary>A group of equal numbers flows into its centre, which rises by one. It says what the merge pays.</summary>
/// <param name="Centre">The grid index that the group merges into.</param>
/// <param name="Number">The group's number, which the centre had before it rose.</param>
/// <param name="Flows">The other tiles of the group, in the order that the flood found them.</param>
public sealed record MergeStep(int Centre, int Number, IReadOnlyList<TileFlow> Flows) : TurnStep
{
    /// <summary>The points that each tile of the group brings, the centre too: the group's number.</summary>
    public int TileScore => Number;

    /// <summary>The points of the whole group.</summary>
    public int Score => TileScore * (Flows.Count + 1);

    /// <summary>The energy that the merge gives back once its tiles are in.</summary>
    public int Energy => KillNumBoard.MergeGain;

    /// <summary>The centre's number once the group is in.</summary>
    public int Risen => Number + 1;

    public int MaxDepth => Flows.Max(flow => flow.Depth);
}

/// <summary>The columns close their gaps, and new tiles fill them up from above.</summary>
/// <param name="Drops">Column by column, each from the lowest gap up.</param>
public sealed record FallStep(IReadOnlyList<TileDrop> Drops) : TurnStep
{
    /// <summary>Until the last tile has landed.</summary>
    public float Seconds => Drops.Max(drop => drop.Seconds);
}

/// <summary>A tile that a flood has reached, and the way that it flows when its group merges.</summary>
/// <param name="Tile">Its grid index.</param>
/// <param name="Into">The tile that it was reached from, under which it slides.</param>
/// <param name="Depth">Steps from where the flood began; 1 for that tile's neighbours.</param>
public readonly record struct TileFlow(int Tile, int Into, int Depth);

/// <summary>A tile that a fall moves down its column, or brings in.</summary>
/// <param name="From">The row that the tile leaves; null for a new tile, which comes in from above the board.</param>
/// <param name="Seconds">How long it takes to land.</param>
/// <param name="Number">The tile's number.</param>
public readonly record struct TileDrop(int Column, int? From, int To, float Seconds, int Number);
