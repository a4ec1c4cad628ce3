using QZ.Board;
using QZ.Engine.UI;
using QZ.Foundation;
using QZ.Shell;
using QZ.UI;

namespace QZ.Sudoku;

/// <summary>What is being played in Sudoku, how often each digit stands on the board, and the rules that colour the board.</summary>
public sealed partial class SudokuMgr : LevelModeMgr<SudokuMgr>
{
    /// <summary>Cells in a row, a column or a box, and so the number of digits.</summary>
    public const int Side = SudokuRules.Side;

    private const int LastReportedLevel = 20;

    private readonly Dictionary<int, int> m_DigitalCounts = [];
    private readonly BucketEvent mSendNote = new("game_sudoku_noteuse_{0}", [1, 2, 3, 4, 5, 10]);
    private readonly BucketEvent mSendErase = new("game_sudoku_eraseuse_{0}", [1, 2, 5, 10]);
    private readonly BucketEvent mSendQuick = new("game_sudoku_fastnoteuse_{0}", [1, 2, 3, 4, 5]);

    private SudokuMgr()
        : base(
            Constant.Setting.SudokuEventInput,
            inputEvent: new("game_sudoku_inputnumber_{0}", [1, 2, 3, 4, 5, 10, 15, 20, 25, 30, 35, 40, 45, 50]),
            tipsEvent: new("game_sudoku_tipsuse_{0}", [1, 2, 5]))
    {
    }

    public override GameMode GameMode => GameMode.Sudoku;

    public override GuideType Guide => GuideType.GT_1;

    public override string ParTimeKey => "SudokuDiffculty{0}";

    public override LevelScreens Screens { get; } = new(
        UIFormId.SudokuForm,
        UIFormId.SudokuLevelForm,
        UIFormId.SudokuDifficultyForm,
        UIFormId.SudokuDifficultyUnlcokForm,
        UIFormId.SudokuPauseDialog,
        UIFormId.SudokuSettlementDialog);

    public int EraseNum { get; set; }

    public int NoteNum { get; set; }

    public int QuickNoteNum { get; set; }

    private static GameMrg Board => GameMrg.Instance;

    public override void ResetUseCounts()
    {
        base.ResetUseCounts();
        EraseNum = NoteNum = QuickNoteNum = 0;
    }

    public string GetSudokuDiffcutyName(int diffId) => GetDiffcutyName(diffId);

    public void SendEventNote() => SendOnFirstVisit(mSendNote, NoteNum);

    public void SendEventEarse() => SendOnFirstVisit(mSendErase, EraseNum);

    public void SendEventQuick() => SendOnFirstVisit(mSendQuick, QuickNoteNum);

    public override void SendEventLevelIn()
    {
        if (Level <= LastReportedLevel)
        {
            var isNumbered = Diffculty is GameDifficulty.Easy or GameDifficulty.Intermediate;
            var pattern = isNumbered ? "in_sudoku_level_{0}_{1}" : "in_sudoku_level_{0}_any";
            GameEntry.Analytics.SendEvent(QZString.Format(pattern, GetSudokuDiffcutyName((int)Diffculty), Level));
        }
    }

    /// <summary>Adds to the number of cells that show a digit, right or wrong, and has its key say how many are missing.</summary>
    /// <returns>The new number.</returns>
    public int NoteDigitalCount(int digital, int value, Button? button = null, Label? txtNum = null)
    {
        var count = m_DigitalCounts[digital] = Math.Max(m_DigitalCounts.GetValueOrDefault(digital) + value, 0);
        button?.Node.TrySetActive(count < Side);
        txtNum?.Text = QZString.Format("{0}", Side - count);
        return count;
    }

    /// <summary>How many cells are empty.</summary>
    public int DigitalCountLeft() => Board.TatolGridCount - m_DigitalCounts.Values.Sum();

    public void CleanLogicData() => m_DigitalCounts.Clear();
}
