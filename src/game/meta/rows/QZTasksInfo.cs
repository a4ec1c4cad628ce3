using QZ.Shell.Tables;

namespace QZ.Main;

/// <summary>A task. Its name and description are in the dictionary, under its id.</summary>
public sealed class QZTasksInfo : ColumnRow
{
    public string TaskName { get; set; } = "";

    /// <summary>The game that counts; 0 for any.</summary>
    public int GameMode { get; set; }

    /// <summary>The difficulty that counts; 0 for any.</summary>
    public int GameDifficulty { get; set; }

    /// <summary>A <see cref="Shell.TaskType"/>.</summary>
    public int Type { get; set; }

    public string Condition { get; set; } = "";

    /// <summary>A list of the value to reach in each phase.</summary>
    public string Target { get; set; } = "";

    /// <summary>A list of the gold paid for each phase.</summary>
    public string Reward { get; set; } = "";

    public string Desc { get; set; } = "";

    /// <summary>Where the go button leads; 0 for nowhere.</summary>
    public int UIFormId { get; set; }

    /// <summary>With 0 a claim takes its phase's target off the value; otherwise the value keeps growing.</summary>
    public int ValueType { get; set; }

    public int[] Targets => Numbers(Target);

    public int[] Rewards => Numbers(Reward);

    protected override void ReadColumns(IColumnReader columns)
    {
        TaskName = columns.Text();
        GameMode = columns.Int();
        GameDifficulty = columns.Int();
        Type = columns.Int();
        Condition = columns.Text();
        Target = columns.Text();
        Reward = columns.Text();
        Desc = columns.Text();
        UIFormId = columns.Int();
        ValueType = columns.Int();
    }
}
