/*
 * Lays out the grid inside the central node, tracks the selected cell and reveals digits with
 * staggered delays. DrawLine measures m_Rect, which CreateBox then passes on, so the lines come
 * first. Taps return through OnSeleGridCell; these, the opening choice and undo set the selection
 * through Select, which stores m_CurTouchIdx and repaints the highlight.
 */
using System.Numerics;
using QZ.Board;
using QZ.Engine;
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Shell;

namespace QZ.Sudoku;

// The lines and the cells, the selection, and the cells that the tutorial shows by and by.
public abstract partial class GameBaseForm
{
    private const int m_BoxCount = SudokuMgr.Side;
    private const float ExtraBoxLineWidth = 2;

    private static readonly Color ThinLine = Color.Parse("#C8C8C8");
    private static readonly Color UprightBoxLine = Color.Parse("#1B1C18");

    /// <summary>
    /// Null until OnInit fetches it from the node tree, so CreateBox must wait for that.
    /// </summary>
    private Node m_TemplateGrid = null!;

    protected void DrawLine()
    {
        Board.GridWidth = m_BoxWidth;
        m_Rect = m_CentralNode.Rect;
        var total = new Vector2(Board.GetTotalXW(), Board.GetTotalYW());
        // Half of the leftover space goes to each side: 1000 wide with a total of 940 gives a
        // margin of 30.
        var corner = (m_Rect.Size - total) / 2;
        // The bound is inclusive because a row of cells needs a closing line as well.
        for (var i = 0; i <= m_BoxCount; i++)
        {
            var isThin = i % SudokuRules.BoxSide != 0;
            var width = isThin ? m_BoxLine : m_BoxLine + ExtraBoxLineWidth;
            var along = (m_BoxWidth + m_BoxLine) * i;
            Draw($"Raw{i}", corner + new Vector2(0, along), total with { Y = width }, isThin, Color.Black);
            Draw($"Col{i}", corner + new Vector2(along, 0), total with { X = width }, isThin, UprightBoxLine);
        }

        void Draw(string name, Vector2 position, Vector2 size, bool isThin, Color boxColor)
        {
            var lines = m_TemplateLine.Node.Parent!;
            // A line that exists is left as it is, so a repeated call adds no duplicates but does
            // not resize or recolour it either.
            if (lines.Find(name) is not null)
            {
                return;
            }

            var line = m_TemplateLine.Node.Clone(lines);
            (line.Name, line.Active, line.Pivot, line.Size) = (name, true, Vector2.Zero, size);
            line.LocalPosition = position;
            line.Get<Image>().Color = isThin ? ThinLine : boxColor;
            // Thin lines sit one order below the box lines that they cross.
            line.Get<Canvas>().Order -= isThin ? 1 : 0;
        }
    }

    protected void CreateBox()
    {
        var attached = 0;
        Sudoku.CreateBox(m_BoxWidth, m_BoxLine, m_Rect, m_TemplateGrid, OnSeleGridCell, _ =>
        {
            // A level that arrives after the last cell starts the reveal itself.
            if (++attached == Board.TatolGridCount && Board.LevelsData?.Data.Count == attached)
            {
                Board.StartAnimation();
            }
        });
    }

    /// <summary>
    /// A tap on the selected cell still ends the idle wait and closes the font panel, but makes no
    /// sound and tells the tutorial nothing.
    /// </summary>
    private void OnSeleGridCell(GridEntityData gridData)
    {
        EndIdling();
        m_CtnFontSize.Active = false;
        if (gridData.GridIdx != m_CurTouchIdx)
        {
            Play(SoundId.CellTapped);
            Select(gridData.GridIdx);
            TellTutorial(Constant.Key.SeleGrid, gridData.GridIdx);
        }
    }

    private void SelectFristGrid()
    {
        // When no cell is empty, the selection stays as it was.
        if (!Board.IsTutorial && Board.CellsFromTopLeft().FirstOrDefault(cell => cell.CurDigital == 0) is { } first)
        {
            Select(first.GridIdx);
            EndIdling();
        }
    }

    private void Select(int gridIdx)
    {
        // Stored first, because Highlight reads it.
        m_CurTouchIdx = gridIdx;
        Highlight();
    }

    private void Highlight() => Sudoku.ChangeGridBgColor(m_CurTouchIdx, GameMrg.Color1, GameMrg.Color2, GameMrg.Color3);

    private static void ShowIndexArae(int touchIdx, Unit mType) => ShowInTurn(Board.CellsAround(touchIdx, mType), 0.02f);

    private static void ShowAllGrid(bool show)
    {
        foreach (var cell in Board.GridDatas.Values)
        {
            // Empty cells get the flag too, and it is cleared before the delayed reveal is
            // scheduled.
            cell.IsGuidHiden = !show;
            if (!show && cell.CurDigital > 0)
            {
                cell.HideGrid();
            }
        }

        if (show)
        {
            ShowInTurn(Board.CellsFromTopLeft(), 0.01f);
        }
    }

    /// <summary>Shows those of the cells that have a digit, one after the other.</summary>
    private static void ShowInTurn(IEnumerable<GridEntityData> cells, float stepSeconds)
    {
        foreach (var (turn, cell) in cells.Where(cell => cell.CurDigital > 0).Index())
        {
            // Empty cells use up no turn, and the first digit waits one step: at 0.02 the third
            // appears after 0.06 seconds.
            Board.Later((turn + 1) * stepSeconds, () => cell.ShowGrid());
        }
    }
}
