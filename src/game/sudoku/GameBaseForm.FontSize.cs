/*
 * Applies the chosen step to the keypad, the cells' digits and their notes, and keeps it in the
 * settings. OnFontSize saves a step, resizes the text and marks the button, while the form's event
 * handler reapplies the saved step through SetFontSize.
 */
using QZ.Board;
using QZ.Engine;
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Shell;

namespace QZ.Sudoku;

// The size of the digits, which the player chooses in steps. The layout gives the sizes of step 0 and what a step adds.
public abstract partial class GameBaseForm
{
    [FromLayout]
    private Label[] m_ButtonTexts = [];

    [FromLayout]
    private Node m_CtnFontSize = null!;

    [FromLayout]
    private Image[] m_BtnFonts = [];

    [FromLayout]
    private Label[] m_BtnFontTexts = [];

    /// <summary>
    /// Read from the settings on each use; without a saved choice it is 1, so one offset is already
    /// added.
    /// </summary>
    private static int FontStep => GameEntry.Setting.GetInt(Constant.Setting.SudokuFontSize, 1);

    [FromLayout]
    private int m_FontSize { get; set; }

    [FromLayout]
    private int m_FontSizeOffset { get; set; }

    [FromLayout]
    private int m_NoteFontSize { get; set; }

    [FromLayout]
    private int m_NoteFontSizeOffset { get; set; }

    [FromLayout]
    private int m_BtnFontSize { get; set; }

    [FromLayout]
    private int m_BtnFontSizeOffset { get; set; }

    public void OnShowSelectFont()
    {
        Play(SoundId.Click);
        m_CtnFontSize.Active = !m_CtnFontSize.Active;
        MarkFontStep(FontStep);
    }

    public void OnFontSize(int num)
    {
        Play(SoundId.Click);
        GameEntry.Setting.SetInt(Constant.Setting.SudokuFontSize, num);
        SetFontSize(num);
        MarkFontStep(num);
    }

    private void SetFontSize(int num)
    {
        // The size is linear in the step: a base of 40 with an offset of 4 gives 48 at step 2.
        Array.ForEach(m_ButtonTexts, digit => digit.FontSize = m_BtnFontSize + num * m_BtnFontSizeOffset);
        foreach (var cell in Board.GridDatas.Values)
        {
            // A cell without a GridEntity is skipped, and takes the size only from a later call.
            cell.GridEntity?.SetFontSize(m_FontSize + num * m_FontSizeOffset, m_NoteFontSize + num * m_NoteFontSizeOffset);
        }
    }

    private void MarkFontStep(int chosen)
    {
        // The index is the step itself, so both arrays must list the buttons in step order, with a
        // text for each image.
        for (var step = 0; step < m_BtnFonts.Length; step++)
        {
            m_BtnFonts[step].Color = step == chosen ? GameMrg.Color_FS1 : Color.White;
            m_BtnFontTexts[step].Color = step == chosen ? Color.White : GameMrg.Color_FS1;
        }
    }
}
