using QZ.Shell.Tables;

namespace QZ.Main;

/// <summary>The layout of one type of entity.</summary>
public sealed class QZEntityInfo : ColumnRow
{
    public string AssetName { get; set; } = "";

    protected override void ReadColumns(IColumnReader columns) => AssetName = columns.Text();
}
