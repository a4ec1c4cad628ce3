using QZ.Foundation;
using QZ.Shell;
using QZ.Sudoku;

namespace QZ.Board;

// How a square board begins and ends: the wave that reveals it, the test for completion, and the ripple that celebrates it.
public sealed partial class GameMrg
{
    private const float RevealStep = 0.02f;
    private const float RippleStep = 0.1f;

    private readonly HashSet<int> _rippled = [];

    /// <summary>Down, right, up, left. A reveal goes on in the first two.</summary>
    public static IReadOnlyList<(int X, int Y)> FourDir { get; } = [(0, -1), (1, 0), (0, 1), (-1, 0)];

    public static IReadOnlyList<(int X, int Y)> EightDir { get; } =
        [(0, 1), (1, 1), (1, 0), (1, -1), (0, -1), (-1, -1), (-1, 0), (-1, 1)];

    /// <summary>
    /// Cells revealed since the level was loaded. A restart counts on, so only the first wave reports to the screen.
    /// </summary>
    public int TempGridCount { get; set; }

    /// <summary>Shows the hidden cells in a wave from the top-left corner, and has the screen replay the saved ones.</summary>
    /// <param name="done">Runs when this wave has reached the opposite corner.</param>
    public void StartAnimation(Action? done = null)
    {
        QZDebug.Log(QZString.Format(">>> StartAnimation {0} {1}", XCount, YCount));
        Reveal(0, YCount - 1, done);
    }

    /// <summary>Every cell shows its answer.</summary>
    public bool IsGameOver() =>
        ErrorGridList.Count == 0 && Enumerable.Range(0, XCount * YCount).All(idx => GridDatas[idx].IsAnswer());

    /// <summary>Flashes the board in rings around the cell that completed it, and then asks for the result dialog.</summary>
    public void OverAnimation(GridEntityData cell)
    {
        _rippled.Clear();
        _rippled.Add(cell.GridIdx);
        cell.GridEntity?.EndAnimation();
        Later(RippleStep, () => Ripple(cell));
    }

    /// <summary>Ends a running ripple where it is, without its call for the result dialog.</summary>
    public void StopRipple() => _rippled.UnionWith(GridDatas.Keys);

    private void Reveal(int x, int y, Action? done)
    {
        if (LevelsData is null || CellAt(x, y) is not { GridEntity.Visible: false, IsGuidHiden: false } cell)
        {
            return;
        }

        RevealCell(cell);
        Later(RevealStep, () =>
        {
            foreach (var (dx, dy) in FourDir.Take(2))
            {
                Reveal(x + dx, y + dy, done);
            }
        });

        if (++TempGridCount == TatolGridCount)
        {
            GameStatus = IsLevelOver() ? GameStatus : GameStatus.Start;
            TellScreen(Constant.Key.LoadLevelFinsh);
        }

        if ((x, y) == (XCount - 1, 0))
        {
            done?.Invoke();
        }
    }

    private void RevealCell(GridEntityData cell)
    {
        var symbol = TakeFromLevel(cell);

        // A mark on a given cell was made before the level's file changed.
        var mark = cell.IsHide ? MarkOf(cell) : null;
        cell.IsGuidHiden = GameMode == GameMode.Sudoku && (mark?.Digital ?? symbol) != 0 && IsTutorial;
        if (!cell.IsGuidHiden)
        {
            cell.ShowGrid();
        }

        if (mark is not null)
        {
            cell.GridEntity!.Notes = mark.SketchDigital;
            TellScreen(Constant.Key.SetDigital, mark);
            return;
        }

        ShowStartSymbol(cell, symbol);
        if (symbol != 0)
        {
            SudokuMgr.Instance.NoteDigitalCount(symbol, 1);
        }
    }

    private void Ripple(GridEntityData from)
    {
        if (_rippled.Count >= TatolGridCount)
        {
            return;
        }

        foreach (var (dx, dy) in EightDir)
        {
            var (x, y) = (from.XIdx + dx, from.YIdx + dy);
            if (CellAt(x, y) is not { } cell || !_rippled.Add(cell.GridIdx))
            {
                continue;
            }

            cell.GridEntity?.EndAnimation();
            if (x > 0 && x < XCount - 1 && y > 0 && y < YCount - 1)
            {
                Later(RippleStep, () => Ripple(cell));
            }
        }

        if (_rippled.Count >= TatolGridCount && !IsTutorial)
        {
            QZNotification.Push(this, Constant.Notification.EID_PRO_GameBase, Constant.Key.Settlement);
        }
    }
}
