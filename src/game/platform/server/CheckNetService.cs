using QZ.Foundation;

namespace QZ.Platform.Server;

/// <summary>Finds out whether the internet can be reached, by fetching public pages until one of them loads.</summary>
public sealed class CheckNetService : QZInstance<CheckNetService>
{
    private const string ProbeCommand = "CheckConnectService";
    private const int TriesPerPage = 3;

    private int mCheckCount;
    private Action<bool>? mCallBack;
    private bool mDoChecking;
    private int mUrlIndex;

    /// <summary>The pages, in the order in which they are tried.</summary>
    public IReadOnlyList<string> mCheckUrls { get; set; } = ["https://www.bing.com/", "https://www.speedtest.net/"];

    /// <summary>Starts a probe that answers once. While one runs, the call is ignored.</summary>
    public void StartDoCheckNet(Action<bool>? callBack)
    {
        if (mDoChecking)
        {
            return;
        }

        QZDebug.Log("开始检查网络状态");
        (mDoChecking, mCallBack, mCheckCount) = (true, callBack, 0);
        DoAddCommand();
    }

    /// <summary>Withdraws the question. Tries that are under way run on, and answer nobody.</summary>
    public void StopCheckNet() => (mDoChecking, mCallBack, mCheckCount) = (false, null, 0);

    /// <summary>Sends one try.</summary>
    public void DoAddCommand() => CommandService.Instance.AddExecuteCommand(
        new NetData(ProbeCommand, callBackFc: OnTried) { UrlStr = mCheckUrls[mUrlIndex], ThirdPartyUrl = true });

    private void OnTried(CallBackStatus status, object? result)
    {
        if (status == CallBackStatus.CALL_SUCCESS)
        {
            QZDebug.Log("检查网络链接成功!");
            Answer(isReachable: true);
            return;
        }

        QZDebug.Log("检查网络链接失败!");
        if (++mCheckCount >= TriesPerPage)
        {
            QZDebug.Log("连续3次失败，切换网址检查");
            mCheckCount = 0;
            mUrlIndex++;
        }

        if (mUrlIndex < mCheckUrls.Count)
        {
            DoAddCommand();
        }
        else
        {
            Answer(isReachable: false);
        }
    }

    private void Answer(bool isReachable)
    {
        var callBack = mCallBack;
        StopCheckNet();
        mUrlIndex = 0;
        callBack?.Invoke(isReachable);
    }
}
