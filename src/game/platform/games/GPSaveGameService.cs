using QZ.Engine.Json;
using QZ.Foundation;
using QZ.Shell;

namespace QZ.Platform.Games;

/// <summary>Games saved in the cloud, as typed records.</summary>
public class GPSaveGameService : QZInstance<GPSaveGameService>
{
    public Action<SnapshotData>? OnGetSnapshotCallBack { get; set; }

    public Action<SnapshotDataList>? OnGetMultipleSnapshotsCallBack { get; set; }

    /// <summary>The last one received.</summary>
    public SnapshotData? SnapshotData { get; private set; }

    public SnapshotDataList? SnapshotDataList { get; private set; }

    public virtual void OnGetSnapshot(string jsonData)
    {
        SnapshotData = ObjectMapper.FromJson<SnapshotData>(jsonData);
        OnGetSnapshotCallBack?.Invoke(SnapshotData);
    }

    public virtual void OnGetMultipleSnapshots(string jsonData)
    {
        SnapshotDataList = ObjectMapper.FromJson<SnapshotDataList>(jsonData);
        OnGetMultipleSnapshotsCallBack?.Invoke(SnapshotDataList);
    }

    public virtual void WriteSnapshot(string saveData, Action<SnapshotResult>? callBack) =>
        GameEntry.Platform.WriteSnapshot(saveData, TypedAnswer.For(callBack));

    public virtual void ResolvedSnapshot(bool isSaveConflict, Action<SnapshotResult>? callBack) =>
        GameEntry.Platform.ResolvedSnapshot(isSaveConflict, TypedAnswer.For(callBack));

    public virtual void LoadSnapshot(string saveName) => GameEntry.Platform.LoadSnapshot(saveName);

    public virtual void LoadSnapshotByPlayerId() => GameEntry.Platform.LoadSnapshotByPlayerId();

    public virtual void ShowSavedGamesUI() => GameEntry.Platform.ShowSavedGamesUI();
}
