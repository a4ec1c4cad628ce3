using QZ.Shell.Tables;

namespace QZ.Main;

/// <summary>The name of a Sudoku level asset.</summary>
public sealed class QZSudokuLevelsInfo : ColumnRow
{
    public string AssetName { get; set; } = "";

    protected override void ReadColumns(IColumnReader columns) => AssetName = columns.Text();
}
