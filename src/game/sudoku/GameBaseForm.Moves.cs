using QZ.Board;
using QZ.Shell;

namespace QZ.Sudoku;

// Digits, notes, the eraser and undo. A conflict is marked, never refused.
public abstract partial class GameBaseForm
{
    /// <summary>A key of the keypad, or 0 from the eraser.</summary>
    public virtual void SetDigital(int digital)
    {
        if (!IsRevealed)
        {
            return;
        }

        if (m_IsSketchNotes)
        {
            Sudoku.NoteNum++;
            Sudoku.SendEventNote();
            SetSketchNotesDigital(digital);
        }
        else
        {
            Sudoku.InputNum++;
            Sudoku.SendEventInput();
            SetDigital(digital, isUndo: false);
        }

        // The tutorial's next step shows the one key that it wants.
        if (Board.IsTutorial)
        {
            HideButtonsUI();
        }
    }

    public void OnEraser()
    {
        if (ToolsAct())
        {
            Play(SoundId.Eraser);
            Sudoku.EraseNum++;
            Sudoku.SendEventEarse();
            ToEraser();
        }
    }

    public void OnUndo()
    {
        if (ToolsAct())
        {
            Play(SoundId.Undo);
            DoUndo();
        }
    }

    protected override void RestoreMark(GridMarkData mark)
    {
        // During the wave of a restart, a quick player's digit can be there before the wave; entering it again would clear it.
        if (Board.GridDatas[mark.GridIdx].CurDigital != mark.Digital)
        {
            SetDigital(mark.Digital, isUndo: true, mark.GridIdx, notify: true);
        }
    }

    /// <summary>The conflict scan: true when no other cell of the cell's row, column and box shows the digit.</summary>
    /// <param name="inTheWay">The cells that show it.</param>
    private static bool CheckCanPut(int digital, int gridIx, out List<GridEntityData> inTheWay)
    {
        inTheWay = Sudoku.ConflictsOf(digital, gridIx);
        Board.SameGridList.Clear();
        inTheWay.ForEach(Board.AddSameGridList);
        return inTheWay.Count == 0;
    }

    /// <summary>Shows the digit, and trades the cell's old conflicts for the ones in its way now.</summary>
    private static void Place(GridEntityData cell, int digital, List<GridEntityData> inTheWay)
    {
        // The digit takes the place of the cell's notes.
        ForgetNoteRecords(cell.GridIdx);
        cell.SetDigital(digital, inTheWay.Count == 0 ? DigitalType.Sure : DigitalType.Error);
        Sudoku.EarseErrorMark(cell.GridIdx);
        Sudoku.ErrorMark(cell.GridIdx, inTheWay);
    }

    /// <summary>Takes the cell's digit out of the notes around it.</summary>
    private static void UpdateSketchNotes(int index)
    {
        var digital = Board.GridDatas[index].CurDigital;
        foreach (var cell in Sudoku.PeersOf(index).Where(cell => cell.GridEntity?.HasSketchNote(digital) == true))
        {
            ForgetNoteRecords(cell.GridIdx, digital);
            cell.GridEntity!.RemoveSketchNotesDigital(digital);
        }
    }

    /// <summary>
    /// Undo turns a recorded note over again. A note that has gone some other way takes its records with it, or undo would
    /// bring it back.
    /// </summary>
    /// <param name="digit">0 for all of the cell's notes.</param>
    private static void ForgetNoteRecords(int gridIdx, int digit = 0)
    {
        var records = Board.NoteGridList;
        for (var i = records.Count - 1; i >= 0; i--)
        {
            if (records[i] is { SketchDigital: > 0 } record && record.GridIdx == gridIdx && (digit == 0 || record.SketchDigital == digit))
            {
                records.RemoveAt(i);
                record.Recycle();
            }
        }
    }

    /// <summary>The move. The digit that the cell shows already clears it.</summary>
    /// <param name="isUndo">Leaves no undo record.</param>
    /// <param name="notify">The move restores saved progress, and is silent.</param>
    private void SetDigital(int digital, bool isUndo, int gridIdx = Selection, bool notify = false)
    {
        var cell = gridIdx == Selection ? SelectedCell : Board.GridDatas[gridIdx];
        if (!cell.IsHide && !m_EditCross)
        {
            ShowTip("Game.tips2", cell);
            return;
        }

        var old = cell.CurDigital;
        digital = digital == old ? 0 : digital;
        var fits = CheckCanPut(digital, cell.GridIdx, out var inTheWay);
        Place(cell, digital, inTheWay);
        if (!notify || !fits)
        {
            Highlight();
        }

        if (!notify && digital != 0)
        {
            Play(fits ? SoundId.DigitPlaced : SoundId.Conflict);
        }

        if (fits)
        {
            TellTutorial(Constant.Key.SetDigital, digital);
        }

        if (m_EditCross)
        {
            cell.Answer = digital;
            return;
        }

        if (!isUndo)
        {
            Board.AddNotesGrid(cell.GridIdx, digital, GridMarkData.SymbolRecord);
        }

        FollowUpMove(cell, old, isPlayed: !notify);
    }

    private void FollowUpMove(GridEntityData cell, int old, bool isPlayed)
    {
        CountDigit(old, -1);
        CountDigit(cell.CurDigital, +1);
        UpdateSketchNotes(cell.GridIdx);
        if (isPlayed)
        {
            Board.SetSaveData(cell.GridIdx, cell.CurDigital, 0);
            SendEventPassLevel("pass_sudoku_level_{0}_any");
            if (!Board.IsGameOver())
            {
                Sudoku.CheckFinishAction(cell.GridIdx);
            }

            OfferAutoFinish();
        }

        if (!Board.IsLevelOver())
        {
            CheckPassLevel(cell);
        }
    }

    private void SetSketchNotesDigital(int digital)
    {
        if (SelectedCell.CurDigital != 0)
        {
            ShowTip("Game.tips6", SelectedCell);
        }
        else if (CheckCanPut(digital, m_CurTouchIdx, out var inTheWay))
        {
            SetSketchNotesDigital(digital, isUndo: false);
        }
        else
        {
            inTheWay.ForEach(cell => cell.GridEntity?.PlayFlicker());
        }
    }

    /// <summary>Turns one note of the selected cell on or off.</summary>
    private void SetSketchNotesDigital(int digital, bool isUndo)
    {
        if (digital <= 0 || SelectedCell.CurDigital != 0)
        {
            return;
        }

        if (!isUndo)
        {
            Board.AddNotesGrid(m_CurTouchIdx, 0, digital);
        }

        Play(SoundId.NoteToggled);
        SelectedCell.GridEntity?.SetSketchNotesDigital(digital);
    }

    private void ToEraser()
    {
        switch (SelectedCell)
        {
            case { CurDigital: > 0 } cell when cell.IsHide || !cell.IsAnswer():
                SetDigital(0);
                break;
            case { CurDigital: > 0 } given:
                ShowTip("Game.tips3", given);
                break;
            case { GridEntity: { } view } cell when view.CheckIsSketchNotes():
                ForgetNoteRecords(cell.GridIdx);
                view.ClearSketchNotesDigital();
                break;
            case var empty:
                ShowTip("Game.tips1", empty);
                break;
        }
    }

    private void DoUndo()
    {
        if (Board.NoteGridList is not [.., var last] records)
        {
            return;
        }

        var note = last.SketchDigital;
        Select(last.GridIdx);
        records.RemoveAt(records.Count - 1);
        last.Recycle();
        if (note > 0)
        {
            SetSketchNotesDigital(note, isUndo: true);
            return;
        }

        // A record holds the digit that its move left, so the cell's record before this one says what it showed.
        SetDigital(records.FindLast(record => record.GridIdx == m_CurTouchIdx)?.Digital ?? 0, isUndo: true);
    }
}
