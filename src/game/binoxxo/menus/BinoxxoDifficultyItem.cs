using QZ.Board.Menus;

namespace QZ.Binoxxo.Menus;

/// <summary>A card of <see cref="BinoxxoDifficultyForm"/>.</summary>
public sealed class BinoxxoDifficultyItem : DifficultyItem;
