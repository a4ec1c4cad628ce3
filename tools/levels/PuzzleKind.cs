using QZ.Board;
using QZ.Engine;

namespace QZ.Tools.Levels;

/// <summary>What differs between making a Sudoku and making a Binoxxo.</summary>
/// <param name="RandomSolution">Makes a full board with the given side.</param>
/// <param name="IsSymmetric">The givens look the same upside down, as in a newspaper.</param>
public sealed record PuzzleKind(
    string Name, string Symbols, Func<int, Dice, int[]> RandomSolution, Func<int[], Solver> SolverFor, bool IsSymmetric)
{
    public static readonly PuzzleKind Sudoku =
        new("Sudoku", LevelText.Digits, (_, dice) => SudokuGrid.RandomSolution(dice), givens => new SudokuSolver(givens), true);

    public static readonly PuzzleKind Binoxxo =
        new("Binoxxo", LevelText.Marks, BinoxxoGrid.RandomSolution, givens => new BinoxxoSolver(givens), false);

    /// <summary>Where a level's file lies in the package.</summary>
    public string PathOf(int difficulty, int level) =>
        $"Assets/GameMain/QZResources/Modules/{Name}/Data/{Name}{200000 + 1000 * difficulty + level}.asset";
}
