/*
 * Ties the shared difficulty form to Binoxxo's manager and its own event name.
 */
using QZ.Board.Menus;

namespace QZ.Binoxxo.Menus;

/// <summary>The difficulties of Binoxxo.</summary>
public sealed class BinoxxoDifficultyForm() : DifficultyForm(BinoxxoMgr.Instance)
{
    protected override string LockedEvent => "binoxxo_play_branch_level_{0}";
}
