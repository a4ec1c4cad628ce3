using QZ.Board.Menus;

namespace QZ.Binoxxo.Menus;

/// <summary>The result of a Binoxxo level.</summary>
public sealed class BinoxxoSettlementDialog() : SettlementDialog(BinoxxoMgr.Instance)
{
    protected override string FirstPassEvent => "game_ooxx_level_pass";
}
