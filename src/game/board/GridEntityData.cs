using System.Numerics;
using QZ.Engine;
using QZ.Engine.Scene;
using QZ.Foundation;
using QZ.Framework.Pools;
using QZ.Shell;
using QZ.Shell.Entities;

namespace QZ.Board;

/// <summary>One cell of a board of any puzzle. It exists a frame before its view, which then draws what the record is told.</summary>
public sealed class GridEntityData : EntityData
{
    /// <summary>The <see cref="TempDigital"/> of a cell that has no symbol waiting.</summary>
    public const int NothingPending = -1;

    private CellView? mEntity;

    /// <summary>The node under which the view is placed.</summary>
    public Node? Parent { get; set; }

    /// <summary>The view, square or round. Attaching one runs <see cref="CallBreak"/>.</summary>
    public CellView? View
    {
        get => mEntity;
        set
        {
            mEntity = value;
            if (value is not null)
            {
                CallBreak?.Invoke(this);
            }
        }
    }

    public GridEntity? GridEntity => View as GridEntity;

    public GridRoundEntity? GridRoundEntity => View as GridRoundEntity;

    /// <summary>The column, from the left.</summary>
    public int XIdx { get; set; }

    /// <summary>The row, from the bottom.</summary>
    public int YIdx { get; set; }

    public int Answer { get; set; }

    /// <summary>The symbol that it shows; 0 when it is empty.</summary>
    public int CurDigital { get; set; }

    /// <summary>The one note of a Binoxxo cell. Sudoku's notes live in the view.</summary>
    public int CurSketNoteDigital { get; set; }

    /// <summary>The cell is the player's to fill, and not a given one.</summary>
    public bool IsHide { get; set; }

    /// <summary>The level editor may empty the cell for the player.</summary>
    public bool IsEditHide { get; set; }

    /// <summary>KillNum's flood search has reached the cell.</summary>
    public bool IsChecked { get; set; }

    /// <summary>The view shows as soon as it arrives, without waiting for the reveal.</summary>
    public bool IsDefaultShow { get; set; }

    /// <summary>The size of the view.</summary>
    public Vector2 Box { get; set; }

    /// <summary>The grid indices of the cells that it is in conflict with.</summary>
    public List<int> ErrorGrids { get; } = [];

    /// <summary>The grid index of the cell from which the flood search came.</summary>
    public int LinkIdx { get; set; }

    /// <summary>How many steps the flood search took to get here.</summary>
    public int Deep { get; set; }

    public int GridIdx { get; set; }

    /// <summary>Runs when the cell is tapped.</summary>
    public Action<GridEntityData>? Action { get; set; }

    /// <summary>Runs when a view attaches.</summary>
    public Action<GridEntityData>? CallBreak { get; set; }

    public DigitalType TempType { get; set; }

    /// <summary>The symbol that waits for the view to arrive.</summary>
    public int TempDigital { get; set; } = NothingPending;

    /// <summary>The tutorial keeps the cell out of sight until it wants to show it.</summary>
    public bool IsGuidHiden { get; set; }

    public static GridEntityData Create(
        int entityId, int typeId, Node parent, int gridIdx, Vector2 pos, int digital, int xIdx, int yIdx,
        Action<GridEntityData>? action, Action<GridEntityData>? callbreak)
    {
        var cell = ReferencePool.Take<GridEntityData>();
        cell.Fill(entityId, typeId);
        cell.RestValue(parent, gridIdx, pos, digital, xIdx, yIdx, action, callbreak);
        return cell;
    }

    public void RestValue(
        Node parent, int gridIdx, Vector2 pos, int digital, int xIdx, int yIdx,
        Action<GridEntityData>? action, Action<GridEntityData>? callbreak)
    {
        (Parent, Position, View) = (parent, pos, null);
        (GridIdx, XIdx, YIdx) = (gridIdx, xIdx, yIdx);
        (CurDigital, TempDigital) = (digital, NothingPending);
        (Action, CallBreak) = (action, callbreak);
        IsEditHide = true;
        IsChecked = IsDefaultShow = IsGuidHiden = false;
        LinkIdx = Deep = 0;
    }

    public override void Clear()
    {
        base.Clear();
        (Parent, View, TempDigital) = (null, null, NothingPending);
        ErrorGrids.Clear();
    }

    public bool IsAnswer() => CurDigital == Answer;

    public void ResetIdxy(int xIdx, int yIdx) => (XIdx, YIdx) = (xIdx, yIdx);

    public void ResetGridId(int gid) => GridIdx = gid;

    /// <inheritdoc cref="CellView.ShowGrid"/>
    public void ShowGrid(float waitTime = CellView.AtOnce) => View?.ShowGrid(waitTime);

    /// <inheritdoc cref="CellView.HideGrid"/>
    public void HideGrid(float waitTime = CellView.AtOnce) => View?.HideGrid(waitTime);

    public void SetDigital(int digital, DigitalType type)
    {
        if (ViewFor(nameof(SetDigital)) is { } view)
        {
            view.SetDigital(digital, type);
        }
        else
        {
            (TempDigital, TempType) = (digital, type);
        }
    }

    /// <summary>Colours the background.</summary>
    public void SetColor(Color color) => ViewFor(nameof(SetColor))?.SetColor(color);

    /// <summary>
    /// Notes a conflict with another cell, and turns a player's symbol red. The background is left to the highlight.
    /// </summary>
    public void SetErrorMark(int otherGridIdx)
    {
        if (!ErrorGrids.Contains(otherGridIdx))
        {
            ErrorGrids.Add(otherGridIdx);
        }

        if (IsHide)
        {
            ViewFor(nameof(SetErrorMark))?.SetDigitalColor(DigitalType.Error);
        }
    }

    /// <summary>Ends the conflict with another cell. With the last one, a player's symbol gets its colour back.</summary>
    public void DeleteErrorMark(Color color, int otherGridIdx)
    {
        ErrorGrids.Remove(otherGridIdx);
        SetColor(color);
        if (IsHide && ErrorNum() == 0)
        {
            View?.SetDigitalColor(DigitalType.Sure);
        }
    }

    public int ErrorNum() => ErrorGrids.Count;

    /// <summary>Forgets the conflicts and leaves the colours.</summary>
    public void CleanErrorMark() => ErrorGrids.Clear();

    private CellView? ViewFor(string operation)
    {
        if (View is null)
        {
            QZDebug.Log($"GridEntity is null in {operation}");
        }

        return View;
    }
}
