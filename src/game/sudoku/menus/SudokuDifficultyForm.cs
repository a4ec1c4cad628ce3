/*
 * Gives the shared difficulty page Sudoku's manager and the event pattern for locked difficulties.
 */
using QZ.Board.Menus;

namespace QZ.Sudoku.Menus;

/// <summary>The difficulties of Sudoku.</summary>
public sealed class SudokuDifficultyForm() : DifficultyForm(SudokuMgr.Instance)
{
    protected override string LockedEvent => "sudoku_play_branch_level_{0}";
}
