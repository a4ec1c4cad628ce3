using System.Numerics;
using QZ.Engine;
using QZ.Engine.Animation;
using QZ.Engine.UI;
using QZ.Foundation;
using QZ.Shell;
using QZ.Sudoku;

namespace QZ.Board;

/// <summary>The square cell of Sudoku and Binoxxo.</summary>
public sealed partial class GridEntity : CellView
{
    private static readonly Color FinishedLine = Color.Parse("#FFEB04");

    private Tween? mSequence;

    /// <summary>The notes as a saved cell holds them: in Sudoku one bit a digit, from the lowest; in Binoxxo the symbol.</summary>
    public int Notes
    {
        get
        {
            if (!IsSudoku)
            {
                return mGridData.CurSketNoteDigital;
            }

            // Read at every save for each cell, so without a query that allocates.
            var notes = 0;
            for (var digit = 1; digit <= HighestDigit; digit++)
            {
                notes |= HasSketchNote(digit) ? NoteBit(digit) : 0;
            }

            return notes;
        }

        set
        {
            if (!IsSudoku)
            {
                SetBinoxxoNote(value);
                return;
            }

            for (var digit = 1; digit <= HighestDigit; digit++)
            {
                NoteOf(digit)?.Node.TrySetActive((value & NoteBit(digit)) != 0);
            }
        }
    }

    private static bool IsSudoku => GameMrg.Instance.GameMode == GameMode.Sudoku;

    public override void SetDigital(int digital, DigitalType type)
    {
        if (IsSudoku)
        {
            SetDigitalSudoku(digital, type);
        }
        else
        {
            SetBinoxxoDigital(digital);
        }
    }

    public void SetDigitalSudoku(int digital, DigitalType type)
    {
        if (digital != mGridData.CurDigital && mGridData.CurDigital <= HighestDigit)
        {
            ShowSymbol(digital, QZString.Format("{0}", digital), type);
        }
    }

    /// <summary>Turns the note of that digit on or off. In Binoxxo, makes that symbol the cell's one note.</summary>
    public void SetSketchNotesDigital(int num)
    {
        if (!IsSudoku)
        {
            SetBinoxxoNote(num);
        }
        else if (NoteOf(num) is { Node: var note })
        {
            note.Active = !note.Active;
        }
    }

    public void RemoveSketchNotesDigital(int num) => NoteOf(num)?.Node.TrySetActive(false);

    public void ShowAllSketchNotesDigital() => m_SketchTextArray.ForEach(note => note.Node.TrySetActive(true));

    public bool CheckIsSketchNotes() => m_SketchTextArray.Exists(note => note.Node.Active);

    public bool HasSketchNote(int num) => NoteOf(num) is { Node.Active: true };

    public void SetFontSize(float fontSize, float noteFontSize)
    {
        m_Text.FontSize = fontSize;
        m_SketchTextArray.ForEach(note => note.FontSize = noteFontSize);
    }

    /// <summary>The grid indices of the cell's box on a board nine cells wide, column by column.</summary>
    public int[] GetAreaIndexs()
    {
        const int Side = SudokuRules.Side;
        var (left, bottom) = (BoxStart(mGridData.XIdx), BoxStart(mGridData.YIdx));
        return [.. Enumerable.Range(0, Side).Select(i => left + i / SudokuRules.BoxSide + Side * (bottom + i % SudokuRules.BoxSide))];

        static int BoxStart(int line) => line < Side ? SudokuRules.BoxStart(line) : 0;
    }

    public void SetEditHide(bool editHide) => mGridData.IsEditHide = editHide;

    /// <summary>Swells and shrinks above its neighbours, to say that it is in the way.</summary>
    public void PlayFlicker()
    {
        const float Step = 0.1f;
        mSequence?.Stop();
        m_Canvas.Order = RestingOrder + 1;
        mSequence = new Sequence(Node)
            .Then(Node.ScaleTo(1.5f, Step))
            .Then(Node.ScaleTo(1, Step))
            .Then(Node.ScaleTo(0.8f, Step))
            .Then(Node.ScaleTo(1, Step))
            .WhenDone(() => m_Canvas.Order = RestingOrder);
    }

    /// <summary>Flashes yellow as part of a completed line or box.</summary>
    public void SetFinishAction(float delay)
    {
        var kept = m_Image.Color;
        Tween.StopAll(m_Image);
        new Sequence(m_Image)
            .Pause(delay)
            .Then(m_Image.TintTo(FinishedLine, 0.3f))
            .Then(m_Image.TintTo(kept, 0.1f))
            .WhenDone(() => m_Image.Color = TempColor);
    }

    /// <summary>Darkens and clears again: the ripple of a won level, or a hint landing.</summary>
    public void EndAnimation()
    {
        ShowOverlay(GameMrg.Color5);
        m_Image2.FadeTo(0, 1);
    }

    /// <summary>Throbs until it is tapped, as the tutorial's pointer.</summary>
    public void PlayFlicker2()
    {
        ShowOverlay(GameMrg.Color3);
        StartPulse(m_Image2, 0.2f);
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        SetColor(GameMrg.Color0);
        ResetFirstNote();
        ClearSketchNotesDigital();
    }

    private static int NoteBit(int digit) => 1 << (digit - 1);

    /// <summary>Makes the symbol the cell's, in place of its notes. 0 empties the cell.</summary>
    private void ShowSymbol(int digital, string text, DigitalType type)
    {
        if (digital == 0)
        {
            mGridData.IsEditHide = true;
        }
        else
        {
            SetDigitalColor(type);
            m_Text.Text = text;
        }

        m_Text.Node.Active = digital != 0;
        mGridData.CurDigital = digital;
        ClearSketchNotesDigital();
    }

    private void ShowOverlay(Color color)
    {
        Tween.StopAll(m_Image2);
        m_Image2.Color = color;
        m_Image2.Node.Scale = Vector2.One;
        m_Image2.Node.Active = true;
    }

    private Label? NoteOf(int num) => m_SketchTextArray.ElementAtOrDefault(num - 1);
}
