using QZ.Engine;
using QZ.Foundation;
using QZ.Framework.Updates;
using QZ.Shell;

namespace QZ.Platform.Downloads;

/// <summary>The queue of the <see cref="UpdateResourceService"/>. It listens to the updater only while a group is queued.</summary>
internal sealed class GroupUpdates
{
    /// <summary>The queued groups. The first one is being updated, unless its retries have run out.</summary>
    private readonly List<string> mUpdateGroupData = [];

    /// <summary>All callers of a group, from its first request to its completion.</summary>
    private readonly Dictionary<string, GroupProgress?> mCallBackActions = [];
    private readonly List<UpdateData> mUpdateData = [];

    /// <summary>The group that the updater works on, "" when none.</summary>
    private string mCurUpdateGroupName = "";
    private long mTotalLength;
    private long mCurLength;
    private bool _isListening;
    private bool _isCompleting;

    public void Add(string group, GroupProgress? callBack)
    {
        if (mUpdateGroupData.Count == 0)
        {
            Listen();
        }

        var isQueued = mUpdateGroupData.Contains(group);
        if (!isQueued)
        {
            mUpdateGroupData.Add(group);
        }

        mCallBackActions[group] = mCallBackActions.GetValueOrDefault(group) + callBack;
        if (isQueued)
        {
            QZDebug.LogDR("{0} 在下载队列中", group);
        }
        else if (!_isCompleting)
        {
            StartFirst(null);
        }
    }

    /// <summary>Starts the first queued group, unless the updater still works on one.</summary>
    private void StartFirst(string? finished)
    {
        if (mCurUpdateGroupName != "" || mUpdateGroupData.Count == 0)
        {
            return;
        }

        // Each group starts afresh, so that a resource that ran out of retries in an earlier run is reported again.
        (mCurLength, mTotalLength) = (0, 0);
        ForgetRecords();
        mCurUpdateGroupName = mUpdateGroupData[0];
        if (finished is null)
        {
            QZDebug.LogD("{0} 进入下载队列", mCurUpdateGroupName);
        }
        else
        {
            QZDebug.LogD("{0}下载成功,{1}进入下载队列", finished, mCurUpdateGroupName);
        }

        GameEntry.Resource.Updater.UpdateResources(mCurUpdateGroupName, OnCompleted);
    }

    private void Listen()
    {
        if (_isListening)
        {
            return;
        }

        _isListening = true;
        GameEntry.Event.Subscribe<ResourceUpdateStarted>(OnStarted);
        GameEntry.Event.Subscribe<ResourceUpdateChanged>(OnChanged);
        GameEntry.Event.Subscribe<ResourceUpdateSucceeded>(OnSucceeded);
        GameEntry.Event.Subscribe<ResourceUpdateFailed>(OnFailed);
    }

    private void StopListening()
    {
        _isListening = false;
        GameEntry.Event.Unsubscribe<ResourceUpdateStarted>(OnStarted);
        GameEntry.Event.Unsubscribe<ResourceUpdateChanged>(OnChanged);
        GameEntry.Event.Unsubscribe<ResourceUpdateSucceeded>(OnSucceeded);
        GameEntry.Event.Unsubscribe<ResourceUpdateFailed>(OnFailed);
    }

    private void ForgetRecords()
    {
        mUpdateData.ForEach(data => data.Release());
        mUpdateData.Clear();
    }

    private void OnCompleted(string group, bool isWhole)
    {
        QZDebug.LogD("{0} Update resources complete.", group);
        mUpdateGroupData.Remove(group);
        mCurUpdateGroupName = "";

        // Taken out before they are told, so that a caller who queues the group again is kept for the next run. Until
        // they are told, nothing new starts.
        mCallBackActions.Remove(group, out var callers);
        _isCompleting = true;
        try
        {
            if (isWhole)
            {
                QZDebug.LogD("Update other resources complete with no errors.");
                callers?.Invoke(CallBackStatus.CALL_SUCCESS, mCurLength, mTotalLength, group);
            }
            else
            {
                callers?.Invoke(CallBackStatus.CALL_FALIED, mCurLength, mTotalLength, group);
                QZDebug.LogDR("Update other resources complete with errors.");
            }
        }
        finally
        {
            _isCompleting = false;
        }

        if (mUpdateGroupData.Count > 0)
        {
            StartFirst(group);
        }
        else
        {
            StopListening();
            ForgetRecords();
        }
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

    /// <summary>
    /// Forgets a resource that is tried again, so that its next start is reported. One whose retries have run out takes
    /// its group out of the queue; its callers hear of it when the group completes.
    /// </summary>
    private void OnFailed(object? sender, ResourceUpdateFailed e)
    {
        const string Format = "Update resource '{0}' failure from '{1}' with error message '{2}', retry count '{3}'.";
        if (e.RetryCount < e.TotalRetryCount)
        {
            QZDebug.LogD(Format, e.Name, e.Uri, e.Error, e.RetryCount);
            if (Expect(e.Name, "Update failure resource") is { } data)
            {
                mUpdateData.Remove(data);
                data.Release();
            }

            return;
        }

        QZDebug.LogDR(Format, e.Name, e.Uri, e.Error, e.RetryCount);
        mUpdateGroupData.Remove(e.Group);
        if (mUpdateGroupData.Count == 0)
        {
            StopListening();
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
