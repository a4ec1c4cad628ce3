using QZ.Shell.Tables;

namespace QZ.Main;

/// <summary>A theme of the shop.</summary>
public sealed class QZShopInfo : ColumnRow
{
    /// <summary>A dictionary key.</summary>
    public string Name { get; set; } = "";

    public int Sort { get; set; }

    public int Type { get; set; }

    /// <summary>A dictionary key.</summary>
    public string Desc { get; set; } = "";

    /// <summary>The length of a trial, in seconds.</summary>
    public int TryTime { get; set; }

    public int Price { get; set; }

    protected override void ReadColumns(IColumnReader columns)
    {
        Name = columns.Text();
        Sort = columns.Int();
        Type = columns.Int();
        Desc = columns.Text();
        TryTime = columns.Int();
        Price = columns.Int();
    }
}
