using QZ.Board.Menus;

namespace QZ.Sudoku.Menus;

/// <summary>The offer of a locked difficulty of Sudoku.</summary>
public sealed class SudokuDifficultyUnlcokForm() : DifficultyUnlcokForm(SudokuMgr.Instance)
{
    protected override string TrialEvent => "in_sudoku_level_{0}_any";
}
