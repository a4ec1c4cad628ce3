/*
 * Calls native actions by name and brings their answers back to the callers. CustomMethodByString
 * returns its answer at once, while an answer that comes later is matched by a callback name. For
 * that, Ask writes a time-stamped name into the request and registers the callback under it, and
 * DoCustomCallBack looks the name up in the JSON that the native side sends. Requests with several
 * values start as a pooled map from Parameters, which is turned into JSON and recycled before the
 * call.
 */
using System.Text.Json.Nodes;
using QZ.Engine;
using QZ.Foundation;
using static System.FormattableString;
using ActionName = QZ.Foundation.QZConstant.ActionName;

namespace QZ.Platform;

// Custom methods: native actions that are called by name, with one text.
public abstract partial class PlatformComponentBase
{
    private const string CallBackNameKey = "callBackName";
    private const string PrivacyPage = "privacy";

    /// <summary>
    /// Callbacks that still wait for an answer, by callback name. An entry leaves when its answer
    /// arrives, so one registration runs at most once.
    /// </summary>
    private readonly Dictionary<string, Action<string>> mCustomCallBacks = [];

    public void CustomMethod(string eventName, string paramJoson)
    {
        // LogNormal carries text for the native log, so it is not copied into the debug log as
        // well.
        if (!eventName.Contains(ActionName.LogNormal))
        {
            QZDebug.LogD("CustomMethod eventName: {0} , param:  {1}", eventName, paramJoson);
        }

        Platform.CustomMethod(eventName, paramJoson);
    }

    /// <summary>Takes the map back into the pool.</summary>
    public void CustomMethod(string eventName, Dictionary<string, string> param) => CustomMethod(eventName, ToJsonAndRecycle(param));

    public string CustomMethodByString(string eventName, string paramJoson)
    {
        QZDebug.LogD("CustomMethodByString call eventName: {0} , paramJoson:  {1}", eventName, paramJoson);
        var answer = Platform.CustomMethodByString(eventName, paramJoson);
        QZDebug.LogD("CustomMethodByString retString: {0}", answer);
        return answer;
    }

    /// <summary>Takes the map back into the pool.</summary>
    public string CustomMethodByString(string eventName, Dictionary<string, string> param) =>
        CustomMethodByString(eventName, ToJsonAndRecycle(param));

    public void CustomMethodByCallBack(string eventName, string paramJoson, string callBackName, Action<string>? callBack)
    {
        // Registered before the call, so that an answer arriving while the call still runs finds
        // its callback.
        AddCustomCallBack(callBackName, callBack);
        CustomMethod(eventName, paramJoson);
    }

    public void AddCustomCallBack(string callBackName, Action<string>? callBack)
    {
        // Without a callback the request is still sent, and its answer is later ignored. A second
        // callback under the same name replaces the first.
        if (callBack is not null)
        {
            mCustomCallBacks[callBackName] = callBack;
        }
    }

    /// <summary>Native message: the answer to a custom method.</summary>
    public void PlatformCallBack(string json) => DoCustomCallBack(json);

    public void DoCustomCallBack(string json)
    {
        // Text that is not JSON already throws in Parse; valid JSON without the name ends in the
        // FormatException.
        var name = JsonNode.Parse(json)?[CallBackNameKey]?.ToString()
            ?? throw new FormatException($"The native answer has no {CallBackNameKey}.");
        QZDebug.LogD("DoCustomCallBack callBackName: {0}, data: {1}", name, json);
        // Removed before it runs, so the callback may register the same name again. An answer
        // whose name is unknown is dropped after the log line.
        if (mCustomCallBacks.Remove(name, out var callBack))
        {
            callBack(json);
        }
    }

    public void GotoReview(int star) => CustomMethod(ActionName.GotoReview, Invariant($"{star}"));

    /// <summary>False too when the native side gives no clear answer.</summary>
    public bool JoinQQGroup(string key) => bool.TryParse(CustomMethodByString(ActionName.JoinQQGroup, key), out var joined) && joined;

    public void LogNormal(string text) => CustomMethod(ActionName.LogNormal, text);

    public void LogPerfStart(string name) => CustomMethod(ActionName.LogPerfStart, name);

    public void LogPerfStop(string name) => CustomMethod(ActionName.LogPerfStop, name);

    /// <summary>
    /// The time is a long and therefore travels as "time_long", while title and content keep their
    /// plain keys.
    /// </summary>
    public void LocalNotification(string title, string content, long time) =>
        CustomMethod(ActionName.LocalNotification, Parameters(("title", title), ("content", content), ("time", time)));

    public void PrivacyPolicy() => CustomMethod(ActionName.PrivacyPolicy, PrivacyPage);

    /// <summary>
    /// Uses the same action and text as PrivacyPolicy, but through the call that returns a text.
    /// </summary>
    public string GetPrivacyPolicyUrl() => CustomMethodByString(ActionName.PrivacyPolicy, PrivacyPage);

    public string GetDeviceLevel() => CustomMethodByString(ActionName.GetDeviceLevel, "");

    public void SetAdBlockingStatus(bool isBlocking) => CustomMethod(ActionName.AdBlocking, isBlocking ? "true" : "false");

    /// <summary>
    /// Sends "True" or "False" with a capital, unlike SetAdBlockingStatus, which sends lower case.
    /// </summary>
    public void ShowSplashStatus(bool isShow) => CustomMethod("ShowSplashStatus", isShow.ToString());

    public void CMPPolicy(string action) => CustomMethod(ActionName.CMPPolicy, action);

    public void CMPPolicyRequest() => CMPPolicy("request");

    public void CMPPolicyReset() => CMPPolicy("reset");

    public string CMPPolicyStatus() => CustomMethodByString(ActionName.CMPPolicy, "consentStatus");

    /// <summary>A pooled map of the values as texts. The native side learns a value's type from the end of its key.</summary>
    private Dictionary<string, string> Parameters(params ReadOnlySpan<(string Name, object Value)> values)
    {
        var map = ParamDic;
        foreach (var (name, value) in values)
        {
            // The runtime type of the value picks the suffix: ("type", 3) as an int gives
            // "type_int" with "3". Changing an argument from int to long thus renames the key that
            // the native side receives.
            var suffix = value switch
            {
                int => "_int",
                long => "_long",
                bool => "_boolean",
                _ => "",
            };
            map[name + suffix] = Invariant($"{value}");
        }

        return map;
    }

    /// <summary>Sends a request whose answer is named by the prefix, or else the action, and the time.</summary>
    private void Ask(string action, Dictionary<string, string> param, Action<string>? callBack, string? prefix = null)
    {
        // The name must be in the map before the map becomes JSON, and it is kept in a local
        // because the map is recycled before the callback is registered. It is set directly, so
        // its key gets no type suffix.
        var name = param[CallBackNameKey] = Invariant($"{prefix ?? action}_{App.Host.Now.Ticks}");
        CustomMethodByCallBack(action, ToJsonAndRecycle(param), name, callBack);
    }
}
