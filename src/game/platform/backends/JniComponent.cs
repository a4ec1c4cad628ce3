/*
 * Forwards platform operations to Java and feeds Java's messages back into the game. Most calls
 * pass through one of two JavaClass wrappers, which build the signature from the argument types,
 * so changing an argument's type here changes which Java method is looked up. Answers that come
 * later arrive as bridge messages, are posted to the game thread and end in ReceiveMessage of the
 * platform facade.
 */
using System.Globalization;
using QZ.Engine;
using QZ.Engine.Hosting;
using QZ.Foundation;
using QZ.Shell;

namespace QZ.Platform.Backends;

/// <summary>The back end on Android: static calls on the project's Java class and on the one common to all projects.</summary>
public sealed partial class JniComponent : PlatformInterface
{
    private const string CommonClassName = "com.qz.jni.JniService";
    private const string FrameClassName = "java.lang.StackTraceElement";

    private readonly IJavaBridge _bridge;
    private readonly JavaClass _project;
    private readonly JavaClass _common;
    private int mVersionCode;

    public JniComponent(IJavaBridge bridge, string className)
    {
        (_bridge, _project, _common) = (bridge, new(bridge, className), new(bridge, CommonClassName));
        mAndroidObject = _project.New();
        mBaseAndroidObject = _common.New();

        // Handlers run on the game thread, whichever thread the bridge raises the event on.
        // GameEntry.Platform is read when the message runs, not when it is subscribed, so after a
        // restart the message reaches the facade of that time.
        var gameThread = MainThread.Instance;
        bridge.MessageSent += (method, text) => gameThread.Post(() => GameEntry.Platform.ReceiveMessage(method, text));
    }

    /// <summary>The instance of the project's class, held for as long as the back end lives.</summary>
    public object mAndroidObject { get; }

    public object mBaseAndroidObject { get; }

    public override void InitSdk(int type) => _project.Call("initSdk", type);

    public override void HideLogo() => _project.Call("hideLogo");

    /// <summary>
    /// Java gets three times the given number: 20 arrives as 60.
    /// </summary>
    public override void Vibrate(int time) => _project.Call("vibrate", 3 * time);

    public override bool IsIphoneX() => _common.Call<bool>("isIphoneX");

    public override string GetChannel() => _common.Call<string>("getChannel") ?? "";

    public override void Login(int type) => _project.Call("onLogin", type);

    public override bool IsVisitor() => _project.Call<bool>("isVisitor");

    public override void OnLoginOut() => _project.Call("OnLoginOut");

    /// <summary>
    /// The enum goes over as a plain int, giving the signature (ILjava/lang/String;)Z.
    /// </summary>
    public override bool CheckAd(AdsType type, string placeId) => _common.Call<bool>("checkAd", (int)type, placeId);

    public override void ShowAd(AdsType type, string placeId, int px, int py) => _common.Call("showAd", (int)type, placeId, px, py);

    public override void CloseAd(int type) => _common.Call("closeAd", type);

    public override bool CheckConfigAd(string adParamJson) => _common.Call<bool>("CheckConfigAd", adParamJson);

    public override void ShowConfigAd(string adParamJson) => _common.Call("ShowConfigAd", adParamJson);

    public override void CloseConfigAd(string adParamJson) => _common.Call("CloseConfigAd", adParamJson);

    public override void ToShare(string title, string content, string url) => _project.Call("toShare", title, content, url);

    public override void OnEventCount(string eventName, string paramJson) => _common.Call("onEventCount", eventName, paramJson);

    public override void OnEventUserProperty(string eventName, string param) => _common.Call("onEventUserProperty", eventName, param);

    public override void OnUserProperty(string eventName, string param) => _common.Call("onUserProperty", eventName, param);

    public override void Rate(int star) => _project.Call("rate", star);

    public override void CopyToClipboard(string input) => CustomMethod("copyTextToClipboard", input);

    public override void DownloadApp(string url) => _project.Call("downloadApp", url);

    public override void OnCheckHotfix() => _project.Call("OnCheckHotfix");

    /// <summary>
    /// Java's answer is kept after the first call. Zero marks a code not read yet, so an answer of
    /// zero is asked for again next time.
    /// </summary>
    public override int GetVersionCode() => mVersionCode != 0 ? mVersionCode : mVersionCode = _project.Call<int>("getVersionCode");

    public override void ExitGame() => CustomMethod(QZConstant.ActionName.ExitGame, "");

    public override void CustomMethod(string eventName, string? param) => _common.Call("customMethod", eventName, param);

    /// <summary>
    /// The event name is itself the Java method to call, which must take one string and return
    /// nothing, whereas CustomMethod passes the name as data to a fixed method. A null param is
    /// still signed as a string.
    /// </summary>
    public override void CustomProjectMethod(string eventName, string? param) => _project.Call(eventName, param);

    public override string CustomMethodByString(string eventName, string? param) =>
        _common.Call<string>("customMethodByString", eventName, param) ?? "";

    public override string CustomProjectMethodByString(string eventName, string? param) =>
        _project.Call<string>(eventName, param) ?? "";

    public override string GetAlbumPath() => _project.Call<string>("getAlbumPath") ?? "";

    public override void ChangeOrientation(Orientation orientation) => _project.Call("ChangeOrientation", (int)orientation);

    public override void StatOpenAppTime(string key, string netWork) => _project.Call("StatOpenAppTime", key, netWork);

    public override void BuylyCatchException(string content) => _project.Call("buylyCatchException", content);

    /// <summary>Builds a Java exception with the game's own frames, so that the crash recorder can group the reports.</summary>
    public override void RecordCustomException(string name, string reason, string stackTraceString)
    {
        var exception = new JavaClass(_bridge, "java.lang.Exception").New($"{name}:{reason}");
        var frameClass = new JavaClass(_bridge, FrameClassName);
        // The line is parsed because the StackTraceElement constructor takes three strings and an
        // int; text that is not a number throws. The query is lazy, so the Java frames are made
        // only when the array is built below.
        var frames = QZString.ParseStackTraceString(stackTraceString).Select(frame =>
            frameClass.New(frame["class"], frame["method"], frame["file"], int.Parse(frame["line"], CultureInfo.InvariantCulture)));

        // Replaces the trace that Java recorded when the exception was made, so it has to come
        // before the log call.
        _bridge.Call(exception, "setStackTrace", "([Ljava/lang/StackTraceElement;)V", _bridge.NewArray(FrameClassName, [.. frames]));
        // Bypasses JavaClass, which signs only plain values and would throw on an exception
        // object.
        _bridge.CallStatic(CommonClassName, "logException", "(Ljava/lang/Throwable;)V", exception);
    }
}
