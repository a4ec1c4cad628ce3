using QZ.Board.Menus;

namespace QZ.Sudoku.Menus;

/// <summary>A card of <see cref="SudokuDifficultyForm"/>.</summary>
public sealed class SudokuDifficultyItem : DifficultyItem;
