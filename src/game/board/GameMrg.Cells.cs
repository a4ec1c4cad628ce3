using System.Numerics;
using QZ.Engine.Scene;
using QZ.Foundation;
using QZ.Shell;
using QZ.Shell.Entities;
using QZ.Sudoku;
using Timer = QZ.Engine.Timing.Timer;

namespace QZ.Board;

// The registry of cells, and clearing the board between attempts. A grid index is x + y × XCount, with y from the bottom row.
public sealed partial class GameMrg
{
    private const int SquareCellType = 100000;
    private const int RoundCellType = 100001;

    /// <summary>Goes up whenever the board is cleared, which tells delayed steps that their level is gone.</summary>
    private int _attempt;

    /// <summary>The cells by grid index.</summary>
    public Dictionary<int, GridEntityData> GridDatas { get; } = [];

    /// <summary>The cells in the way of the last move tried, as the last conflict scan found them.</summary>
    public List<GridEntityData> SameGridList { get; } = [];

    /// <summary>The cells that are in conflict now.</summary>
    public List<GridEntityData> ErrorGridList { get; } = [];

    /// <summary>The cells that the level editor may still choose from.</summary>
    public List<GridEntityData> GridDatasList { get; } = [];

    /// <summary>The cell in that column and row, or null off the board and where none is registered.</summary>
    public GridEntityData? CellAt(int x, int y) =>
        x >= 0 && x < XCount && y >= 0 && y < YCount ? GridDatas.GetValueOrDefault(x + y * XCount) : null;

    /// <summary>The registered cells in reading order.</summary>
    public IEnumerable<GridEntityData> CellsFromTopLeft() =>
        Enumerable.Range(0, XCount * YCount).Select(i => CellAt(i % XCount, YCount - 1 - i / XCount)).OfType<GridEntityData>();

    /// <summary>
    /// Registers a square cell now. Its view arrives in the next frame, and then <paramref name="callbreak"/> runs.
    /// </summary>
    public void ShowGridEntity(
        Node parent, int gridIdx, Vector2 pos, int digital, int xIdx, int yIdx, Vector2 box,
        Action<GridEntityData>? action, Action<GridEntityData>? callbreak) =>
        GameEntry.Entity.ShowGridEntity(Register(SquareCellType, parent, gridIdx, pos, digital, xIdx, yIdx, box, action, callbreak));

    /// <summary>The same for a round cell.</summary>
    public void ShowGridRoundEntity(
        Node parent, int gridIdx, Vector2 pos, int digital, int xIdx, int yIdx, Vector2 box,
        Action<GridEntityData>? action, Action<GridEntityData>? callbreak) =>
        GameEntry.Entity.ShowGridRoundEntity(
            Register(RoundCellType, parent, gridIdx, pos, digital, xIdx, yIdx, box, action, callbreak));

    public void AddGridData(int gridIdx, GridEntityData record) => GridDatas.Add(gridIdx, record);

    /// <summary>Adds a cell to <see cref="SameGridList"/> once.</summary>
    public void AddSameGridList(GridEntityData record)
    {
        if (SameGridList.Contains(record))
        {
            QZDebug.Log($">>> AddSameGridList 重复{record.GridIdx}");
            return;
        }

        SameGridList.Add(record);
    }

    /// <summary>A delayed step of the open level. It is dropped if the level is left or restarted first.</summary>
    public void Later(float seconds, Action step)
    {
        var attempt = _attempt;
        Timer.After(seconds, () =>
        {
            if (attempt == _attempt)
            {
                step();
            }
        });
    }

    /// <summary>
    /// Ends the attempt. <see cref="GameStatus.Exit"/> takes the cells away; <see cref="GameStatus.ResetStart"/> and
    /// <see cref="GameStatus.Start"/> leave them hidden for the reveal of the same level or of another.
    /// </summary>
    public void CleanData(GameStatus status)
    {
        _attempt++;
        SaveLocakData(status);
        SameGridList.Clear();
        ErrorGridList.Clear();
        if (status == GameStatus.Exit)
        {
            CleanGrid();
            LevelsData = null;
        }

        foreach (var cell in GridDatas.Values)
        {
            ResetCell(cell, keepsGiven: status == GameStatus.ResetStart);
        }

        SudokuMgr.Instance.CleanLogicData();
    }

    /// <summary>Takes every cell off the board, those whose view is still on its way too.</summary>
    public void CleanGrid()
    {
        foreach (var cell in GridDatas.Values)
        {
            cell.View?.Despawn();
            GameEntry.Entity.ForceHideEntity(cell.Id);
            cell.Recycle();
        }

        GridDatas.Clear();
        GridDatasList.Clear();
    }

    public void CleanGridBgColor()
    {
        foreach (var cell in GridDatas.Values)
        {
            cell.GridEntity?.SetColor(Color0);
        }
    }

    /// <summary>Adds every cell to the editor's candidates, whether it is there already or not.</summary>
    public void CreateGridDatasList() => GridDatasList.AddRange(GridDatas.Values);

    public void RemoveFromGridDatasList(GridEntityData record) => GridDatasList.Remove(record);

    private GridEntityData Register(
        int typeId, Node parent, int gridIdx, Vector2 pos, int digital, int xIdx, int yIdx, Vector2 box,
        Action<GridEntityData>? action, Action<GridEntityData>? callbreak)
    {
        var id = GameEntry.Entity.GenerateSerialId();
        var cell = GridEntityData.Create(id, typeId, parent, gridIdx, pos, digital, xIdx, yIdx, action, callbreak);
        cell.Box = box;
        AddGridData(gridIdx, cell);
        return cell;
    }

    private static void ResetCell(GridEntityData cell, bool keepsGiven)
    {
        if (cell.IsHide || !keepsGiven)
        {
            cell.SetDigital(0, DigitalType.Sure);
            cell.View?.SetDigitalColor(DigitalType.Default);
        }

        cell.CleanErrorMark();
        cell.View?.ClearSketchNotesDigital();
        cell.View?.SetColor(Color0);
        cell.HideGrid();
    }
}
