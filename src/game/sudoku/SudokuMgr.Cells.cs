using System.Numerics;
using QZ.Board;
using QZ.Engine;
using QZ.Engine.Scene;
using QZ.Shell;
using QZ.UI;

namespace QZ.Sudoku;

// Making the cells, and colouring them around the selection and for a completed unit.
public sealed partial class SudokuMgr
{
    /// <summary>Makes the cells that the board lacks, centred in the rectangle.</summary>
    public void CreateBox(
        float boxWidth, float boxLine, Rect rect, Node templateGrid, Action<GridEntityData> action, Action<GridEntityData> callbreak)
    {
        var first = (rect.Size + new Vector2(boxWidth - Board.GetTotalXW())) / 2 + new Vector2(boxLine);
        foreach (var idx in Enumerable.Range(0, Side * Side).Where(idx => !Board.GridDatas.ContainsKey(idx)))
        {
            var (y, x) = Math.DivRem(idx, Side);
            var position = first + new Vector2(x, y) * (Board.GridWidth + boxLine);
            Board.ShowGridEntity(templateGrid, idx, position, 0, x, y, new Vector2(boxWidth), action, callbreak);
        }
    }

    /// <summary>Highlights the board around the selected cell.</summary>
    /// <param name="color1">For the cell itself.</param>
    /// <param name="color2">For the cells elsewhere that show its digit.</param>
    /// <param name="color3">For its row, column and box.</param>
    public void ChangeGridBgColor(int curIdx, Color color1, Color color2, Color color3)
    {
        if (!Board.GridDatas.TryGetValue(curIdx, out var selected))
        {
            return;
        }

        var peers = SudokuRules.Peers(curIdx).ToHashSet();
        var isTutorial = Board.IsTutorial;
        selected.SetColor(color1);
        foreach (var cell in Board.GridDatas.Values.Where(cell => cell != selected && !(isTutorial && cell.CurDigital == 0)))
        {
            var isSameDigit = cell.CurDigital > 0 && cell.CurDigital == selected.CurDigital;
            cell.SetColor((isSameDigit, peers.Contains(cell.GridIdx)) switch
            {
                (true, true) => GameMrg.Color4,
                (true, false) => color2,
                (false, true) => color3,
                _ => GameMrg.Color0,
            });
        }
    }

    /// <summary>Flashes, outward from the cell, those of its row, column and box that are full and free of conflicts.</summary>
    public void CheckFinishAction(int curIdx)
    {
        var (row, column, box) = (IsFinished(Unit.Row), IsFinished(Unit.Column), IsFinished(Unit.Box));
        if (row || column || box)
        {
            GameEntry.Sound.PlaySoundById(SoundId.LineCompleted);
        }

        var cell = Board.GridDatas[curIdx];
        if (row)
        {
            Board.FlashLine(cell, Unit.Row);
        }

        if (column)
        {
            Board.FlashLine(cell, Unit.Column);
        }

        if (box)
        {
            FlashBox(cell);
        }

        bool IsFinished(Unit unit) =>
            Board.CellsAround(curIdx, unit).TrueForAll(other => other.CurDigital > 0 && other.ErrorNum() == 0);
    }

    /// <summary>Sweeps from the cell into each corner of its box. Where sweeps cross, the later one sets the cell's moment.</summary>
    private static void FlashBox(GridEntityData from)
    {
        Sweep(1, 1, 0);
        Sweep(1, -1, 0);
        Sweep(-1, -1, Sweep(-1, 1, 0));

        int Sweep(int dx, int dy, int steps)
        {
            foreach (var x in ToBoxEdge(from.XIdx, dx))
            {
                foreach (var y in ToBoxEdge(from.YIdx, dy))
                {
                    Board.CellAt(x, y)?.GridEntity?.SetFinishAction(steps++ * GameMrg.FlashStep);
                }
            }

            return steps;
        }
    }

    private static IEnumerable<int> ToBoxEdge(int start, int direction)
    {
        for (var line = start; line >= 0 && SudokuRules.BoxStart(line) == SudokuRules.BoxStart(start); line += direction)
        {
            yield return line;
        }
    }
}
