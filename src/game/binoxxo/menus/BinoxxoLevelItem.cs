using QZ.Board.Menus;

namespace QZ.Binoxxo.Menus;

/// <summary>A button of <see cref="BinoxxoLevelForm"/>.</summary>
public sealed class BinoxxoLevelItem : LevelItem;
