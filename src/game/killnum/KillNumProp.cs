using QZ.Main;
using QZ.Platform;
using QZ.Shell;

namespace QZ.KillNum;

/// <summary>All that tells the two props on sale apart.</summary>
/// <param name="Row">Its id in the PropsInfo table.</param>
/// <param name="Notification">The key that has the board apply it.</param>
/// <param name="RequestEvent">The format of the event that counts a game's first requests.</param>
internal sealed record KillNumProp(int Row, string TipKey, string Notification, string Placement, string RequestEvent)
{
    public const int MaxUses = 3;

    public static readonly KillNumProp Change =
        new(1003, "PropChangeTips", Constant.Key.UseChangeNum, AdPlacement.KillNumHint, "game_killnum_changenumuse_{0:00}");

    public static readonly KillNumProp Energy =
        new(1004, "PropEnergyTips", Constant.Key.UseEnergyAdd, AdPlacement.KillNumQuick, "game_killnum_blooduse_{0:00}");

    public int Price => GameEntry.DataTable.GetDataTable<QZPropsInfo>()[Row]!.Price;
}
