using System.Globalization;
using QZ.Binoxxo;
using QZ.Foundation;
using QZ.Framework.Tables;
using QZ.Main;
using QZ.Meta;
using QZ.Shell;
using QZ.Sudoku;

namespace QZ.Board;

/// <summary>
/// The board that is being played, of whichever puzzle: its size, its cells, its level and the player's progress on it.
/// </summary>
public sealed partial class GameMrg : QZInstance<GameMrg>
{
    private DataTable<QZGamesInfo>? _games;
    private DataTable<QZParameterInfo>? _parameters;

    private GameMrg()
    {
    }

    /// <summary>The side of one cell, set by the screen before it lays out the board.</summary>
    public float GridWidth { get; set; }

    /// <summary>Columns.</summary>
    public int XCount { get; set; }

    /// <summary>Rows.</summary>
    public int YCount { get; set; }

    /// <summary>The width of a line between cells.</summary>
    public float BoxLineW { get; set; } = 4;

    /// <summary>The number of cells as of the last <see cref="SetRowAndCol"/>; loading a level does not change it.</summary>
    public int TatolGridCount { get; set; }

    public GameMode GameMode { get; private set; }

    /// <summary>The clock runs only in <see cref="GameStatus.Start"/>.</summary>
    public GameStatus GameStatus { get; set; }

    /// <summary>The tutorial of the board's puzzle is still to be played.</summary>
    public bool IsTutorial => GameMode switch
    {
        GameMode.Sudoku => GuideMrg.Instance.CheckGuide(GuideType.GT_1),
        GameMode.Binoxxo => GuideMrg.Instance.CheckGuide(GuideType.GT_2),
        GameMode.KillNum => GuideMrg.Instance.CheckGuide(GuideType.GT_3),
        _ => false,
    };

    /// <summary>The manager of the board's puzzle, if that is one with levels.</summary>
    private ILevelModeMgr? LevelMode => GameMode switch
    {
        GameMode.Sudoku => SudokuMgr.Instance,
        GameMode.Binoxxo => BinoxxoMgr.Instance,
        _ => null,
    };

    private bool IsChallenge => LevelMode is { IsChallenge: true };

    public override void DoDestroy() => (_games, _parameters) = (null, null);

    public void SetRowAndCol(int x, int y, GameMode gameMode) => (XCount, YCount, GameMode, TatolGridCount) = (x, y, gameMode, x * y);

    /// <summary>The board's width with all its lines.</summary>
    public float GetTotalXW() => GetXW(XCount);

    public float GetTotalYW() => GetYW(YCount);

    /// <summary>The width of so many cells with the lines between and around them.</summary>
    public float GetXW(int num) => GridWidth * num + BoxLineW * (num + 1);

    public float GetYW(int num) => GetXW(num);

    /// <summary>What cells are scaled by so that the board and one more line of counters are as wide as nine of them.</summary>
    public float GetScale() => 9f / (Math.Max(XCount, YCount) + 1);

    public QZGamesInfo? GetGamesInfo(GameMode gameMode) =>
        (_games ??= GameEntry.DataTable.GetDataTable<QZGamesInfo>())[(int)gameMode];

    /// <summary>The value of a row of the parameter table; empty when there is none.</summary>
    public string GetParameter(string key) =>
        (_parameters ??= GameEntry.DataTable.GetDataTable<QZParameterInfo>()).GetDataRow(row => row.Key == key)?.Value ?? "";

    /// <exception cref="FormatException">The value is neither empty nor a whole number.</exception>
    public int GetIntParameter(string key) =>
        GetParameter(key) is { Length: > 0 } value ? int.Parse(value, CultureInfo.InvariantCulture) : 0;

    public int GetSudokuGuideGrid(int i) => GetIntParameter(QZString.Format("SudokuGuideGrid{0}", i));

    public int GetSudokuGuideDigital(int i) => GetIntParameter(QZString.Format("SudokuGuideDigital{0}", i));

    public int GetBinoxxoGuideGrid(int i) => GetIntParameter(QZString.Format("BinoxxoGuideGrid{0}", i));

    public int GetBinoxxoGuideDigital(int i) => GetIntParameter(QZString.Format("BinoxxoGuideDigital{0}", i));

    public int GetKillNumGuideGrid(int i) => GetIntParameter(QZString.Format("KillNumGuideGrid{0}", i));

    public int GetKillNumGuideDigital(int i) => GetIntParameter(QZString.Format("KillNumGuideDigital{0}", i));
}
