/*
 * Plugs Sudoku into the shared level game: its mode, its manager, and level 1 as the tutorial.
 */
using QZ.Board;
using QZ.Shell;

namespace QZ.Sudoku;

/// <summary>The controller of Sudoku.</summary>
public sealed class SudokuGame : LevelGame
{
    public override GameMode GameMode => GameMode.Sudoku;

    protected override ILevelModeMgr Mgr => SudokuMgr.Instance;

    protected override int TutorialLevel => 1;
}
