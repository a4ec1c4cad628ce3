/*
 * Fits the shared result dialog to Sudoku, adding a report when level 1 ends and restarting play
 * on continue.
 */
using QZ.Board;
using QZ.Board.Menus;
using QZ.Shell;

namespace QZ.Sudoku.Menus;

/// <summary>The result of a Sudoku level.</summary>
public sealed class SudokuSettlementDialog() : SettlementDialog(SudokuMgr.Instance)
{
    protected override string FirstPassEvent => "level_new_successpass";


    protected override void SendLevelEnded()
    {
        base.SendLevelEnded();
        if (Mgr.Level == 1)
        {
            GameEntry.Analytics.SendEvent("finish_sudoku_level_simple_1");
        }
    }

    protected override void OnContinueGame()
    {
        base.OnContinueGame();
        // Set after the base call, so Start is the status that remains whatever the base did.
        GameMrg.Instance.GameStatus = GameStatus.Start;
    }
}
