using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Shell;
using QZ.Sudoku;

namespace QZ.Headless;

public sealed partial class TestGame
{
    /// <summary>What the nine keys say is missing of their digits, with "." for a key that is hidden.</summary>
    public string KeyCounts =>
        string.Concat(
            Enumerable.Range(1, SudokuMgr.Side).Select(KeyOf).Select(key => key.IsLive ? key.Get<Label>("Count").Text : "."));

    /// <inheritdoc cref="AtLevel"/>
    public static TestGame AtSudoku(GameDifficulty difficulty, int level, HeadlessOptions? options = null) =>
        AtLevel(GameMode.Sudoku, difficulty, level, options);

    /// <inheritdoc cref="OpenLevel"/>
    public TestGame OpenSudoku(GameDifficulty difficulty) => OpenLevel(GameMode.Sudoku, difficulty);

    public Node KeyOf(int digit) => Form<SudokuForm>().Node[$"Keypad/Key{digit}"];

    public TestGame TapKey(int digit)
    {
        Tap(KeyOf(digit));
        return this;
    }

    /// <summary>Enters the answers in reading order, after erasing the wrong digits, which may be keeping a key hidden.</summary>
    /// <param name="leaving">How many cells at the end stay empty.</param>
    public TestGame SolveSudoku(int leaving = 0)
    {
        foreach (var wrong in Board.Unsolved.Where(cell => cell.Shown != 0))
        {
            Tap(wrong).Tap("BtnErase");
        }

        // Without waiting for each flash to end, so that a whole level takes seconds on the clock.
        foreach (var cell in Board.Unsolved.SkipLast(leaving))
        {
            TapNow(cell.Node);
            TapNow(KeyOf(cell.Answer));
        }

        Settle();
        return this;
    }
}
