using QZ.Board;
using QZ.Engine;

namespace QZ.Sudoku;

// The board as the rules read it, and its conflicts. Conflicts come in pairs: each of the two cells lists the other, and the
// board lists every cell that has one.
public sealed partial class SudokuMgr
{
    /// <summary>The digits that the cells show, by grid index.</summary>
    public int[] ReadDigits() => [.. Enumerable.Range(0, SudokuRules.CellCount).Select(idx => Board.GridDatas[idx].CurDigital)];

    /// <summary>The other cells of the cell's row, column and box.</summary>
    public IEnumerable<GridEntityData> PeersOf(int gridIdx) => SudokuRules.Peers(gridIdx).Select(idx => Board.GridDatas[idx]);

    /// <summary>The cells of the board that clash with the digit at the cell; none for 0.</summary>
    public List<GridEntityData> ConflictsOf(int digital, int gridIdx) =>
        SudokuRules.Conflicts(ReadDigits(), gridIdx, digital).ConvertAll(idx => Board.GridDatas[idx]);

    /// <summary>Puts the cell in conflict with each of the others.</summary>
    public void ErrorMark(int curTouchIdx, IEnumerable<GridEntityData> inTheWay)
    {
        foreach (var other in inTheWay)
        {
            AddErrorGrid(other, curTouchIdx);
            AddErrorGrid(Board.GridDatas[curTouchIdx], other.GridIdx);
        }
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
    public void EarseErrorMark(int gridIdx)
    {
        var cell = Board.GridDatas[gridIdx];
        foreach (var other in cell.ErrorGrids.ConvertAll(idx => Board.GridDatas[idx]))
        {
            other.DeleteErrorMark(Color.White, gridIdx);
            cell.DeleteErrorMark(Color.White, other.GridIdx);
        }

        Board.ErrorGridList.RemoveAll(marked => marked.ErrorNum() == 0);
    }
}
