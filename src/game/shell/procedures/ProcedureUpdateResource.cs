/*
 * Brings the resources up to date and then changes to ProcedurePreload. CheckResources answers in
 * OnCheckResourcesComplete, which finishes at once, starts the download or asks the player first.
 * The group Base is followed by Music through the same completion callback, and a failed group is
 * handed to the retries, which get StartUpdateResources to run again. Meanwhile the update events
 * keep m_UpdateLengthData current, and the progress display is computed from it. The end is
 * signalled by m_UpdateAllComplete, which OnUpdate polls.
 */
using QZ.Engine;
using QZ.Engine.Scene;
using QZ.Foundation;
using QZ.Framework;
using QZ.Framework.Procedures;
using QZ.Framework.Updates;
using QZ.Shell.Startup;
using static QZ.Shell.Constant;

namespace QZ.Shell.Procedures;

/// <summary>Downloads the resources that are out of date, "Base" and then "Music", asking first when that is much.</summary>
public sealed class ProcedureUpdateResource : ProcedureBase
{
    /// <summary>
    /// Comes to 2,097,152 bytes, compared with the zipped total; exactly that many still download
    /// without a question, one more byte brings up the dialog.
    /// </summary>
    private const long MostBytesWithoutAsking = 2 * 1024 * 1024;
    private const string PoorConnection = "网络状态不佳";
    private const string NotTheListedFile = "下载的文件与更新不符。\n请稍后再试。";

    private readonly Retries _retries = new();

    /// <summary>The bytes received so far, by resource name.</summary>
    private readonly Dictionary<string, int> m_UpdateLengthData = [];
    private bool m_UpdateAllComplete;
    private int m_UpdateCount;
    private long m_UpdateTotalZipLength;
    private int m_UpdateSuccessCount;
    private UpdateResourceForm? m_UpdateResourceForm;

    /// <summary>A file of this attempt failed for good because it was not the listed one, which no connection puts right.</summary>
    private bool _sawMismatch;

    public override bool UseNativeDialog => true;

    protected override void OnEnter(ProcedureMachine owner)
    {
        // The reset and the listeners come before CheckResources: if its callback ran during the
        // call, a later reset would wipe out the counts or the completion flag it had set.
        m_UpdateAllComplete = false;
        (m_UpdateCount, m_UpdateTotalZipLength, m_UpdateSuccessCount) = (0, 0, 0);
        m_UpdateLengthData.Clear();
        Listen<ResourceUpdateStarted>(OnResourceUpdateStart);
        Listen<ResourceUpdateChanged>(OnResourceUpdateChanged);
        Listen<ResourceUpdateSucceeded>(OnResourceUpdateSuccess);
        Listen<ResourceUpdateFailed>(OnResourceUpdateFailure);
        UpdateResourceEventArgs.Announce(this, UpdateResourceEventType.UpdateResource);
        GameEntry.Resource.Updater.CheckResources(OnCheckResourcesComplete);
    }

    protected override void OnUpdate(ProcedureMachine owner, float elapseSeconds, float realElapseSeconds)
    {
        if (m_UpdateAllComplete)
        {
            ChangeState<ProcedurePreload>(owner);
        }
    }

    protected override void OnLeave(ProcedureMachine owner, bool isShutdown)
    {
        m_UpdateResourceForm?.Node.Destroy();
        m_UpdateResourceForm = null;
        base.OnLeave(owner, isShutdown);
    }

    private static void WarnOfUnexpected(string name) => Log.Warning($"Update resource '{name}' is invalid.");

    private void OnCheckResourcesComplete(ResourceCheck check)
    {
        Log.Info($"Check resources complete, '{check.UpdateCount}' resources need to update, "
            + $"zip length is '{check.UpdateTotalZipLength}', unzip length is '{check.UpdateTotalLength}'.");
        (m_UpdateCount, m_UpdateTotalZipLength) = (check.UpdateCount, check.UpdateTotalZipLength);
        if (m_UpdateCount <= 0)
        {
            ProcessUpdateResourcesComplete();
        }
        else if (m_UpdateTotalZipLength <= MostBytesWithoutAsking)
        {
            StartUpdateResources();
        }
        else
        {
            ConfirmForm.Show("检测到新版本\n请更新后进行游戏，以获得更加流畅的体验。", "更新", "退出", isSingle: false, OnPromptAnswered);
        }
    }

    private void OnPromptAnswered(bool agrees)
    {
        if (agrees)
        {
            StartUpdateResources();
        }
        else
        {
            GameEntry.Shutdown(ShutdownType.Quit);
        }
    }

    /// <summary>
    /// Also the entry for a repeated attempt, hence the ??=, which keeps the form already on
    /// screen. The mismatch flag is cleared so that the next message speaks of this attempt alone.
    /// It begins with Base again even when Music was the group that failed.
    /// </summary>
    private void StartUpdateResources()
    {
        var template = GameEntry.BuiltinDataGame.UpdateResourceFormTemplate;
        m_UpdateResourceForm ??= template.Instantiate(Stage.Root).Get<UpdateResourceForm>();
        _sawMismatch = false;
        StartGroup(ResourceGroup.Base);
    }

    private void StartGroup(string group)
    {
        Log.Info($"Start update resource group '{group}' ...");
        GameEntry.Resource.Updater.UpdateResources(group, OnUpdateResourcesComplete);
    }

    private void OnUpdateResourcesComplete(string resourceGroup, bool result)
    {
        var subject = resourceGroup == ResourceGroup.Base ? $"resource group '{resourceGroup}'" : "other resources";
        if (!result)
        {
            Log.Error($"Update {subject} complete with errors.");
            // One mismatch in the attempt decides the text, even if other files failed because of
            // the connection.
            _retries.Repeat(StartUpdateResources, _sawMismatch ? NotTheListedFile : PoorConnection);
            return;
        }

        Log.Info($"Update {subject} complete with no errors.");
        if (resourceGroup == ResourceGroup.Base)
        {
            StartGroup(ResourceGroup.Music);
        }
        else
        {
            ProcessUpdateResourcesComplete();
        }
    }

    private void ProcessUpdateResourcesComplete() => m_UpdateAllComplete = true;

    private void OnResourceUpdateStart(object? sender, ResourceUpdateStarted e)
    {
        // A name can still be present from an attempt that failed for good, as that path does not
        // remove it. Its length then goes back to 0, so the old bytes are not counted on top of
        // the new ones.
        if (!m_UpdateLengthData.TryAdd(e.Name, 0))
        {
            WarnOfUnexpected(e.Name);
            Count(e.Name, 0);
        }
    }

    private void OnResourceUpdateChanged(object? sender, ResourceUpdateChanged e) => Count(e.Name, e.CurrentLength);

    private void OnResourceUpdateSuccess(object? sender, ResourceUpdateSucceeded e)
    {
        Log.Info($"Update resource '{e.Name}' success.");
        // Raised before Count, because Count redraws the progress text and that shows the number
        // of finished files.
        m_UpdateSuccessCount += m_UpdateLengthData.ContainsKey(e.Name) ? 1 : 0;
        Count(e.Name, e.ZipLength);
    }

    private void OnResourceUpdateFailure(object? sender, ResourceUpdateFailed e)
    {
        var message =
            $"Update resource '{e.Name}' failure from '{e.Uri}' with error message '{e.Error}', retry count '{e.RetryCount}'.";
        // With a TotalRetryCount of 3, a RetryCount of 3 is final: the entry stays and the group's
        // completion callback deals with the failure. At 1 or 2 the entry is removed, which takes
        // the bytes of the broken try out of the sum and lets a new start add the name again.
        if (e.RetryCount >= e.TotalRetryCount)
        {
            Log.Error(message);
            _sawMismatch |= e.IsMismatch;
            return;
        }

        Log.Info(message);
        if (!m_UpdateLengthData.Remove(e.Name))
        {
            WarnOfUnexpected(e.Name);
        }

        RefreshProgress();
    }

    private void Count(string name, int length)
    {
        // Lengths are accepted only for names that a start event has entered; others are logged
        // and leave the sum untouched.
        if (!m_UpdateLengthData.ContainsKey(name))
        {
            WarnOfUnexpected(name);
            return;
        }

        m_UpdateLengthData[name] = length;
        RefreshProgress();
    }

    private void RefreshProgress()
    {
        // Widened to long because Sum over int throws OverflowException once the total passes
        // 2,147,483,647 bytes.
        var current = m_UpdateLengthData.Values.Sum(length => (long)length);
        // The cast comes before the division, which would otherwise be a whole-number one and give
        // 0 until the end: 1,048,576 of 4,194,304 bytes gives 0.25.
        var progress = (float)current / m_UpdateTotalZipLength;
        var numbers = GameLanguages.NumbersOf(GameEntry.Localization.Language);
        var description = GameEntry.Localization.GetString(
            "UpdateResource.Tips",
            m_UpdateSuccessCount,
            m_UpdateCount,
            StringUtils.GetLengthString(current, numbers),
            StringUtils.GetLengthString(m_UpdateTotalZipLength, numbers),
            progress,
            StringUtils.GetLengthString((long)GameEntry.Download.CurrentSpeed, numbers));
        m_UpdateResourceForm?.SetProgress(progress, description);
    }
}
