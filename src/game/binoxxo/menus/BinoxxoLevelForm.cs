using QZ.Board.Menus;

namespace QZ.Binoxxo.Menus;

/// <summary>The levels of one difficulty of Binoxxo.</summary>
public sealed class BinoxxoLevelForm() : LevelForm(BinoxxoMgr.Instance);
