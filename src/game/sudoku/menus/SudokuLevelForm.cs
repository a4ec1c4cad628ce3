using QZ.Board.Menus;

namespace QZ.Sudoku.Menus;

/// <summary>The levels of one difficulty of Sudoku.</summary>
public sealed class SudokuLevelForm() : LevelForm(SudokuMgr.Instance);
