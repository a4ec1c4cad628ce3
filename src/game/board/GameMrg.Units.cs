using QZ.Sudoku;

namespace QZ.Board;

// The row, the column and the box of a cell.
public sealed partial class GameMrg
{
    /// <summary>Seconds from one cell's flash to the next one's.</summary>
    public const float FlashStep = 0.1f;

    /// <returns>True to skip the rest of the row, of the column, or of that column of the box.</returns>
    public delegate bool UnitVisitor(Unit kind, int x, int y, int index);

    /// <summary>Walks the cell's row, then its column, then its box column by column. The cell itself is met in each.</summary>
    public void OutGridBlock(int gridIdx, UnitVisitor result, Unit type = Unit.All)
    {
        var (x, y) = (gridIdx % XCount, gridIdx / XCount);
        Walk(Unit.Row, (0, y), (1, 0), XCount);
        Walk(Unit.Column, (x, 0), (0, 1), YCount);
        for (var column = 0; column < SudokuRules.BoxSide; column++)
        {
            Walk(Unit.Box, (SudokuRules.BoxStart(x) + column, SudokuRules.BoxStart(y)), (0, 1), SudokuRules.BoxSide);
        }

        void Walk(Unit kind, (int X, int Y) at, (int X, int Y) step, int count)
        {
            var isWanted = type == Unit.All || type == kind;
            for (var i = 0; isWanted && i < count && !result(kind, at.X, at.Y, at.X + at.Y * XCount); i++)
            {
                at = (at.X + step.X, at.Y + step.Y);
            }
        }
    }

    /// <summary>The cells that <see cref="OutGridBlock"/> meets, in its order and as often as it does.</summary>
    public List<GridEntityData> CellsAround(int gridIdx, Unit type = Unit.All)
    {
        var cells = new List<GridEntityData>();
        OutGridBlock(gridIdx, Collect, type);
        return cells;

        bool Collect(Unit kind, int x, int y, int index)
        {
            cells.Add(GridDatas[index]);
            return false;
        }
    }

    /// <summary>Flashes the cell's row or column, outward from the cell.</summary>
    public void FlashLine(GridEntityData from, Unit line)
    {
        foreach (var cell in CellsAround(from.GridIdx, line))
        {
            cell.GridEntity?.SetFinishAction((Math.Abs(cell.XIdx - from.XIdx) + Math.Abs(cell.YIdx - from.YIdx)) * FlashStep);
        }
    }
}
