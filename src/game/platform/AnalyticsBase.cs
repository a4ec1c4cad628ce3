/*
 * Sends game events and user properties to the platform facade. Methods that build their own
 * parameters borrow a map from the facade, fill it and hand it to SendAndRecycle, which sends it
 * through OnEvent and then gives it back. User properties take another path: Collect gathers them
 * by kind until a call asks for the send. The step history and the waiting batches live in the
 * instance, which its callers share.
 */
using QZ.Engine;
using QZ.Engine.Json;
using QZ.Shell;
using static System.FormattableString;

namespace QZ.Platform;

/// <summary>Sends analytics events and user properties through the platform facade.</summary>
public class AnalyticsBase
{
    private const int m_NewPlayerStepMaX = 10;
    private const string LevelNameKey = "level_name";

    private static readonly Global<AnalyticsBase> Shared = new(() => new());

    private readonly List<string> _newPlayerSteps = [];
    /// <summary>
    /// Maps waiting to be sent, keyed by kind such as "userSet". A map in here is still on loan
    /// from the facade's pool and must not be recycled before it is taken out.
    /// </summary>
    private readonly Dictionary<string, Dictionary<string, string>> _openBatches = [];

    private static PlatformComponentBase Facade => GameEntry.Platform;

    /// <summary>The one instance of the process, so that its step count and open batches outlive a restart.</summary>
    public static AnalyticsBase Create() => Shared.Value;

    public virtual void SendEvent(int id) => OnEvent(EventIdToName(id), null);

    public virtual void SendEvent(int id, string key, string value) => SendEvent(EventIdToName(id), key, value);

    /// <param name="param">Stays the caller's.</param>
    public virtual void SendEvent(string eventName, Dictionary<string, string>? param = null) =>
        Facade.SendEvent(eventName, param, isShuShu: false);

    public virtual void SendEvent(string eventName, string key, string value)
    {
        var param = Facade.ParamDic;
        param[key] = value;
        SendAndRecycle(eventName, param);
    }

    /// <summary>Every event whose parameters are put together here passes through this.</summary>
    public virtual void OnEvent(string eventName, Dictionary<string, string>? param) =>
        Facade.SendEvent(eventName, param, isShuShu: false);

    public virtual void OnEventUserProperty(string eventName, string param) => Facade.OnEventUserProperty(eventName, param);

    /// <summary>
    /// Id 7 becomes "Event7", whatever the culture of the device.
    /// </summary>
    public virtual string EventIdToName(int id) => Invariant($"Event{id}");

    public virtual void LevelStart(string levelName) => SendEvent("level_start", LevelNameKey, levelName);

    public virtual void LevelEnd(string levelName) => LevelEnd(levelName, 0, success: true);

    public virtual void LevelEnd(string levelName, long time, bool success)
    {
        var param = Facade.ParamDic;
        param[LevelNameKey] = levelName;
        // A failed level sends no success key at all, rather than one that says "False".
        if (success)
        {
            param["success_bool"] = bool.TrueString;
        }

        // Times below 1 are left out, so the short overload, which passes 0, sends just the level
        // name and the success key.
        if (time >= 1)
        {
            param["qz_time_long"] = Invariant($"{time}");
        }

        SendAndRecycle("level_end", param);
    }

    public virtual void DimensionName(string evetName, string name) => SendEvent(evetName, "qz_name", name);

    public virtual void DimensionTime(string evetName, string time) => SendEvent(evetName, "qz_time", time);

    /// <summary>Sends the way that the player has come so far, for the first few steps of a run.</summary>
    public virtual void NewPlayerStep(string stepName)
    {
        if (_newPlayerSteps.Count < m_NewPlayerStepMaX)
        {
            _newPlayerSteps.Add(stepName);
            // The whole path goes out each time: after "a" and "b", the step "c" sends "a|b|c".
            // Repeated names are kept and count towards the limit, and from the eleventh call on
            // nothing is sent.
            SendEvent("step", "step", string.Join('|', _newPlayerSteps));
        }
    }

    public virtual void OnPageStart(string viewName) => SendGameEvent($"{viewName}_Start");

    public virtual void OnPageEnd(string viewName) => SendGameEvent($"{viewName}_End");

    public virtual void UserFunnel(string viewName) => SendGameEvent(viewName);

    /// <param name="isUpdate">Sends this property and those that have waited for it; false lets it wait.</param>
    public virtual void UserSet(string property, string vaule, bool isUpdate) => Collect("userSet", property, vaule, isUpdate);

    public virtual void UserSetOnce(string property, string vaule, bool isUpdate) => Collect("userSetOnce", property, vaule, isUpdate);

    public virtual void UserAddDic(string property, int vaule, bool isUpdate) =>
        Collect("userAdd", property, Invariant($"{vaule}"), isUpdate);

    public virtual void UserPublic(string property, string vaule, bool isUpdate) => Collect("userPublic", property, vaule, isUpdate);

    private void SendGameEvent(string eventName) => SendEvent(eventName, "game_event", "1");

    private void SendAndRecycle(string eventName, Dictionary<string, string> param)
    {
        // The send must come first, because after recycling the map belongs to the pool again and
        // may be refilled.
        OnEvent(eventName, param);
        Facade.RecycleDic(param);
    }

    private void Collect(string kind, string property, string value, bool send)
    {
        // Taking the batch out of the dictionary means that a sent one, recycled below, cannot be
        // found and filled again by a later call.
        var batch = _openBatches.Remove(kind, out var open) ? open : Facade.ParamDic;
        // A property set twice before the send keeps its last value.
        batch[property] = value;
        if (send)
        {
            Facade.OnUserProperty(kind, ObjectMapper.ToJson(batch));
            Facade.RecycleDic(batch);
        }
        else
        {
            _openBatches[kind] = batch;
        }
    }
}
