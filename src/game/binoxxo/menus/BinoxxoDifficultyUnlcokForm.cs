using QZ.Board.Menus;

namespace QZ.Binoxxo.Menus;

/// <summary>The offer of a locked difficulty of Binoxxo.</summary>
public sealed class BinoxxoDifficultyUnlcokForm() : DifficultyUnlcokForm(BinoxxoMgr.Instance)
{
    protected override string TrialEvent => "in_binoxxo_level_{0}_any";
}
