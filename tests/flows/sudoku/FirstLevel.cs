using QZ.Headless;
using QZ.Shell;

namespace QZ.Tests.Flows.Sudoku;

/// <summary>
/// Tests on Easy level 1, which stays the same whatever the levels' seed. Cells are named by column and row from the bottom left.
/// <code>
/// 8  . 3 9 | . 8 2 | . . 1
/// 7  4 5 7 | . . . | 2 . .
/// 6  . . . | 6 4 . | 9 . .
/// 5  8 2 . | 9 . 1 | 5 . 4
/// 4  9 . 1 | 4 5 8 | 3 6 2
/// 3  . 4 6 | 3 2 7 | 8 . .
/// 2  7 1 5 | . 3 . | 6 4 .
/// 1  . . . | 8 . . | 1 . .
/// 0  2 6 . | 5 1 . | 7 9 .
/// </code>
/// </summary>
public abstract class FirstLevel(HeadlessOptions? options = null) : IDisposable
{
    protected const string StartCounts = "335344544";

    protected TestGame Game { get; } = TestGame.AtSudoku(GameDifficulty.Easy, level: 1, options);

    protected BoardReader Board => Game.Board;

    /// <summary>An empty cell that takes 2 or 8 without a conflict. Its answer is 2.</summary>
    protected Cell Open => Board[2, 6];

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Game.Dispose();
    }

    /// <summary>The sounds that an action plays.</summary>
    protected string SoundsOf(Action action)
    {
        Game.Sounds.Clear();
        action();
        return string.Join(' ', Game.Sounds);
    }
}
