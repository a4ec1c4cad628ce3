/*
 * Lays out the board of the loaded level and clears it away again. DrawLine has to run first,
 * because it sets the cell width and the rectangle from which Geometry works out the places that
 * CreateBox uses. CreateBox puts up the counters of the rows, the columns and the corner, then
 * asks for the cells. CleanAllGrid destroys the lines but only hides the counters, which
 * CreateTipsCell finds again by name.
 */
using System.Numerics;
using QZ.Board;
using QZ.Engine;
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Foundation;

namespace QZ.Binoxxo;

// Building and clearing the lines, the counters and the cells.
public abstract partial class BinoxxoGameBaseForm
{
    /// <summary>The two templates and the tip bubble come first among the cells' siblings.</summary>
    private const int FixedChildren = 3;

    private static readonly Color LineColor = Color.Parse("#6E6E6E");

    private Node m_TemplateGrid = null!;
    private Node m_TemplateTipsGrid = null!;

    private Node CellParent => m_TemplateGrid.Parent!;

    /// <summary>
    /// Built anew at each read, so it follows the current board size, cell width and rectangle.
    /// </summary>
    private BoardGeometry Geometry => new(Board.XCount, Board.YCount, Board.GridWidth, m_BoxLine, m_Rect.Size);

    private void DrawLine()
    {
        Board.GridWidth = m_BoxWidth * Board.GetScale();
        m_Rect = m_CentralNode.Rect;
        for (var x = 0; x <= Board.XCount; x++)
        {
            // One line more than there are columns, so 10 columns get 11. The lowered order keeps
            // these lines beneath the black borders.
            AddLine("Col{0}", x, Geometry.ColumnLine(x), LineColor).Get<Canvas>().Order--;
        }

        for (var y = 0; y <= Board.YCount; y++)
        {
            AddLine("Raw{0}", y, Geometry.RowLine(y), LineColor).Get<Canvas>().Order--;
        }

        for (var side = 0; side < 2; side++)
        {
            AddLine("BorCol{0}", side, Geometry.ColumnBorder(side), Color.Black);
            AddLine("BorRaw{0}", side, Geometry.RowBorder(side), Color.Black);
        }
    }

    private Node AddLine(string name, int number, Rect place, Color color)
    {
        var line = m_TemplateLine.Node.Clone(m_TemplateLine.Node.Parent);
        line.Name = QZString.Format(name, number);
        line.Size = place.Size;
        line.LocalPosition = place.Center;
        line.Get<Image>().Color = color;
        line.Active = true;
        return line;
    }

    private void CreateBox()
    {
        for (var y = 0; y < Board.YCount; y++)
        {
            CreateTipsCell(isX: false, y, QZString.Format("TipsGridRow{0}", y));
        }

        for (var x = 0; x < Board.XCount; x++)
        {
            CreateTipsCell(isX: true, x, QZString.Format("TipsGridCol{0}", x));
        }

        var corner = CreateTipsCell(isX: true, TipsGridData.Corner, "TipsGridXY0");
        // The column path gave the corner a limit from YCount alone; these two calls set one from
        // each side, which differ on a 10x8 board.
        corner.SetTotalDigital1(BinoxxoRules.MostOfOne(Board.XCount));
        corner.SetTotalDigital0(BinoxxoRules.MostOfOne(Board.YCount));
        CreateCells();
    }

    private void CreateCells()
    {
        var side = Board.GridWidth;
        var count = Board.XCount * Board.YCount;
        var attached = 0;
        for (var idx = 0; idx < count; idx++)
        {
            // Cells are numbered row by row: with 10 columns, index 23 is row 2, column 3.
            var (y, x) = Math.DivRem(idx, Board.XCount);
            Board.ShowGridEntity(CellParent, idx, Geometry.CellCentre(x, y), 0, x, y, new Vector2(side), OnSeleGridCell, OnAttached);
        }

        void OnAttached(GridEntityData cell)
        {
            // A side of 100 gives sizes 68 and 36; at 60 the second would be 21.6 and is raised to
            // 30.
            cell.GridEntity!.SetFontSize(side * 0.68f, Math.Clamp(side * 0.36f, 30, 40));
            // The animation starts once, when the last cell of this call has attached.
            if (++attached == count)
            {
                Board.StartAnimation();
            }
        }
    }

    /// <param name="isX">The counter of a column, or the corner.</param>
    private TipsGridData CreateTipsCell(bool isX, int idx, string name)
    {
        // A counter hidden by an earlier clearing is taken up again, and the template is cloned
        // only when none has this name.
        var view = CellParent.Find(name) ?? m_TemplateTipsGrid.Clone(CellParent);
        view.Name = name;
        view.Size = new Vector2(Board.GridWidth) + m_BoxLine * (isX ? Vector2.UnitX : Vector2.UnitY);
        view.Active = true;

        var key = BinoxxoBoard.CounterKey(isX, idx);
        if (Board.TipsGridDatas.TryGetValue(key, out var counter))
        {
            counter.ResetGameObj(view);
        }
        else
        {
            counter = new TipsGridData(view, idx);
            Board.AddTipsGridData(key, counter);
        }

        if (isX)
        {
            counter.SetPosition(Geometry.CounterCentre(idx, Board.YCount), BinoxxoRules.MostOfOne(Board.YCount), idx, 0);
        }
        else
        {
            // Column -1 puts a row's counter just outside the cells. A row holds XCount cells, so
            // its limit comes from the width.
            counter.SetPosition(Geometry.CounterCentre(-1, idx), BinoxxoRules.MostOfOne(Board.XCount), 0, idx);
        }

        // A reused counter still holds the last board's counts.
        counter.CleanDigital();
        counter.SetColor(GameMrg.Color0);
        counter.ScaleText(Board.GetScale());
        counter.Arrange(isX);
        return counter;
    }

    /// <summary>Takes the lines and the cells away. The counters are only hidden, for the next board to use.</summary>
    private void CleanAllGrid()
    {
        // The first child is the template and stays. The copied list keeps the loop steady while
        // lines are destroyed.
        m_TemplateLine.Node.Parent!.Children.Skip(1).ToList().ForEach(line => line.Destroy());
        Board.CleanGrid();
        foreach (var counter in CellParent.Children.Skip(FixedChildren))
        {
            counter.Active = false;
        }
    }
}
