using QZ.Board.Menus;

namespace QZ.Binoxxo.Menus;

/// <summary>Over a paused Binoxxo board.</summary>
public sealed class BinoxxoPauseDialog() : PauseDialog(BinoxxoMgr.Instance);
