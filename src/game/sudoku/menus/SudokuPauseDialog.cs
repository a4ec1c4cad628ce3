using QZ.Board.Menus;
using QZ.Shell;

namespace QZ.Sudoku.Menus;

/// <summary>Over a paused Sudoku board. It also reports the players who give up on a first level.</summary>
public sealed class SudokuPauseDialog() : PauseDialog(SudokuMgr.Instance)
{
    protected override void BackToList()
    {
        SendOnFirstLevel("in_sudoku_level_simple_back");
        base.BackToList();
    }

    protected override void OnHomeMenu()
    {
        base.OnHomeMenu();
        SendOnFirstLevel("in_sudoku_level_simple_home");
    }

    private void SendOnFirstLevel(string eventName)
    {
        if (Mgr.Level == 1)
        {
            GameEntry.Analytics.SendEvent(eventName);
        }
    }
}
