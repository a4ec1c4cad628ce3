using System.Text;
using QZ.Engine;
using QZ.Meta;
using QZ.Shell;

namespace QZ.Board;

// Loading a Sudoku or Binoxxo level onto the board.
public sealed partial class GameMrg
{
    private Action? _whenLoaded;

    public LevelsData? LevelsData { get; private set; }

    /// <summary>The id of the level that was last asked for.</summary>
    public int Level { get; private set; }

    /// <summary>Seconds left of the daily challenge.</summary>
    public int ChanllengeTime { get; set; }

    /// <summary>The id that names a level's file and its saved progress.</summary>
    public static int GetLevelId(GameDifficulty difficulty, int level) => 200000 + 1000 * (int)difficulty + level;

    /// <summary>Reads the level's progress now. Its file arrives in the next frame, and the reveal follows.</summary>
    /// <param name="callback">Runs once the board has the level's size, before the cells get their symbols.</param>
    /// <param name="failed">Runs in its place when the file is missing or no level.</param>
    public void LoadLevelsData(int level, string filePath, Action? callback = null, Action? failed = null)
    {
        _whenLoaded = callback;
        ReadLocalData(level);
        ReSetChanllengeTime();
        Level = level;

        var attempt = _attempt;
        GameEntry.Resource.RegisterKind(".asset", (_, bytes) => LevelsData.Parse(Encoding.UTF8.GetString(bytes)));
        GameEntry.Resource.Load<LevelsData>(filePath, Arrive, Fail);

        void Arrive(LevelsData asset)
        {
            if (GameMode == GameMode.Sudoku && (asset.X, asset.Y) != (XCount, YCount))
            {
                Fail($"Can not load asset '{filePath}': It is not {XCount} by {YCount} cells.");
            }
            else if (attempt == _attempt)
            {
                OnLevelLoaded(asset);
            }
        }

        void Fail(string error)
        {
            Log.Error(error);
            if (attempt == _attempt)
            {
                PlayerLevelsData?.StopSaving();
                failed?.Invoke();
            }
        }
    }

    /// <summary>Gives every registered cell the symbol that it starts with, and its answer.</summary>
    public void SetGridDataDefault()
    {
        foreach (var cell in CellsFromTopLeft())
        {
            ShowStartSymbol(cell, TakeFromLevel(cell));
        }
    }

    /// <summary>Winds up the countdown, if the board plays a daily challenge.</summary>
    public void ReSetChanllengeTime()
    {
        if (IsChallenge)
        {
            ChanllengeTime = Progress.CurTimes + DailyChallengeMgr.Instance.GetChallengeToday().Limit;
        }
    }

    /// <summary>The level editors' way into the loaded level, which changes in memory only.</summary>
    public void SetLevelsData(int idx, int value, bool isAnswer) => LevelsData?.SetValue(idx, value, isAnswer);

    private static void ShowStartSymbol(GridEntityData cell, int symbol) =>
        cell.SetDigital(symbol, symbol == 0 ? DigitalType.Sure : DigitalType.Default);

    private void OnLevelLoaded(LevelsData asset)
    {
        TempGridCount = 0;
        (LevelsData, XCount, YCount) = (asset, asset.X, asset.Y);
        PlayerLevelsData?.DropStrayMarks(XCount * YCount, (GameMode == GameMode.Sudoku ? LevelText.Digits : LevelText.Marks).Length);
        (var callback, _whenLoaded) = (_whenLoaded, null);
        callback?.Invoke();
        SetGridDataDefault();
        TellScreen(Constant.Key.LoadingFinish);
        Later(RevealStep, () =>
        {
            TellScreen(Constant.Key.ReSetFontSize);
            StartAnimation();
        });
    }

    /// <summary>Tells the cell where it stands, whose it is and what its answer is.</summary>
    /// <returns>The symbol that it starts with.</returns>
    private int TakeFromLevel(GridEntityData cell)
    {
        var symbol = LevelsData!.IntValue(cell.GridIdx);
        cell.IsHide = symbol == 0;
        cell.ResetIdxy(cell.GridIdx % XCount, cell.GridIdx / XCount);
        cell.Answer = LevelsData.Answer(cell.GridIdx);
        return symbol;
    }

    private void TellScreen(string key, object? userData = null) =>
        QZNotification.Push(this, Constant.Notification.EID_Game, key, userData);
}
