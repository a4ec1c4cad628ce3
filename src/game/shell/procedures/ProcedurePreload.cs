/*
 * Starts the loads the game needs and polls a table of flags until none is false. A load method
 * enters its flag as false, and the matching success event or callback turns it true. OnEnter must
 * set up the listeners and clear the flags before PreloadResources starts anything. Tables,
 * dictionary and configs report through events that Track handles, while atlases, entities, forms
 * and fonts report through callbacks of the resource service. Once OnUpdate finds no open flag, it
 * changes to ProcedureMenu and initializes the managers.
 */
using QZ.Engine;
using QZ.Foundation;
using QZ.Framework.Data;
using QZ.Framework.Entities;
using QZ.Framework.Events;
using QZ.Framework.Localization;
using QZ.Framework.Procedures;
using QZ.Framework.Resources;
using QZ.Framework.Tables;
using QZ.Meta;
using QZ.Shell.Startup;
using QZ.Shell.Tables;
using QZ.UI;

namespace QZ.Shell.Procedures;

/// <summary>
/// Loads the tables and the dictionary, and hands over to the menu once all are there. A failed one is waited for in
/// vain, and the player is told which file is damaged.
/// </summary>
public sealed class ProcedurePreload : ProcedureBase
{
    /// <summary>
    /// Maps a load to whether it is done. For tables, dictionary and configs the key is the asset
    /// path, because the events bring back that path as AssetName; the others use keys such as
    /// "Font.{name}". An empty map counts as finished.
    /// </summary>
    private readonly Dictionary<string, bool> m_LoadedFlag = [];

    public override bool UseNativeDialog => true;

    public void LoadDataTable(string name)
    {
        var asset = AssetUtility.GetDataTableAsset(name, GameEntry.QZConfig.GetLoadType());
        // The flag is entered before the load starts. The other way round, a load that finished
        // during the call would have its true overwritten by false, and the hand-over would never
        // come.
        m_LoadedFlag[asset] = false;
        GameEntry.DataTable.LoadDataTable(name, asset, this);
    }

    public void LoadDictionary(string name)
    {
        var asset = AssetUtility.GetDictionaryAsset(name, QZLoadType.Text);
        m_LoadedFlag[asset] = false;
        QZDebug.Log(asset);
        GameEntry.Localization.ReadData(asset, this);
    }

    public void LoadConfig(string name)
    {
        var asset = AssetUtility.GetConfigAsset(name, GameEntry.QZConfig.GetLoadType());
        m_LoadedFlag[asset] = false;
        GameEntry.Config.ReadData(asset, this);
    }

    public void LoadAtlas(string name)
    {
        m_LoadedFlag[$"Atlas.{name}"] = false;
        LoadOptional("atlas", $"Atlas.{name}", AssetUtility.GetAtlasAsset(name, QZConstant.Standard.PATH_UI));
    }

    /// <summary>The hand-over does not wait for an entity.</summary>
    public void LoadEntity(string name) => LoadOptional("entity", name, AssetUtility.GetEntityAsset(name));

    public void LoadUIform(string moduleName, string fromName)
    {
        m_LoadedFlag[fromName] = false;
        LoadOptional("UI form", fromName, AssetUtility.GetUIFormAsset(fromName, moduleName, QZConstant.Standard.PATH_UI));
    }

    /// <summary>
    /// Does not go through LoadOptional, because the loaded font must be passed to SetMainFont.
    /// Only success sets the flag, so a failed font holds up the hand-over.
    /// </summary>
    public void LoadFont(string fontName)
    {
        var (flag, asset) = ($"Font.{fontName}", AssetUtility.GetFontAsset(fontName));
        m_LoadedFlag[flag] = false;
        var priority = QZConstant.AssetPriority.FontAsset;
        GameEntry.Resource.Load<FontFile>(asset, Loaded, error => ReportFailure("font", asset, error), priority);

        void Loaded(FontFile font)
        {
            m_LoadedFlag[flag] = true;
            UxForm.SetMainFont(font);
            QZDebug.Info($"Load font '{fontName}' OK.");
        }
    }

    protected override void OnEnter(ProcedureMachine owner)
    {
        Track<ConfigLoaded, ConfigLoadFailed>("config");
        Track<DataTableLoaded, DataTableLoadFailed>("data table");
        Track<DictionaryLoaded, DictionaryLoadFailed>("dictionary");
        Listen<EntityShowFailed>((_, e) => QZDebug.Error($"Show entity failure with error message '{e.Error}'."));
        // Drops the flags of an earlier visit, which could otherwise hold up this one; it must
        // come before PreloadResources enters the new ones.
        m_LoadedFlag.Clear();
        UpdateResourceEventArgs.Announce(this, UpdateResourceEventType.LoadResource);
        PreloadResources();
    }

    protected override void OnUpdate(ProcedureMachine owner, float elapseSeconds, float realElapseSeconds)
    {
        if (m_LoadedFlag.ContainsValue(false))
        {
            return;
        }

        QZDebug.Log("资源加载完成");
        QZDebug.Log("进入非热更流程");
        ChangeState<ProcedureMenu>(owner);
        // The managers are initialized only when no flag is false, so the tables and the
        // dictionary are loaded by then. These calls run after ChangeState has returned.
        GameLevelManager.Instance.Init();
        PlayerManager.Instance.Init();
        TaskMgr.Instance.Init();
        DailyChallengeMgr.Instance.Init();
        ShopManager.Instance.Init();
    }

    private static void ReportFailure(string kind, string asset, string error) =>
        QZDebug.Error($"Can not load {kind} '{asset}' from '{asset}' with error message '{error}'.");

    /// <summary>Decided only now, because an update may just have brought the dictionary.</summary>
    private static void FallBackWithoutDictionary()
    {
        var localization = GameEntry.Localization;
        var asset = AssetUtility.GetDictionaryAsset(LocalizationExtension.DefaultDictionary, QZLoadType.Text);
        // In the fallback language there is nothing to switch to, so a missing dictionary is left
        // to fail in LoadDictionary and be reported there.
        if (localization.Language != GameLanguages.Fallback && !GameEntry.Resource.Exists(asset))
        {
            Log.Warning($"There is no dictionary '{asset}'; the game goes on in {GameLanguages.Fallback}.");
            localization.Use(GameLanguages.Fallback);
            // Clears the texts of the language just given up. ParseDefaultDictionary also depends
            // on it: it takes a Count of 0 after parsing as the sign that the file lacks the
            // language, and leftover texts would hide that.
            localization.RemoveAllRawStrings();
            GameEntry.BuiltinData.ParseDefaultDictionary();
        }
    }

    private void PreloadResources()
    {
        QZDebug.Log("PreLoadResourcesStar");
        foreach (var name in QZDataTableNameList.DataTableNames)
        {
            LoadDataTable(name);
        }

        foreach (var name in QZPreloadingData.PreloadingAtlas)
        {
            LoadAtlas(name);
        }

        foreach (var name in QZPreloadingData.PreloadingEntitys)
        {
            LoadEntity(name);
        }

        // Must precede LoadDictionary, which works out its asset path anew and so sees the
        // language chosen here.
        FallBackWithoutDictionary();
        LoadDictionary(LocalizationExtension.DefaultDictionary);
        QZDebug.Log("PreLoadResourcesEnd");
        GameEntry.Setting.BeginSave();
    }

    /// <summary>
    /// Joins a pair of events to the flags. Success sets the flag under the asset path; failure
    /// leaves it false, so OnUpdate keeps waiting while DamagedFiles shows the file. The kind
    /// serves the log alone.
    /// </summary>
    private void Track<TSuccess, TFailure>(string kind)
        where TSuccess : LoadEvent<TSuccess>
        where TFailure : LoadFailure<TFailure>
    {
        ListenToOwn<TSuccess>(e =>
        {
            m_LoadedFlag[e.AssetName] = true;
            QZDebug.Info($"Load {kind} '{e.AssetName}' OK.");
        });
        ListenToOwn<TFailure>(e =>
        {
            ReportFailure(kind, e.AssetName, e.Error);
            DamagedFiles.Show(e.AssetName, e.Error);
        });
    }

    /// <summary>Loads what the game can start without, so that a failure counts as done.</summary>
    private void LoadOptional(string kind, string flag, string asset) =>
        GameEntry.Resource.Load<object>(asset, _ => m_LoadedFlag[flag] = true, error =>
        {
            m_LoadedFlag[flag] = true;
            ReportFailure(kind, asset, error);
        });
}
