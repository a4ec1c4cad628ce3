using QZ.Engine;
using QZ.Shell;

namespace QZ.Sudoku;

// The level editor, whose buttons show with the configuration's "IsEditLevel". It changes the loaded level in memory only.
public abstract partial class GameBaseForm
{
    private bool m_IsMakeCrossEnd;

    /// <summary>The numbers that the editor's buttons pass.</summary>
    private enum EditorCommand
    {
        Solve = 1,
        Clear = 3,
        MakePlayerCells = 4,
        Previous = 9,
        Next = 10,
    }

    public void OnDebug(int idx)
    {
        Play(SoundId.Click);
        switch ((EditorCommand)idx)
        {
            case EditorCommand.Solve when IsRevealed:
                CompleteSolution();
                break;
            case EditorCommand.Clear when IsRevealed:
                StartFromEmptyBoard();
                break;
            case EditorCommand.MakePlayerCells when IsRevealed:
                MakePlayerCells();
                break;
            case EditorCommand.Previous:
                PreviousLevel();
                break;
            case EditorCommand.Next:
                NextLevels();
                break;
        }
    }

    public void OnEditorEraser()
    {
        if (IsInPlay)
        {
            SetDigital(0);
        }
    }

    /// <summary>Writes the board into the level: the chosen cells empty and the player's, and all others given.</summary>
    /// <param name="isSuccess">False only forgets the choice.</param>
    private static void ResetAllGrid(bool isSuccess)
    {
        foreach (var cell in Board.GridDatas.Values)
        {
            if (isSuccess)
            {
                cell.SetDigital(cell.IsHide ? 0 : cell.CurDigital, DigitalType.Sure);
                Board.SetLevelsData(cell.GridIdx, cell.CurDigital, isAnswer: true);
            }

            // The emptied cells are the player's from now on, just as when the level is loaded again.
            cell.IsHide = isSuccess && cell.IsHide;
        }
    }

    private void StartFromEmptyBoard()
    {
        m_EditCross = true;
        EndAutoFinish();
        CleanAllGridData();
        ResetButtonsUI(false);
        Board.ErrorGridList.Clear();
        foreach (var cell in Board.GridDatas.Values)
        {
            cell.IsHide = true;
            cell.CleanErrorMark();
            cell.ShowGrid();
        }
    }

    private void CompleteSolution()
    {
        var cells = Board.GridDatas.Values.OrderBy(cell => cell.GridIdx).ToList();
        if (SolutionMaker.Complete([.. cells.Select(cell => cell.CurDigital)]) is not { } solution)
        {
            Log.Warning("The editor found no solution that keeps the digits on the board.");
            return;
        }

        foreach (var (cell, digit) in cells.Zip(solution))
        {
            cell.SetDigital(digit, DigitalType.Sure);
            cell.Answer = digit;
            Board.SetLevelsData(cell.GridIdx, digit, isAnswer: false);
        }

        m_IsMakeCrossEnd = m_IsSketchNotes = false;
        Highlight();
        ResetEditAllGrid();
    }

    private void MakePlayerCells()
    {
        // On a board that the designer has cleared, every cell is open to edits, and none is the player's yet.
        if (m_EditCross)
        {
            ResetAllGrid(isSuccess: false);
        }

        m_EditCross = false;
        if (m_IsMakeCrossEnd)
        {
            return;
        }

        Board.CreateGridDatasList();
        m_IsMakeCrossEnd = PlayerCellPicker.ToMakeCross();
        ResetAllGrid(m_IsMakeCrossEnd);
        Highlight();
        if (!m_IsMakeCrossEnd)
        {
            Log.Warning($"The editor can not leave {PlayerCellPicker.Target} cells of this board to the player.");
            return;
        }

        // The editor's digits were never counted, so the keys count the new level afresh, as a loaded level's are.
        Sudoku.CleanLogicData();
        foreach (var cell in Board.GridDatas.Values.Where(cell => cell.CurDigital > 0))
        {
            CountDigit(cell.CurDigital, +1);
        }

        ResetButtonsUI(true);
    }
}
