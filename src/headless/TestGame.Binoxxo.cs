using QZ.Binoxxo;
using QZ.Engine.UI;
using QZ.Shell;

namespace QZ.Headless;

public sealed partial class TestGame
{
    /// <inheritdoc cref="AtLevel"/>
    public static TestGame AtBinoxxo(GameDifficulty difficulty, int level, HeadlessOptions? options = null) =>
        AtLevel(GameMode.Binoxxo, difficulty, level, options);

    /// <inheritdoc cref="OpenLevel"/>
    public TestGame OpenBinoxxo(GameDifficulty difficulty) => OpenLevel(GameMode.Binoxxo, difficulty);

    /// <summary>The two labels of a row's counter; rows count from the bottom.</summary>
    public (Label X, Label O) RowCounter(int y) => Counter($"TipsGridRow{y}");

    public (Label X, Label O) ColumnCounter(int x) => Counter($"TipsGridCol{x}");

    /// <summary>Taps the cell as often as it takes to show the symbol, and does not wait for what follows.</summary>
    public TestGame Place(Cell cell, int symbol)
    {
        for (var shown = Board[cell].Shown; shown != symbol; shown = Symbol.Next(shown))
        {
            TapNow(cell.Node);
        }

        return this;
    }

    /// <summary>Enters the answers in reading order.</summary>
    /// <param name="leaving">How many cells at the end stay as they are.</param>
    public TestGame SolveBinoxxo(int leaving = 0)
    {
        foreach (var cell in Board.Unsolved.SkipLast(leaving))
        {
            Place(cell, cell.Answer);
        }

        Settle();
        return this;
    }

    private (Label X, Label O) Counter(string name) => (Find(name).Get<Label>("NumText1"), Find(name).Get<Label>("NumText0"));
}
