/*
 * Holds the settings of the build as plain properties and keyed dictionaries, filled in OnCreated
 * from the shipped Config.json and then from the host's overlay if there is one. The Custom and
 * AdConfig accessors read typed values out of CustomDic and AdConfigDic; some fall back to a
 * default for an unknown key, others go straight to the indexer. LoadDictionary works apart from
 * this: it empties the localisation and starts a load, and two handlers wait for the outcome,
 * telling the screens on success and unsubscribing in both cases.
 */
using System.Numerics;
using QZ.Engine;
using QZ.Engine.Drawing;
using QZ.Engine.Scene;
using QZ.Foundation;
using QZ.Framework;
using QZ.Framework.Events;
using QZ.Framework.Localization;
using QZ.Framework.Resources;
using QZ.UI;

namespace QZ.Shell;

/// <summary>The configuration of a build: the shipped file, with whatever the host was given laid over it.</summary>
public sealed class QZConfigComponent : Service
{
    /// <summary>Base addresses of the servers; see <see cref="CommonUrl"/> and <see cref="CommandUrl"/>.</summary>
    public QZStringDictionary NetConfigs { get; } = [];

    public QZStringDictionary AbTestDic { get; } = [];

    public QZStringDictionary QrConfigs { get; } = [];

    public QZGroupDictionary CustomDic { get; } = [];

    public QZGroupDictionary AdConfigDic { get; } = [];

    public QZStringDictionary TestDeviceIds { get; } = [];

    public ResourceMode ResourceMode { get; set; } = ResourceMode.Package;

    /// <summary>A developer's run, which skips the version check.</summary>
    public bool EditorResourceMode { get; set; }

    /// <summary>The language of a developer's run.</summary>
    public Language EditorLanguage { get; set; }

    public string ChannelName { get; set; } = "default";

    public QZLoadType LoadType { get; set; } = QZLoadType.OnlyTextInEditor;

    public int DataVersion { get; set; } = 1;

    public int CodeVersion { get; set; } = 1;

    /// <summary>Three numbers joined by points.</summary>
    public string VersionName { get; set; } = "1.0.0";

    public int GameId { get; set; } = 1;

    /// <summary>Selects the test servers.</summary>
    public bool IsDebugTestUrl { get; set; }

    public bool IsDebugDeviceID { get; set; }

    public string DebugDeviceUniqueID { get; set; } = "DebugDeviceUniqueID";

    public bool IsDebugOpenId { get; set; }

    public string DebugOpenId { get; set; } = "100000";

    /// <summary>The server that the start-up asks for the build information; null when none is configured.</summary>
    public string? CommonUrl => NetConfigs.GetValueOrDefault(IsDebugTestUrl ? "CommoTestUrl" : "CommonUrl");

    /// <summary>The server of all other commands; null when none is configured.</summary>
    public string? CommandUrl => NetConfigs.GetValueOrDefault(IsDebugTestUrl ? "TestUrl" : "OnlineUrl");

    public string DeviceUniqueIdentifier => App.Host.Device.UniqueId;

    public string OpenIdUniqueIdentifier => DebugOpenId;

    public bool IsGM => CustomBool(QZConstant.Config.IsGM);

    public bool IsDebug => CustomBool("isDebug");

    public bool IsEditLevel => CustomBool("IsEditLevel");

    public bool IsLogLocalWriter => CustomBool("LogLocalWriter");

    /// <summary>
    /// False while there is no platform, even when the custom flag is set; with a platform, its own
    /// debug state or the flag is enough.
    /// </summary>
    public bool IsShowNetLog =>
        GameEntryBase.Platform is { } platform && (platform.IsDebug || CustomBool(QZConstant.Config.ShowNetLog));

    /// <summary>
    /// Never gives OnlyTextInEditor: that value becomes Bytes, while Text, Bytes and Json pass
    /// unchanged, so a caller need handle just those three forms.
    /// </summary>
    public QZLoadType GetLoadType() => LoadType == QZLoadType.OnlyTextInEditor ? QZLoadType.Bytes : LoadType;

    public bool CustomBool(string key) => CustomDic.GetValueOrDefault(key)?.Bool ?? false;

    public string CustomStr(string key) => CustomDic.GetValueOrDefault(key)?.StrValue ?? "";

    public Node? CustomObject(string key) => CustomDic.GetValueOrDefault(key)?.Object;

    /// <summary>
    /// No fallback here, unlike CustomBool and CustomStr: the key goes straight to the indexer, so
    /// it must be one that the configuration holds.
    /// </summary>
    public int CustomInt(string key) => CustomDic[key].Int;

    public float CustomFloat(string key) => CustomDic[key].Float;

    public Vector3 CustomVec3(string key) => CustomDic[key].Vector3;

    public Sprite? CustomSprite(string key) => CustomDic[key].Sprite;

    public FontFile? CustomFont(string key) => CustomDic[key].Font;

    public bool AdConfigBool(string key) => AdConfigDic.GetValueOrDefault(key)?.Bool ?? false;

    public string AdConfigStr(string key) => AdConfigDic.GetValueOrDefault(key)?.StrValue ?? "";

    public Node? AdConfigObject(string key) => AdConfigDic.GetValueOrDefault(key)?.Object;

    /// <summary>
    /// Needs a key that is present, as it uses the indexer; AdConfigNumber is the tolerant way,
    /// giving 0 for an absent key and accepting Int or Float entries.
    /// </summary>
    public int AdConfigInt(string key) => AdConfigDic[key].Int;

    public float AdConfigFloat(string key) => AdConfigDic[key].Float;

    /// <summary>A number, whole or not; 0 when there is none.</summary>
    public float AdConfigNumber(string key) => AdConfigDic.GetValueOrDefault(key) switch
    {
        { Type: DataType.Int, Int: var whole } => whole,
        { Type: DataType.Float, Float: var number } => number,
        _ => 0,
    };

    public Vector3 AdConfigVec3(string key) => AdConfigDic[key].Vector3;

    public Sprite? AdConfigSprite(string key) => AdConfigDic[key].Sprite;

    public FontFile? AdConfigFont(string key) => AdConfigDic[key].Font;

    /// <summary>Replaces all texts by those of that dictionary, and tells the screens when they have come.</summary>
    public void LoadDictionary(string dictionaryName)
    {
        // The old texts go at once and the new ones come later; in between, Translate finds
        // nothing and gives back the key itself.
        GameEntryBase.Localization.RemoveAllRawStrings();
        // Both handlers are in place before the load starts, so its outcome cannot be missed.
        // AddNotification ignores a repeat, so a second call while one load is pending does not
        // double them.
        QZNotification.AddNotification(DictionaryLoaded.ClassId, OnLoadDictionarySuccess);
        QZNotification.AddNotification(DictionaryLoadFailed.ClassId, OnLoadDictionaryFailure);
        var asset = AssetUtility.GetDictionaryAsset(dictionaryName, QZLoadType.Json);
        QZDebug.Log(asset);
        // Passing this object as user data marks the load as its own; the handlers compare it to
        // leave the news of other loads alone.
        GameEntryBase.Localization.ReadData(asset, this);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        var shipped = AssetUtility.GetBuiltinAsset("Config.json");
        // LoadNow hands back the text in this same call, so the shipped values are in place before
        // the overlay is applied. Swapping the two steps would let the shipped file overwrite the
        // host's values.
        ConfigFile.Apply(this, shipped, Services.Get<ResourceComponent>().LoadNow<TextFile>(shipped).Text);
        if (App.Host.ConfigOverlay is { } overlay)
        {
            ConfigFile.Apply(this, "The given configuration", overlay);
        }
    }

    private void OnLoadDictionarySuccess(object? sender, EventBase e)
    {
        if (e is DictionaryLoaded loaded && loaded.UserData == this)
        {
            QZNotification.Push(this, QZConstant.Notification.EID_UI_BASE, QZConstant.Notification.LANGUAGE);
            StopListening();
            QZDebug.Info($"Load dictionary '{loaded.AssetName}' OK.");
        }
    }

    private void OnLoadDictionaryFailure(object? sender, EventBase e)
    {
        if (e is DictionaryLoadFailed failed && failed.UserData == this)
        {
            StopListening();
            QZDebug.Error($"Can not load dictionary '{failed.AssetName}' with error message '{failed.Error}'.");
        }
    }

    /// <summary>
    /// Takes off both handlers whichever outcome came; otherwise the other one would stay
    /// subscribed after the load is over.
    /// </summary>
    private void StopListening()
    {
        QZNotification.RemoveNotification(DictionaryLoaded.ClassId, OnLoadDictionarySuccess);
        QZNotification.RemoveNotification(DictionaryLoadFailed.ClassId, OnLoadDictionaryFailure);
    }
}
