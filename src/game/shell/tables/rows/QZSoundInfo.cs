using QZ.Shell.Tables;

namespace QZ.Main;

/// <summary>A sound, played by its id.</summary>
public sealed class QZSoundInfo : ColumnRow
{
    public string AssetName { get; set; } = "";

    /// <summary>Within its group.</summary>
    public float Volume { get; set; }

    /// <summary>1 for music, 2 for an effect.</summary>
    public int Type { get; set; }

    public int Priority { get; set; }

    public bool Loop { get; set; }

    protected override void ReadColumns(IColumnReader columns)
    {
        AssetName = columns.Text();
        Volume = columns.Float();
        Type = columns.Int();
        Priority = columns.Int();
        Loop = columns.Bool();
    }
}
