using QZ.Foundation;

namespace QZ.Platform.Games;

/// <summary>A game saved in the cloud, with the save that it conflicts with, if any.</summary>
public sealed class SnapshotData : QZModelBase
{
    public int status;
    public bool isConflict;
    public string? playerId;
    public string? snapshotData;
    public string? conflictSnapshotData;
    public string? conflictId;
    public string? saveName;
    public long snapshotSaveTime;
    public long conflictSnapshotSaveTime;

    public override int Id => 0;
}
