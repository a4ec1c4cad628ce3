using QZ.Board;
using QZ.Engine;

namespace QZ.Sudoku;

// Conflicts come in pairs: each of the two cells lists the other, and the board lists every cell that has one.
public sealed partial class SudokuMgr
{
    /// <summary>Puts the cell in conflict with those that the last scan found.</summary>
    public void ErrorMark(int curTouchIdx)
    {
        foreach (var other in Board.SameGridList)
        {
            AddErrorGrid(other, curTouchIdx);
            AddErrorGrid(Board.GridDatas[curTouchIdx], other.GridIdx);
        }

        Board.SameGridList.Clear();
    }

    public void AddErrorGrid(GridEntityData gridData, int otherGridIdx)
    {
        gridData.SetErrorMark(otherGridIdx);
        if (!Board.ErrorGridList.Contains(gridData))
        {
            Board.ErrorGridList.Add(gridData);
        }
    }

    /// <summary>Ends every conflict of a cell whose digit has changed. The backgrounds are the next highlight's to paint.</summary>
    /// <returns>The other cells that have no marked conflict left.</returns>
    public List<GridEntityData> EarseErrorMark(int gridIdx)
    {
        var cell = Board.GridDatas[gridIdx];
        var others = cell.ErrorGrids.ConvertAll(idx => Board.GridDatas[idx]);
        foreach (var other in others)
        {
            other.DeleteErrorMark(Color.White, gridIdx);
            cell.DeleteErrorMark(Color.White, other.GridIdx);
        }

        Board.ErrorGridList.RemoveAll(marked => marked.ErrorNum() == 0);
        return others.FindAll(other => other.ErrorNum() == 0);
    }
}
