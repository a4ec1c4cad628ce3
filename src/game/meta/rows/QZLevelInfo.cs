using QZ.Shell.Tables;

namespace QZ.Main;

/// <summary>A player level; the number of rows is the highest one.</summary>
public sealed class QZLevelInfo : ColumnRow
{
    /// <summary>What it takes to rise to this level from the one below.</summary>
    public long Experience { get; set; }

    protected override void ReadColumns(IColumnReader columns) => Experience = columns.Long();
}
