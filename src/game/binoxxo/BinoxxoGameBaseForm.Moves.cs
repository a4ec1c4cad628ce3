using QZ.Board;
using QZ.Meta;
using QZ.Shell;

namespace QZ.Binoxxo;

// What the player does to the cells: taps, notes, the eraser, undo, redo and hints.
public abstract partial class BinoxxoGameBaseForm
{
    public virtual void OnSeleGridCell(GridEntityData cell)
    {
        if (Board.GameStatus != GameStatus.Start)
        {
            return;
        }

        // The cursor moves even when the cell refuses the tap, and its highlight goes with it.
        m_CurTouchIdx = cell.GridIdx;
        ColourCells();
        Play(SoundId.CellTapped);
        SetDigital(Symbol.Next(m_IsSketchNotes ? cell.CurSketNoteDigital : cell.CurDigital));
        if (m_EditCross)
        {
            SetEditHide(false);
            Board.SetLevelsData(cell.GridIdx, cell.CurDigital, isAnswer: false);
        }

        TellTutorial(Constant.Key.SeleGrid, cell.GridIdx);
    }

    public void OnEraser()
    {
        if (!ToolsAct())
        {
            return;
        }

        Play(SoundId.Eraser);
        var cell = SelectedCell;
        if (cell is { CurDigital: Symbol.Empty, CurSketNoteDigital: Symbol.Empty })
        {
            ShowTip("Game.tips1", cell);
        }
        else if (cell.CurDigital == Symbol.Empty)
        {
            cell.View!.ClearSketchNotesDigital();
        }
        else if (cell.IsHide || !cell.IsAnswer())
        {
            SetDigital(Symbol.Empty);
        }
        else
        {
            ShowTip("Game.tips3", cell);
        }
    }

    public void OnUndo()
    {
        if (ToolsAct())
        {
            TakeBack(Board.NoteGridList, Board.AddReNotesGrid);
        }
    }

    public void OnRedo()
    {
        if (ToolsAct())
        {
            TakeBack(Board.ReNoteGridList, Board.AddNotesGrid);
        }
    }

    /// <summary>Puts the answer into the selected cell.</summary>
    public virtual void OnHint()
    {
        if (!AcceptsHint())
        {
            return;
        }

        var cell = SelectedCell;
        Play(SoundId.Hint);
        SetDigital(cell.Answer, isUndo: false);
        cell.GridEntity!.EndAnimation();
        TaskMgr.Instance.UpdtaeTaskValue(TaskType.Props, GameMode.Binoxxo, Mgr.Diffculty, 1);
    }

    /// <summary>Whether a hint would change the selected cell. If it would not, a tip says why.</summary>
    protected bool AcceptsHint()
    {
        if (!ToolsAct())
        {
            return false;
        }

        var cell = SelectedCell;
        var refusal = !cell.IsHide ? "Game.tips8" : cell.IsAnswer() ? "Game.tips9" : null;
        if (refusal is not null)
        {
            ShowTip(refusal, cell);
        }

        return refusal is null;
    }

    /// <summary>Enters a symbol into the selected cell, or in notes mode a note.</summary>
    protected virtual void SetDigital(int digital)
    {
        if (m_IsSketchNotes)
        {
            SetSketchNotesDigital(digital, isUndo: false);
            return;
        }

        SetDigital(digital, isUndo: false);
        Mgr.InputNum++;
        Mgr.SendEventInput();
    }

    protected override void RestoreMark(GridMarkData mark) => SetDigital(mark.Digital, isUndo: true, mark.GridIdx);

    /// <summary>The move.</summary>
    /// <param name="isUndo">It leaves no undo record.</param>
    /// <param name="gridIdx">Any cell but the selection is being restored from the saved progress.</param>
    private void SetDigital(int digital, bool isUndo, int gridIdx = Selection)
    {
        var isRestore = gridIdx != Selection;
        var cell = isRestore ? Board.GridDatas[gridIdx] : SelectedCell;
        if (!cell.IsHide && !m_EditCross)
        {
            ShowTip("Game.tips2", cell);
            return;
        }

        if (!isUndo && !m_EditCross)
        {
            Board.AddNotesGrid(cell.GridIdx, cell.CurDigital, GridMarkData.SymbolRecord);
        }

        cell.SetDigital(digital, DigitalType.Sure);
        if (m_EditCross && digital == Symbol.Empty)
        {
            cell.Answer = Symbol.Empty;
        }

        ColourCells();
        if (!isRestore)
        {
            SendEventPassLevel("pass_binoxxo_level_{0}_any");
        }

        TellTutorial(Constant.Key.SetDigital, digital);
        if (!m_EditCross)
        {
            FinishMove(cell, isRestore);
        }
    }

    private void FinishMove(GridEntityData cell, bool isRestore)
    {
        if (!isRestore)
        {
            if (!Board.IsGameOver())
            {
                Board.CheckFinishActionBinoxxo(cell.GridIdx);
            }

            Board.SetSaveData(cell.GridIdx, cell.CurDigital, 0);
        }

        if (!Board.IsLevelOver())
        {
            CheckPassLevel(cell);
        }
    }

    private void SetSketchNotesDigital(int digital, bool isUndo)
    {
        var cell = SelectedCell;
        if (digital < 0 || cell.CurDigital != Symbol.Empty)
        {
            return;
        }

        if (!isUndo)
        {
            Board.AddNotesGrid(cell.GridIdx, Symbol.Empty, cell.CurSketNoteDigital);
        }

        cell.GridEntity!.SetSketchNotesDigital(digital);
        ColourCells();
    }

    /// <summary>Applies the last of the records, and hands what it replaces to the opposite list.</summary>
    private void TakeBack(List<GridMarkData> records, Action<int, int, int> addOpposite)
    {
        Play(SoundId.Undo);

        // The editor may have shrunk the board since the record was made.
        if (records is not [.., var record] || !Board.GridDatas.ContainsKey(record.GridIdx))
        {
            return;
        }

        (m_CurTouchIdx, var symbol, var note) = (record.GridIdx, record.Digital, record.SketchDigital);
        records.RemoveAt(records.Count - 1);
        record.Recycle();
        if (note == GridMarkData.SymbolRecord)
        {
            addOpposite(m_CurTouchIdx, SelectedCell.CurDigital, GridMarkData.SymbolRecord);
            SetDigital(symbol, isUndo: true);
        }
        else
        {
            addOpposite(m_CurTouchIdx, Symbol.Empty, SelectedCell.CurSketNoteDigital);
            SetSketchNotesDigital(note, isUndo: true);
        }
    }

    /// <summary>A broken rule shows over the cursor.</summary>
    private void ColourCells()
    {
        Board.BinoxxoChangeGridBgColor(m_CurTouchIdx, GameMrg.Color1);
        Board.BinoxxoErrorMark(GameMrg.Color4);
    }
}
