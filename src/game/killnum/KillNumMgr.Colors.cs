/*
 * Turns a tile's number or an energy count into a colour through small tables, which are parsed
 * from hex text when the manager is created.
 */
using QZ.Engine;

namespace QZ.KillNum;

public sealed partial class KillNumMgr
{
    private readonly Color[] mNumberColor = Colors("#7E7168", "#FFFFFF");

    /// <summary>
    /// Number 1 uses the first entry. With 27 entries, 28 takes the 26th colour, 29 the 27th and 30
    /// the 26th again.
    /// </summary>
    private readonly Color[] mBgColor = Colors(
        "#EEE4DA", "#EBDCBD", "#F2B179", "#F7925C", "#F57656", "#F4522C", "#EDCE71", "#E6D151", "#CFA30C",
        "#E6B405", "#A18673", "#A3775A", "#CB800B", "#B77908", "#A25829", "#7A4929", "#89ABD9", "#5A90DA",
        "#B1CB32", "#9DC900", "#E152E0", "#3779F4", "#FF922D", "#3AC7E5", "#9F4AFF", "#3DC66A", "#FE477F");

    private readonly Color[] mEnergyColor = Colors("#FF7264", "#FFF79A", "#D2FF98");

    /// <summary>
    /// Only 1 and 2 get the first colour; 0 gets the second.
    /// </summary>
    public Color GetNumberColor(int digital) => mNumberColor[digital is 1 or 2 ? 0 : 1];

    /// <summary>Beyond the table, its last two colours take turns.</summary>
    public Color GetNumberBgColor(int digital) =>
        digital > mBgColor.Length ? mBgColor[^(2 - digital % 2)] : mBgColor[Math.Max(digital, 1) - 1];

    public Color GetEnergyColor(int num) => num switch
    {
        <= 2 => mEnergyColor[0],
        <= 4 => mEnergyColor[1],
        _ => mEnergyColor[2],
    };

    private static Color[] Colors(params string[] texts) => Array.ConvertAll(texts, Color.Parse);
}
