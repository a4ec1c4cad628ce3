using QZ.Engine;
using QZ.Engine.Timing;
using QZ.Foundation;
using QZ.Framework.Resources;

namespace QZ.Shell.Tables;

/// <summary>Fetches the text form of tables and keeps it unparsed. The game itself loads through the preload.</summary>
public sealed class DataTableManager : QZInstance<DataTableManager>
{
    private const float CheckSeconds = 0.1f;

    // The files belong to a framework, and go with it.
    private static readonly Global<Dictionary<string, TextFile>> m_DataTables = new(() => [], Lifetime.Scene);

    private readonly Dictionary<string, bool> m_LoadedFlag = [];

    public IReadOnlyDictionary<string, TextFile> DataTables => m_DataTables.Value;

    /// <param name="allName">Table names joined by "|".</param>
    public void InitDataTable(string allName)
    {
        m_LoadedFlag.Clear();
        Timer? check = null;
        check = Timer.Every(CheckSeconds, () =>
        {
            if (!m_LoadedFlag.ContainsValue(false))
            {
                check?.Cancel();
            }
        });

        foreach (var name in allName.Split('|'))
        {
            Load(name);
        }
    }

    private void Load(string name)
    {
        var asset = AssetUtility.GetDataTableAsset(name, QZLoadType.Text);
        m_LoadedFlag[name] = false;
        GameEntryBase.Resource.Load<TextFile>(
            asset,
            file => (m_DataTables.Value[name], m_LoadedFlag[name]) = (file, true),
            error => QZDebug.Error($"Can not load data table '{asset}' with error message '{error}'."));
    }
}
