using System.Numerics;
using QZ.Board;
using QZ.Engine.Animation;
using QZ.Engine.Input;
using QZ.Engine.Scene;
using QZ.Meta;
using QZ.Shell;

namespace QZ.Sudoku;

// What hints, quick notes and auto-finish do to the board.
public abstract partial class GameBaseForm
{
    private const int MostCellsToAutoFinish = 9;
    private const float AutoFinishStep = 0.2f;
    private const float SlideSeconds = 0.5f;

    /// <summary>Less than this is a tap by an unsteady hand.</summary>
    private const float ShortestSwipe = 60;

    private static readonly Vector2 SlideIn = new(-300, 0);

    [FromLayout]
    private Node m_BtnAutoFinish = null!;

    private Vector2 m_AutoBasePosition;
    private bool mIsAutoFinish;

    /// <summary>Puts the answer into the selected cell.</summary>
    public virtual void OnHint()
    {
        if (!SelectedCell.IsAnswer())
        {
            Play(SoundId.Hint);
            PlaceAnswer(SelectedCell);
            CountProp();
        }
    }

    /// <summary>Notes in every empty cell the digits that its row, column and box still lack.</summary>
    public virtual void OnQuickNotes()
    {
        QuickSketchNotes();
        CountProp();
    }

    /// <summary>Fills the empty cells one after the other.</summary>
    public void OnAutoFinish()
    {
        if (mIsAutoFinish || !IsInPlay)
        {
            return;
        }

        Play(SoundId.Click);
        mIsAutoFinish = true;
        var delay = 0f;
        foreach (var cell in Board.GridDatas.Values.Where(cell => cell.CurDigital == 0).OrderBy(cell => cell.GridIdx))
        {
            Board.Later(delay += AutoFinishStep, () => Fill(cell));
        }

        // A wrong digit that was on the board keeps the level from ending, so the fill has an end of its own.
        Board.Later(delay, () =>
        {
            mIsAutoFinish = false;
            HideAutoFinish(move: true);
        });

        // Meanwhile the player may have filled the cell, or run out of time.
        void Fill(GridEntityData cell)
        {
            if (cell.CurDigital == 0 && Board.GameStatus == GameStatus.Start)
            {
                PlaceAnswer(cell);
            }
        }
    }

    /// <summary>Every empty cell shows just what quick notes would put there.</summary>
    protected static bool AreNotesComplete()
    {
        var digits = Sudoku.ReadDigits();
        return Board.GridDatas.Values.Where(cell => cell.CurDigital == 0).All(cell => cell.GridEntity is not { } view ||
            SudokuRules.Digits.All(digit => view.HasSketchNote(digit) == SudokuRules.Fits(digits, cell.GridIdx, digit)));
    }

    private static void CountProp() => TaskMgr.Instance.UpdtaeTaskValue(TaskType.Props, GameMode.Sudoku, Sudoku.Diffculty, 1);

    private static void QuickSketchNotes()
    {
        var digits = Sudoku.ReadDigits();
        foreach (var idx in Board.GridDatas.Keys)
        {
            AutoSkecthNotesByIndex(idx, digits);
        }
    }

    private static void AutoSkecthNotesByIndex(int idx, int[] digits)
    {
        if (Board.GridDatas[idx] is { CurDigital: 0, GridEntity: { } view })
        {
            view.ShowAllSketchNotesDigital();
            foreach (var digit in SudokuRules.Digits.Where(digit => !SudokuRules.Fits(digits, idx, digit)))
            {
                view.RemoveSketchNotesDigital(digit);
            }
        }
    }

    private void PlaceAnswer(GridEntityData cell)
    {
        m_CurTouchIdx = cell.GridIdx;
        SetDigital(cell.Answer, isUndo: false);
        cell.GridEntity?.EndAnimation();
    }

    private void OfferAutoFinish()
    {
        if (Sudoku.DigitalCountLeft() <= MostCellsToAutoFinish && Board.ErrorGridList.Count == 0 && !Board.IsGameOver())
        {
            ShowAutoFinish();
        }
    }

    private void ShowAutoFinish()
    {
        if (!mIsAutoFinish && !m_BtnAutoFinish.Active)
        {
            m_BtnAutoFinish.Active = true;
            m_BtnAutoFinish.MoveTo(m_AutoBasePosition + SlideIn, SlideSeconds);
        }
    }

    private void HideAutoFinish(bool move)
    {
        Tween.StopAll(m_BtnAutoFinish);
        if (move && m_BtnAutoFinish.Active)
        {
            m_BtnAutoFinish.MoveTo(m_AutoBasePosition, SlideSeconds).WhenDone(() => m_BtnAutoFinish.Active = false);
            return;
        }

        m_BtnAutoFinish.LocalPosition = m_AutoBasePosition;
        m_BtnAutoFinish.Active = false;
    }

    private void EndAutoFinish()
    {
        mIsAutoFinish = false;
        HideAutoFinish(move: false);
    }

    private void WatchForSwipe()
    {
        if (Pointer.WentUp)
        {
            DoMatch(Pointer.Position - Pointer.PressPosition);
        }
    }

    /// <summary>A swipe to the right sends the auto-finish button away.</summary>
    private void DoMatch(Vector2 offset)
    {
        if (offset.X >= ShortestSwipe && offset.X > Math.Abs(offset.Y))
        {
            HideAutoFinish(move: true);
        }
    }
}
