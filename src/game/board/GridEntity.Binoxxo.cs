using System.Numerics;
using QZ.Binoxxo;
using QZ.Foundation;
using QZ.Shell;

namespace QZ.Board;

// The square cell on a Binoxxo board: an X or an O, and one note in the label of Sudoku's 1.
public sealed partial class GridEntity
{
    /// <summary>Where the layout has the first note, as a fraction of the cell's size.</summary>
    private Vector2 _firstNotePlace;

    /// <summary>Shows the symbol in its own colour, and keeps the counters of the cell's lines in step.</summary>
    public void SetBinoxxoDigital(int digital)
    {
        if (digital != mGridData.CurDigital && mGridData.CurDigital <= Symbol.O)
        {
            GameMrg.Instance.DigitalCountBinoxxo(mGridData.GridIdx, mGridData.CurDigital, -1);
            GameMrg.Instance.DigitalCountBinoxxo(mGridData.GridIdx, digital, 1);
            ShowSymbol(digital, Symbol.Text(digital), digital == Symbol.X ? DigitalType.Default : DigitalType.Sure);
        }

        if (!GameMrg.IsSameColor(TempColor, GameMrg.Color1))
        {
            SetColor(mGridData.IsHide ? GameMrg.Color0 : GameMrg.Color_B1);
        }
    }

    /// <summary>For the editor's solver: takes the other symbol, as a cell that the player will have to find.</summary>
    public void SetDigitalReverse(int digital)
    {
        SetBinoxxoDigital(Symbol.Opposite(digital));
        QZDebug.Log($">>> SetDigitalReverse {mGridData.GridIdx}/ {mGridData.CurDigital}");
        SetEditHide(true);
        GameMrg.Instance.SetLevelsData(mGridData.GridIdx, mGridData.CurDigital, isAnswer: false);
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        _firstNotePlace = m_SketchTextArray[0].Node.LocalPosition / Node.Size;
    }

    private void SetBinoxxoNote(int symbol)
    {
        mGridData.CurSketNoteDigital = symbol;
        m_SketchTextArray[0].Text = Symbol.Text(symbol);
        m_SketchTextArray[0].Node.Active = symbol is Symbol.X or Symbol.O;
    }

    /// <summary>The pooled view may last have served the other puzzle, or a board of another size.</summary>
    private void ResetFirstNote()
    {
        m_SketchTextArray[0].Text = "1";
        m_SketchTextArray[0].Node.LocalPosition = _firstNotePlace * Node.Size;
    }
}
