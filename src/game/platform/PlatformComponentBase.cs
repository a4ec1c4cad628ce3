using QZ.Engine;
using QZ.Engine.Json;
using QZ.Foundation;
using QZ.Framework;
using QZ.Platform.Backends;

namespace QZ.Platform;

/// <summary>
/// The one way to the services of the device: ads, analytics, sign-in, leaderboards and the like. It forwards to a back end
/// and hands the native side's answers to the callbacks that wait for them.
/// </summary>
public abstract partial class PlatformComponentBase : Service
{
    private const int MaxPooledMaps = 20;

    private static readonly Global<ProcessState> Process = new(() => new());

    private readonly Dictionary<string, Action<QZModelBase?>> mCallBacks = [];
    private readonly List<Dictionary<string, string>> mParamList = [];

    /// <summary>The native side has switched debug logging on.</summary>
    public bool IsDebug => Process.Value.IsDebug;

    /// <summary>The back end, made on first use and kept for the process.</summary>
    public PlatformInterface Platform => Process.Value.mPlatform ??= InitPlatform();

    /// <summary>An empty map for parameters; hand it back with <see cref="RecycleDic"/>.</summary>
    public Dictionary<string, string> ParamDic
    {
        get
        {
            if (mParamList is not [var map, ..])
            {
                return [];
            }

            mParamList.RemoveAt(0);
            return map;
        }
    }

    /// <summary>The Java class of the project's own services.</summary>
    protected string mClassName { get; set; } = "com.qz.service.JniService";

    /// <summary>Offers a back end in place of the host's own. It is taken unless the process has one already.</summary>
    public static void UseBackEnd(PlatformInterface backEnd) => Process.Value.mPlatform ??= backEnd;

    public void RecycleDic(Dictionary<string, string> map)
    {
        if (mParamList.Count < MaxPooledMaps)
        {
            map.Clear();
            mParamList.Add(map);
        }
    }

    /// <summary>Starts the native services; a restart of the game does not start them again.</summary>
    public virtual void InitSdk(int type)
    {
        if (!Process.Value.isInit)
        {
            Process.Value.isInit = true;
            Platform.InitSdk(type);
        }
    }

    public void SendEvent(string eventName, string paramJson) => Platform.OnEventCount(eventName, paramJson);

    public void SendEvent(string eventName, Dictionary<string, string>? param, bool isShuShu)
    {
        if (isShuShu && param is not null)
        {
            param["ShuShu"] = "true";
        }

        SendEvent(eventName, param is { Count: > 0 } ? ObjectMapper.ToJson(param) : "");
    }

    public void OnEventUserProperty(string eventName, string param) => Platform.OnEventUserProperty(eventName, param);

    public void OnUserProperty(string eventName, string param) => Platform.OnUserProperty(eventName, param);

    /// <summary>Runs the operation that a native message names. Only the ones listed here can be reached from outside.</summary>
    public virtual void ReceiveMessage(string method, string text)
    {
        Action<string> receive = method switch
        {
            nameof(AdStatusListen) => AdStatusListen,
            nameof(OnVideoAdReward) => OnVideoAdReward,
            nameof(LoginData) => LoginData,
            nameof(FireBaseRemoteConfigData) => FireBaseRemoteConfigData,
            nameof(OnGetSnapshot) => OnGetSnapshot,
            nameof(OnGetMultipleSnapshots) => OnGetMultipleSnapshots,
            nameof(PlatformCallBack) => PlatformCallBack,
            nameof(IsOpenDebug) => IsOpenDebug,
            nameof(SimulateBackgroundAction) => SimulateBackgroundAction,
            nameof(EnterForeground) => _ => EnterForeground(),
            nameof(CatchException) => CatchException,
            nameof(BuylyCatchException) => BuylyCatchException,
            _ => _ => Log.Warning($"Nobody takes the native message '{method}'."),
        };
        receive(text);
    }

    /// <summary>A subclass's chance to set <see cref="mClassName"/> before the back end is made.</summary>
    protected virtual void ChangingClassName()
    {
    }

    protected virtual PlatformInterface InitPlatform()
    {
        ChangingClassName();
        return App.Host.Java is { } bridge ? new JniComponent(bridge, mClassName) : new DesktopPlatform();
    }

    /// <summary>The entry goes first, so that its callback may ask again under the same key.</summary>
    private void Answer(string key, QZModelBase? data)
    {
        if (mCallBacks.Remove(key, out var callBack))
        {
            callBack(data);
        }
    }

    private string ToJsonAndRecycle(Dictionary<string, string> map)
    {
        var json = ObjectMapper.ToJson(map);
        RecycleDic(map);
        return json;
    }

    /// <summary>What outlives a restart, since the native side says it only once. Waiting callbacks end with their screens.</summary>
    private sealed class ProcessState
    {
        public PlatformInterface? mPlatform;
        public bool isInit;
        public bool IsDebug;
        public bool IsGPLogin;
        public EnumNetWorkState NetWorkState;
        public int mAloneNotNetCheckCount;
        public Dictionary<string, FBCData>? mConfigData;
    }
}
