using QZ.Shell.Tables;

namespace QZ.Main;

/// <summary>A puzzle that can be drawn as the challenge of the day.</summary>
public sealed class QZDailyChallengeInfo : ColumnRow
{
    public int GameMode { get; set; }

    public int GameDifficulty { get; set; }

    public int Level { get; set; }

    /// <summary>The countdown, in seconds.</summary>
    public int Limit { get; set; }

    public int Target { get; set; }

    /// <summary>A list: gold, then experience.</summary>
    public string Reward { get; set; } = "";

    public string Desc { get; set; } = "";

    public int RewardGold => Numbers(Reward).ElementAtOrDefault(0);

    public int RewardExperience => Numbers(Reward).ElementAtOrDefault(1);

    protected override void ReadColumns(IColumnReader columns)
    {
        GameMode = columns.Int();
        GameDifficulty = columns.Int();
        Level = columns.Int();
        Limit = columns.Int();
        Target = columns.Int();
        Reward = columns.Text();
        Desc = columns.Text();
    }
}
