using QZ.Engine.Json;
using QZ.Shell;
using QZ.Shell.Tables;

namespace QZ.UI;

/// <summary>Where a screen's layout lies and how the screen opens. Its id is a <see cref="UIFormId"/>.</summary>
public class QZUIFormInfoBase : ColumnRow
{
    public string RootName { get; set; } = "";

    /// <summary>Empty for a layout that lies directly in the UI folder.</summary>
    public string ModuleName { get; set; } = "";

    public string AssetName { get; set; } = "";

    public string UIGroupName { get; set; } = "";

    /// <summary>When false, at most one instance may be open or loading.</summary>
    public bool AllowMultiInstance { get; set; }

    public bool PauseCoveredUIForm { get; set; }

    [NotStored]
    public string AssetPath => AssetUtility.GetUIFormAsset(AssetName, ModuleName, RootName);

    protected override void ReadColumns(IColumnReader columns)
    {
        RootName = columns.Text();
        ModuleName = columns.Text();
        AssetName = columns.Text();
        UIGroupName = columns.Text();
        AllowMultiInstance = columns.Bool();
        PauseCoveredUIForm = columns.Bool();
    }
}
