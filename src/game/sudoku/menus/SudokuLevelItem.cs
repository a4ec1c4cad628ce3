using QZ.Board.Menus;

namespace QZ.Sudoku.Menus;

/// <summary>A button of <see cref="SudokuLevelForm"/>.</summary>
public sealed class SudokuLevelItem : LevelItem;
