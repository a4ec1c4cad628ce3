using QZ.Foundation;
using QZ.Main;
using QZ.Meta.Data;
using QZ.Shell;

namespace QZ.Meta;

/// <summary>Remembers which theme is in use and which have been tried. Only the shop reads it.</summary>
public sealed class ShopManager : QZInstance<ShopManager>
{
    private QZShopThemeData mThemeData = null!;
    private QZShopInfo? mSelect;

    public QZShopThemeData ThemeData => mThemeData;

    /// <summary>The theme last tapped in the list.</summary>
    public QZShopInfo? Select { get => mSelect; set => mSelect = value; }

    public void Init() => mThemeData = GameEntry.Setting.GetObject<QZShopThemeData>(Constant.Setting.ShopData);

    public void Save() => GameEntry.Setting.SaveObject(Constant.Setting.ShopData, mThemeData);

    public void UseTheme(int id)
    {
        foreach (var (themeId, state) in mThemeData.GetThemeDictionary())
        {
            state.IsUse = themeId == id;
        }
    }

    /// <summary>Puts the theme in use and lengthens its trial, which starts now.</summary>
    public void TryTheme(QZShopInfo theme)
    {
        var state = mThemeData.GetThemeUseData(theme.Id);
        state.StartTime = QZTimeUtils.CurrentTimeMillis();
        state.Time += theme.TryTime;
        UseTheme(theme.Id);
        Save();
    }
}
