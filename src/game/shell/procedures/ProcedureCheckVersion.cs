using System.Text;
using QZ.Engine;
using QZ.Engine.Hosting;
using QZ.Engine.Json;
using QZ.Foundation;
using QZ.Framework.Procedures;
using QZ.Framework.Resources;
using QZ.Framework.Updates;
using QZ.Framework.Web;
using QZ.Platform;
using QZ.Shell.Startup;
using static QZ.Shell.Startup.UpdateAddresses;

namespace QZ.Shell.Procedures;

/// <summary>
/// Finds out which resources are the current ones: the command server says where the version information lies, and that says
/// where the version list lies. A game that reads from its package passes straight through and never touches the network.
/// </summary>
public sealed class ProcedureCheckVersion : ProcedureBase
{
    private const string NoVersionInfo = "网络错误，获取资源配置失败";
    private const string InstallFromStore = "需要新版本。\n请从应用商店安装。";

    private static readonly Global<string?> CurResVersion = new();

    private readonly Retries _retries = new();
    private ProcedureMachine m_procedureOwner = null!;
    private BuildInfo? m_BuildInfo;
    private VersionInfo? m_VersionInfo;

    /// <summary>The resource version name of the last check that succeeded.</summary>
    public static string? mCurResVersion => CurResVersion.Value;

    public override bool UseNativeDialog => true;

    protected override void OnEnter(ProcedureMachine owner)
    {
        m_procedureOwner = owner;
        m_VersionInfo = null;
        Listen<WebRequestSucceeded>(OnWebRequestSuccess);
        Listen<WebRequestFailed>(OnWebRequestFailure);
        CheckNetwork();
    }

    private void CheckNetwork()
    {
        if (GameEntry.Resource.Mode == ResourceMode.Package)
        {
            GameEntry.Resource.Initialize(() => ChangeState<ProcedurePreload>(m_procedureOwner));
        }
        else if (App.Host.Reachability == Reachability.None)
        {
            Retries.Offer(CheckNetwork, "联网失败，请检查网络连接");
        }
        else
        {
            RequestVersionUrl();
        }
    }

    private void RequestVersionUrl()
    {
        UpdateResourceEventArgs.Announce(this, UpdateResourceEventType.UpdateBuildInfo);
        CommandHandler.Instance.AskCommonServer(Constant.NetKey.Hotfix, OnBuildInfo);
    }

    private void OnBuildInfo(CallBackStatus status, object? reply)
    {
        // The command queue outlives a restart, and may answer a procedure that is long gone.
        if (m_procedureOwner.Current != this)
        {
            return;
        }

        if (status != CallBackStatus.CALL_SUCCESS || reply is not BuildInfo info)
        {
            QZDebug.LogWarning("获取配置失败");
            _retries.Repeat(RequestVersionUrl, "网络错误，获取更新配置失败");
            return;
        }

        _retries.Reset();
        m_BuildInfo = info;
        GameEntry.Setting.SetInt(Constant.Setting.ResourceVersion, info.InternalGameVersion);
        RequestVersion();
    }

    private void RequestVersion()
    {
        UpdateResourceEventArgs.Announce(this, UpdateResourceEventType.UpdateResourceFile);
        GameEntry.WebRequest.Add(GetCheckVersionUrl(m_BuildInfo), userData: this);
    }

    private void OnWebRequestSuccess(object? sender, WebRequestSucceeded e)
    {
        if (e.UserData != this)
        {
            return;
        }

        var json = Encoding.UTF8.GetString(e.Response).TrimStart('\uFEFF');
        m_VersionInfo = StartupJson.TryRead(ObjectMapper.FromJson<VersionInfo>, json);
        if (m_VersionInfo is not { } info)
        {
            Log.Error("Parse VersionInfo failure.");
            _retries.Repeat(RequestVersion, NoVersionInfo);
            return;
        }

        _retries.Reset();
        var versionName = GameEntry.QZConfig.VersionName;
        Log.Info($"Latest game version is '{info.LatestGameVersion}', local game version is '{versionName}', "
            + $"local qz version is '{App.Version}'.");
        if (info.ForceGameUpdate)
        {
            GotoUpdateApp();
            return;
        }

        CurResVersion.Value = GetResourceVersionName(versionName, info.InternalResourceVersion);
        GameEntry.Resource.Updater.UpdatePrefixUri = Join(info.GameUpdateUrl, mCurResVersion, FileUtils.GetPlatformPath());
        UpdateVersion();
    }

    private void OnWebRequestFailure(object? sender, WebRequestFailed e)
    {
        if (e.UserData == this)
        {
            Log.Warning($"Check version failure, error message '{e.Error}'.");
            _retries.Repeat(RequestVersion, NoVersionInfo, "重试!!");
        }
    }

    private void UpdateVersion()
    {
        UpdateResourceEventArgs.Announce(this, UpdateResourceEventType.CheckResourceFile);
        var (updater, info) = (GameEntry.Resource.Updater, m_VersionInfo!);
        if (updater.CheckVersionList(info.InternalResourceVersion) == VersionListState.Updated)
        {
            ToUpdateResource();
            return;
        }

        updater.UpdateVersionList(
            info.VersionListLength,
            info.VersionListHashCode,
            info.VersionListZipLength,
            info.VersionListZipHashCode,
            OnUpdateVersionListSuccess,
            OnUpdateVersionListFailure);
    }

    private void OnUpdateVersionListSuccess(string downloadPath, string downloadUri)
    {
        Log.Info($"Update latest version list from '{downloadUri}' success.");
        ToUpdateResource();
    }

    private void OnUpdateVersionListFailure(string downloadUri, string errorMessage)
    {
        Log.Warning($"Update latest version list from '{downloadUri}' failure, error message '{errorMessage}'.");
        _retries.Repeat(UpdateVersion, "网络错误，获取资源列表失败", "重试!");
    }

    private void ToUpdateResource() => ChangeState<ProcedureUpdateResource>(m_procedureOwner);

    /// <summary>
    /// The road ends here: the player stays on the loading layer, with the store page open. Without a page to open the player
    /// is told where the update comes from, and may ask again, since the server may name one by then.
    /// </summary>
    private void GotoUpdateApp()
    {
        var url = GetAppUrl(m_BuildInfo) is { Length: > 0 } fromServer ? fromServer : GetAppUrl(GameEntry.BuiltinData.BuildInfo);

        // A server names the address, and any other scheme could have the system run a file or a program.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var page) || page.Scheme is not ("http" or "https"))
        {
            Log.Error($"The game must be updated, but '{url}' is not a web address and is not opened.");
            Retries.Offer(RequestVersionUrl, InstallFromStore);
            return;
        }

        App.Host.OpenAddress(page);
        Log.Error($"DownloadApp:{url}");
        GameEntry.Platform.DownloadApp(url);
    }
}
