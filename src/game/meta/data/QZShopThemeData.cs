using QZ.Engine.Json;
using QZ.Main;
using QZ.Shell;

namespace QZ.Meta.Data;

/// <summary>The state of every theme, by its id.</summary>
public sealed class QZShopThemeData
{
    public const int DefaultThemeId = 1001;

    [Serialized] private Dictionary<int, QZThemeUseData> mThemeDictionary = [];

    /// <summary>A new player's state: the default theme in use, and all others locked.</summary>
    public QZShopThemeData()
    {
        foreach (var theme in GameEntry.DataTable.GetDataTable<QZShopInfo>())
        {
            var isDefault = theme.Id == DefaultThemeId;
            mThemeDictionary.Add(theme.Id, new QZThemeUseData(islock: !isDefault, isuse: isDefault, 0, 0));
        }
    }

    public Dictionary<int, QZThemeUseData> GetThemeDictionary() => mThemeDictionary;

    /// <summary>Adds the entry when it is missing.</summary>
    public QZThemeUseData GetThemeUseData(int id) =>
        mThemeDictionary.GetValueOrDefault(id) ?? (mThemeDictionary[id] = new QZThemeUseData());
}
