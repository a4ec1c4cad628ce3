/*
 * Runs the Sudoku play page on top of the shared game form. Opening sizes the board, draws the
 * grid lines if needed, makes the cells, loads the level and refreshes the price badges. Both aids
 * follow one path: refuse if tools are barred or the aid would be pointless, count and report the
 * request, settle the payment, then run the base form's action. CheckGold repaints the badges
 * afterwards from the hint count and the player's gold.
 */
using QZ.Foundation;
using QZ.Main;
using QZ.Meta;
using QZ.Platform;
using QZ.Shell;
using QZ.UI;

namespace QZ.Sudoku;

/// <summary>Sudoku's play screen: it opens the level, wires the keypad, and takes payment for the aids.</summary>
public sealed class SudokuForm : GameBaseForm
{
    private const int FreeHints = 3;
    /// <summary>
    /// Row id of quick notes in the props table, which supplies their price.
    /// </summary>
    private const int QuickNotesProp = 1002;

    /// <summary>The lines have to be drawn at the next opening.</summary>
    private bool m_IsRecycle = true;

    /// <summary>A free hint is left. Sudoku sells no hints for gold: when the free ones are used, a hint takes a video.</summary>
    public bool IsHintPrice => FreeHintsUsed < FreeHints;

    /// <summary>The player's gold covers quick notes.</summary>
    public bool IsQuickPrice => Payment.CanPay(QuickNotes?.Price);

    /// <summary>On this attempt at the level; in the daily challenge, in all of today's.</summary>
    private static int FreeHintsUsed
    {
        get => Sudoku.IsChallenge ? DailyChallengeMgr.Instance.HintsUsed : Board.Progress.HintNum;
        set
        {
            if (Sudoku.IsChallenge)
            {
                DailyChallengeMgr.Instance.HintsUsed = value;
            }
            else
            {
                Board.Progress.HintNum = value;
            }
        }
    }

    /// <summary>
    /// The row may be null, so readers use ?. and pass a null price on to Payment.
    /// </summary>
    private static QZPropsInfo? QuickNotes => GameEntry.DataTable.GetDataTable<QZPropsInfo>()[QuickNotesProp];

    public override void SetDigital(int digital)
    {
        base.SetDigital(digital);
        // Digit 0 has no key to swell.
        if (digital > 0)
        {
            SwellKey(digital, 0.2f);
        }
    }

    public override void OnPauseGame()
    {
        base.OnPauseGame();
        if (Sudoku.Level == 1)
        {
            GameEntry.Analytics.SendEvent("in_sudoku_level_simple_pause");
        }
    }

    public override void OnHint()
    {
        if (!ToolsAct())
        {
            return;
        }

        Play(SoundId.Click);
        // A given cell or one already answered correctly only gets a tip, and returning here
        // leaves the hint count untouched.
        if (SelectedCell is var cell && (!cell.IsHide || cell.IsAnswer()))
        {
            ShowTip(cell.IsHide ? "Game.tips9" : "Game.tips8", cell);
            return;
        }

        Sudoku.TipsNum++;
        Sudoku.SendEventTips();
        if (IsHintPrice)
        {
            // Only free hints raise this count. After the third it stays at 3, so later hints go
            // through the video branch.
            FreeHintsUsed++;
            base.OnHint();
        }
        else
        {
            Payment.WithVideo(AdPlacement.SudokuHint, WhileInPlay(base.OnHint));
        }

        CheckGold();
    }

    public override void OnQuickNotes()
    {
        if (!ToolsAct())
        {
            return;
        }

        Play(SoundId.Click);
        if (AreNotesComplete())
        {
            GameEntry.UI.ShowToast("Game.NotesComplete");
            return;
        }

        // Raised before the report, because SendEventQuick sends this number. It counts requests,
        // whether or not the payment goes through.
        Sudoku.QuickNoteNum++;
        Sudoku.SendEventQuick();
        Payment.WithGoldElseVideo(QuickNotes?.Price, AdPlacement.SudokuQuick, WhileInPlay(base.OnQuickNotes));
        CheckGold();
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        // The order of m_Buttons decides the digits: the first key enters 1, the ninth 9.
        foreach (var (index, key) in m_Buttons.Index())
        {
            key.Clicked += () => SetDigital(index + 1);
        }
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        QZDebug.Log($" m_CurrentLevel :{(int)Sudoku.Diffculty}  {Sudoku.Level}");
        QZDebug.Log($" m_CurrentLevelId :{m_CurrentLevelId}");
        Board.SetRowAndCol(SudokuMgr.Side, SudokuMgr.Side, GameMode.Sudoku);
        // True for a new form and again after OnRecycle, so reopening without a recycle keeps the
        // lines already drawn.
        if (m_IsRecycle)
        {
            m_IsRecycle = false;
            DrawLine();
        }

        CreateBox();
        LoadLevel();
        ResetButtonsUI(false);
        HideButtonsParentUI(false);
        CheckGold();
    }

    protected override void OnRecycle()
    {
        base.OnRecycle();
        m_IsRecycle = true;
        QZDebug.Log("OnRecycleOnRecycleOnRecycleOnRecycleOnRecycle");
    }

    protected override void CheckGold()
    {
        // With one free hint used the label reads 2. At three used it hides and the two images
        // take its place.
        m_TextDic["HintPrice"].Text = QZString.Format("{0}", FreeHints - FreeHintsUsed);
        m_TextDic["HintPrice"].Node.Active = IsHintPrice;
        m_ImageDic["HintGold"].Node.Active = m_ImageDic["HintVideo"].Node.Active = !IsHintPrice;

        m_TextDic["QuickPrice"].Text = QZString.Format("{0}", QuickNotes?.Price);
        m_TextDic["QuickPrice"].Node.Active = m_ImageDic["QuickGold"].Node.Active = IsQuickPrice;
        m_ImageDic["QuickVideo"].Node.Active = !IsQuickPrice;
    }

    /// <summary>The level may be over, or left, by the time a video ends.</summary>
    private Action WhileInPlay(Action aid) => () =>
    {
        // Tested when the payment calls back, not when the action is wrapped, so an aid arriving
        // too late is dropped.
        if (IsOpen && IsInPlay)
        {
            aid();
        }
    };
}
