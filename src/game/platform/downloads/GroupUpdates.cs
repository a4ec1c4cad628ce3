using QZ.Engine;
using QZ.Foundation;
using QZ.Framework.Updates;
using QZ.Shell;

namespace QZ.Platform.Downloads;

/// <summary>The queue of the <see cref="UpdateResourceService"/>. It listens to the updater only while a group is queued.</summary>
internal sealed class GroupUpdates
{
    /// <summary>The queued groups with all their callers. The first one is being updated.</summary>
    private readonly OrderedDictionary<string, GroupProgress?> mCallBackActions = [];
    private readonly List<UpdateData> mUpdateData = [];
    private long mTotalLength;
    private long mCurLength;

    public void Add(string group, GroupProgress? callBack)
    {
        if (!mCallBackActions.TryAdd(group, callBack))
        {
            mCallBackActions[group] += callBack;
            QZDebug.LogDR("{0} 在下载队列中", group);
        }
        else if (mCallBackActions.Count == 1)
        {
            Begin();
            QZDebug.LogD("{0} 进入下载队列", group);
            GameEntry.Resource.Updater.UpdateResources(group, OnCompleted);
        }
    }

    private void Begin()
    {
        (mCurLength, mTotalLength) = (0, 0);
        GameEntry.Event.Subscribe<ResourceUpdateStarted>(OnStarted);
        GameEntry.Event.Subscribe<ResourceUpdateChanged>(OnChanged);
        GameEntry.Event.Subscribe<ResourceUpdateSucceeded>(OnSucceeded);
        GameEntry.Event.Subscribe<ResourceUpdateFailed>(OnFailed);
    }

    private void End()
    {
        GameEntry.Event.Unsubscribe<ResourceUpdateStarted>(OnStarted);
        GameEntry.Event.Unsubscribe<ResourceUpdateChanged>(OnChanged);
        GameEntry.Event.Unsubscribe<ResourceUpdateSucceeded>(OnSucceeded);
        GameEntry.Event.Unsubscribe<ResourceUpdateFailed>(OnFailed);
        mUpdateData.ForEach(data => data.Release());
        mUpdateData.Clear();
    }

    private void OnCompleted(string group, bool isWhole)
    {
        QZDebug.LogD("{0} Update resources complete.", group);
        mCallBackActions.Remove(group, out var callers);
        if (mCallBackActions.Keys.FirstOrDefault() is { } next)
        {
            QZDebug.LogD("{0}下载成功,{1}进入下载队列", group, next);
            GameEntry.Resource.Updater.UpdateResources(next, OnCompleted);
        }
        else
        {
            End();
        }

        // The callers come last, so that one of them may queue a failed group again.
        QZDebug.LogD(isWhole ? "Update other resources complete with no errors." : "Update other resources complete with errors.");
        callers?.Invoke(isWhole ? CallBackStatus.CALL_SUCCESS : CallBackStatus.CALL_FALIED, mCurLength, mTotalLength, group);
    }

    private void OnStarted(object? sender, ResourceUpdateStarted e)
    {
        if (mUpdateData.Find(data => data.Name == e.Name) is { } known)
        {
            QZDebug.LogW("Update resource '{0}' is invalid.", e.Name);
            known.Length = 0;
            return;
        }

        QZDebug.LogD("{0} Update resource start.", e.Group);
        (mCurLength, mTotalLength) = (0, e.ZipLength);
        mUpdateData.Add(UpdateData.Create(e.Name, e.Group, e.ZipLength));
        mCallBackActions.GetValueOrDefault(e.Group)?.Invoke(CallBackStatus.CALL_START, 0, e.ZipLength, e.Name);
    }

    private void OnChanged(object? sender, ResourceUpdateChanged e)
    {
        if (Expect(e.Name) is { } data)
        {
            mCurLength = data.Length = e.CurrentLength;
            mCallBackActions.GetValueOrDefault(e.Group)?.Invoke(CallBackStatus.CALL_UPDATE, mCurLength, data.TotalLength, e.Name);
        }
    }

    private void OnSucceeded(object? sender, ResourceUpdateSucceeded e)
    {
        Log.Info($"Update resource '{e.Name}' success.");
        if (Expect(e.Name) is { } data)
        {
            data.Length = e.ZipLength;
            QZDebug.LogD("Success={0}={1}", e.Name, data.Length);
        }
    }

    /// <summary>Forgets the resource, so that its next start is reported. Its group stays queued until it completes.</summary>
    private void OnFailed(object? sender, ResourceUpdateFailed e)
    {
        QZDebug.LogD(
            "Update resource '{0}' failure from '{1}' with error message '{2}', retry count '{3}'.",
            e.Name, e.Uri, e.Error, e.RetryCount);
        if (Expect(e.Name, "Update failure resource") is { } data)
        {
            mUpdateData.Remove(data);
            data.Release();
        }
    }

    private UpdateData? Expect(string name, string subject = "Update resource")
    {
        var data = mUpdateData.Find(data => data.Name == name);
        if (data is null)
        {
            Log.Warning($"{subject} '{name}' is invalid.");
        }

        return data;
    }
}
