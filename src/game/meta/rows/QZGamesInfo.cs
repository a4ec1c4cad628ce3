using QZ.Foundation;
using QZ.Shell.Tables;

namespace QZ.Main;

/// <summary>A game; the id is its mode. The four lists run in parallel, with one position for each difficulty.</summary>
public sealed class QZGamesInfo : ColumnRow
{
    /// <summary>A dictionary key.</summary>
    public string GameName { get; set; } = "";

    /// <summary>The card's place in the game list; 0 marks a new game.</summary>
    public int Sort { get; set; }

    public int Type { get; set; }

    /// <summary>A list; empty for the endless game.</summary>
    public string Difficulty { get; set; } = "";

    public string DifficultName { get; set; } = "";

    public string LevelNum { get; set; } = "";

    /// <summary>A list of the gold that unlocks each difficulty; 0 is open from the start.</summary>
    public string Price { get; set; } = "";

    public string IconSprite { get; set; } = "";

    public string BgSprite { get; set; } = "";

    public bool Open { get; set; }

    public int[] Difficulties => Numbers(Difficulty);

    public string[] DifficultyNames => QZString.ToArray<string>(DifficultName, ListSeparator) ?? [];

    public int[] LevelCounts => Numbers(LevelNum);

    public int[] Prices => Numbers(Price);

    protected override void ReadColumns(IColumnReader columns)
    {
        GameName = columns.Text();
        Sort = columns.Int();
        Type = columns.Int();
        Difficulty = columns.Text();
        DifficultName = columns.Text();
        LevelNum = columns.Text();
        Price = columns.Text();
        IconSprite = columns.Text();
        BgSprite = columns.Text();
        Open = columns.Bool();
    }
}
