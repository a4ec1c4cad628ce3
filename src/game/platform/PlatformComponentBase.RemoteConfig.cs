using System.Globalization;
using QZ.Engine.Json;
using QZ.Foundation;

namespace QZ.Platform;

// Remote values by key. A key that has not arrived reads as its type's default.
public abstract partial class PlatformComponentBase
{
    /// <summary>Native message: remote values. They replace earlier ones key by key.</summary>
    public virtual void FireBaseRemoteConfigData(string dataStr)
    {
        var known = Process.Value.mConfigData ??= [];
        QZDebug.LogI("{0}-{1}", QZConstant.Config.RemoteConfig, dataStr);
        foreach (var entry in ObjectMapper.FromJson<QZArray<FBCData?>?>(dataStr)?.Value ?? [])
        {
            if (entry?.mKey is { } key)
            {
                known[key] = entry;
            }
        }
    }

    public FBCData? GetFBCData(string key) => Process.Value.mConfigData?.GetValueOrDefault(key);

    public int GetConfigInt(string key) => GetFBCData(key)?.Int ?? 0;

    public long GetConfigLong(string key) => GetFBCData(key)?.Long ?? 0;

    public double GetConfigDouble(string key) => GetFBCData(key)?.Double ?? 0;

    public bool GetConfigBool(string key) => GetFBCData(key)?.Bool ?? false;

    public string? GetConfigStr(string key) => GetFBCData(key) is { } entry ? entry.Value : "";

    public string? GetConfigJson(string key) => GetConfigStr(key);

    /// <summary>For the older keys, which hold 32-bit numbers and may be empty.</summary>
    public long GetConfigOldLong(string key) =>
        GetConfigStr(key) is { Length: > 0 } text ? int.Parse(text, CultureInfo.InvariantCulture) : 0;
}
