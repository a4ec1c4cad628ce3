using QZ.Shell.Tables;

namespace QZ.Main;

/// <summary>A tuning value, looked up by its key.</summary>
public sealed class QZParameterInfo : ColumnRow
{
    public string Key { get; set; } = "";

    public string Value { get; set; } = "";

    protected override void ReadColumns(IColumnReader columns)
    {
        Key = columns.Text();
        Value = columns.Text();
    }
}
