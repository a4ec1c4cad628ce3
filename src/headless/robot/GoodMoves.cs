using QZ.Board;
using QZ.Engine;
using QZ.Shell;
using QZ.UI;

namespace QZ.Headless.Robot;

/// <summary>Moves that bring a Sudoku or Binoxxo level nearer to its end. In KillNum every tap does.</summary>
internal static class GoodMoves
{
    /// <returns>False when no board within reach has a cell left to fill.</returns>
    public static bool TryOne(TestGame game, Dice dice)
    {
        var board = GameMrg.Instance;
        if (!game.IsOpen(UIFormId.SudokuForm) && !game.IsOpen(UIFormId.BinoxxoForm))
        {
            return false;
        }

        var open = board.GridDatas.Values.Where(cell => cell.IsHide && !cell.IsAnswer() && cell.View is { IsLive: true }).ToList();
        dice.Shuffle(open);
        if (open.Find(cell => game.CanTap(cell.View!.Node)) is not { Answer: > 0 and var answer, View.Node: var view })
        {
            return false;
        }

        // A Binoxxo cell steps to its next symbol; a Sudoku cell is selected and waits for a key.
        game.TapAt(view.WorldRect.Center);
        if (board.GameMode == GameMode.Sudoku && game.IsOpen(UIFormId.SudokuForm))
        {
            game.TapAt(game.KeyOf(answer).WorldRect.Center);
        }

        return true;
    }
}
