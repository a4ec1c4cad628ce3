using QZ.Shell.Tables;

namespace QZ.Main;

/// <summary>A scene that the scene-change procedure can load.</summary>
public sealed class QZSceneInfo : ColumnRow
{
    public string AssetName { get; set; } = "";

    /// <summary>A row of SoundInfo.</summary>
    public int BackgroundMusicId { get; set; }

    protected override void ReadColumns(IColumnReader columns)
    {
        AssetName = columns.Text();
        BackgroundMusicId = columns.Int();
    }
}
