namespace QZ.Board;

/// <summary>The difficulty that the player has chosen in one puzzle.</summary>
public sealed class DifficultyLevelInfo
{
    public int GameId { get; set; }

    public int DifficultyId { get; set; }

    public string Name { get; set; } = "";

    public string? Description { get; set; }

    /// <summary>How many levels it has.</summary>
    public int MaxLevel { get; set; }

    /// <summary>The gold that unlocks it; 0 when it is free.</summary>
    public int Price { get; set; }

    public void ReSet(int gameId, int difficultyId, string name, int maxLevel, int price) =>
        (GameId, DifficultyId, Name, MaxLevel, Price) = (gameId, difficultyId, name, maxLevel, price);
}
