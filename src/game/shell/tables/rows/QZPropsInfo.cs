using QZ.Shell.Tables;

namespace QZ.Main;

/// <summary>A help that the player can buy.</summary>
public sealed class QZPropsInfo : ColumnRow
{
    /// <summary>In gold.</summary>
    public int Price { get; set; }

    public string Name { get; set; } = "";

    protected override void ReadColumns(IColumnReader columns)
    {
        Price = columns.Int();
        Name = columns.Text();
    }
}
