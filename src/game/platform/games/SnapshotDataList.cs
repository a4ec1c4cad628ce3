using QZ.Foundation;

namespace QZ.Platform.Games;

/// <summary>Several games saved in the cloud.</summary>
public sealed class SnapshotDataList : QZModelBase
{
    public List<SnapshotData> snapshotDatas = [];

    public override int Id => 0;
}
