using QZ.Board;
using QZ.Engine;
using QZ.Foundation;
using QZ.Main;
using QZ.Meta;
using QZ.Shell;

namespace QZ.KillNum;

// Dealing the numbers, finding their groups and revealing them.
public sealed partial class KillNumMgr
{
    /// <summary>The lowest number that a new board never holds.</summary>
    private const int StartNumberBound = 5;
    private const int FallNumberBound = 6;
    private const int CrowdedCount = 8;
    private const float RevealStepSeconds = 0.02f;

    private static readonly (int X, int Y)[] FourDir = [(0, -1), (1, 0), (0, 1), (-1, 0)];

    // Its cells know their screen, so they must not outlive the scene.
    private static readonly Global<List<GridEntityData>> m_ClearList = new(() => [], Lifetime.Scene);

    private readonly Dictionary<int, int> mDigitalNum = [];
    private int[] mGuidFallGridNum = [];
    private int[] mGuidBaseGridNum = [];
    private int mFallIndex;

    /// <summary>What the last search for a group has found.</summary>
    public List<GridEntityData> ClearList => m_ClearList.Value;

    /// <summary>How many cells of the board being dealt have each number.</summary>
    public Dictionary<int, int> DigitalNum => mDigitalNum;

    private bool IsGuided => Board.IsTutorial && !HasScore();

    /// <summary>Gives the registered cells the stored game's numbers, the tutorial's, or new ones.</summary>
    public void LoadLevelsData(int level)
    {
        if (Progress is { IsOver: false, Energy: <= 0 })
        {
            KeepAbandonedScore();
            StartAfresh();
        }

        if (IsGuided && GetFristGuid() is { } guide)
        {
            // The tutorial always begins at its first step, and its steps fit no other numbers: on a board kept from an
            // earlier attempt, the tile that a step invites can lie past the number that the step waits for, and then
            // the step can never be passed. So its board and its falling numbers start again with it.
            StartAfresh();
            mGuidBaseGridNum = QZString.ToArray<int>(guide.BaseGrid, ',') ?? [];
            mGuidFallGridNum = QZString.ToArray<int>(guide.FallGrid, ',') ?? [];
            mFallIndex = 0;
        }

        mDigitalNum.Clear();
        foreach (var cell in Board.GridDatas.Values.OrderBy(cell => (cell.XIdx, cell.YIdx)))
        {
            var index = cell.GridIdx;
            var number = Progress.GridContainsKey(index) ? Progress[index].Digital
                : IsGuided && index < mGuidBaseGridNum.Length ? mGuidBaseGridNum[index]
                : RandomDigital(cell.XIdx, cell.YIdx);
            Deal(cell, number);
            QZDebug.Log($">>> RandomDigital {index}   {number}");
        }
    }

    /// <summary>Puts a start number on a cell, and counts it.</summary>
    public void Deal(GridEntityData cell, int number)
    {
        SetNumber(cell, number);
        mDigitalNum[number] = mDigitalNum.GetValueOrDefault(number) + 1;
    }

    /// <summary>Shows the number on the cell and notes it in the progress.</summary>
    public void SetNumber(GridEntityData cell, int number)
    {
        cell.SetDigital(number, DigitalType.Sure);
        Progress.SetGridData(cell.GridIdx, number, 0);
    }

    public QZGuideInfo? GetFristGuid() => GuideMrg.Instance.GuideInfos.GetDataRow(row => row.Type == (int)GuideType.GT_3);

    /// <summary>A start number below <paramref name="max"/> that completes no group at (x, y).</summary>
    /// <param name="maxCount">The first draw is also turned down when the board is crowded with its number.</param>
    public int RandomDigital(int x, int y, int max = StartNumberBound, bool maxCount = true)
    {
        var number = QZMath.RandomRange(1, max);
        ClearList.Clear();
        UnCheck();
        CheckNearBy(x, y, number, 1);
        var completesGroup = ClearList.Count + 1 >= TileFlood.SmallestGroup;
        var isCrowded = maxCount && mDigitalNum.GetValueOrDefault(number) >= CrowdedCount;
        return completesGroup || isCrowded ? RandomDigital(x, y, maxCount: false) : number;
    }

    /// <summary>The numbers that the registered cells show or wait to show.</summary>
    public KillNumBoard ReadBoard() =>
        new(Board.XCount, Enumerable.Range(0, Board.XCount * Board.YCount).Select(index => TileFlood.NumberOf(Board.GridDatas[index])));

    /// <summary>The number of the next tile that falls in.</summary>
    public int NextFallNumber() => IsGuided ? GetFallGridNum() : QZMath.RandomRange(1, FallNumberBound);

    /// <summary>The tutorial's next falling number, or a random one when its list has run out.</summary>
    public int GetFallGridNum() =>
        mFallIndex < mGuidFallGridNum.Length ? mGuidFallGridNum[mFallIndex++] : QZMath.RandomRange(1, StartNumberBound);

    public void UnCheck()
    {
        foreach (var cell in Board.GridDatas.Values)
        {
            (cell.IsChecked, cell.Deep) = (false, 0);
        }
    }

    /// <summary>Adds the group around (x, y) to <see cref="ClearList"/>; see <see cref="TileFlood.Spread"/>.</summary>
    public void CheckNearBy(int x, int y, int digital, int d) =>
        new TileFlood(Board.GridDatas, Board.XCount, Board.YCount).Spread(x, y, digital, d, ClearList);

    /// <summary>Reveals the tiles diagonal by diagonal, from the top-left corner.</summary>
    public void StartAnimation() => RestGridData(Board.XCount * (Board.YCount - 1), (0, Board.YCount - 1));

    private void RestGridData(int idx, (int X, int Y) tile)
    {
        if (Board.GridDatas.GetValueOrDefault(idx) is not { GridRoundEntity.Visible: false } cell)
        {
            return;
        }

        cell.ShowGrid();
        Board.Later(RevealStepSeconds, () => StartAnimation(tile));
        if (idx == Board.XCount - 1)
        {
            GuideMrg.Instance.KillNumStep(1);
        }
    }

    private void StartAnimation((int X, int Y) tile)
    {
        foreach (var step in FourDir[..2])
        {
            var (x, y) = (tile.X + step.X, tile.Y + step.Y);
            if (x < Board.XCount)
            {
                RestGridData(x + y * Board.XCount, (x, y));
            }
        }
    }
}
