/*
 * Shows a long list of fixed-size entries on a limited set of nodes. An owner calls Init, or
 * InitData with the layout's values, before InitList or Refresh, which do nothing until that has
 * succeeded. Refresh sizes the content, finds the first entry to show and binds a run of nodes
 * through SetItem. Scrolling then reaches OnValueChange, which rebinds the nodes that fell out of
 * the run. Both rely on dic_itemIndex and m_startIndex describing the same run.
 */
using System.Globalization;
using System.Numerics;
using QZ.Engine;
using QZ.Engine.Scene;
using QZ.Engine.UI;

namespace QZ.UI.Lists;

/// <summary>A <see cref="RecyclingList"/> whose lines are rows.</summary>
public sealed class UIVertical() : RecyclingList(along: 1)
{
    public int rowSum => LineCount;
}

/// <summary>A <see cref="RecyclingList"/> whose lines are columns.</summary>
public sealed class UIHorizontal() : RecyclingList(along: 0)
{
    public int columnSum => LineCount;
}

/// <summary>
/// A long list of items of a fixed size on the scroll view of its node. Copies of "Viewport/item" stand in
/// "Viewport/Content"; those that scroll out are moved to the entries that scroll in.
/// </summary>
/// <param name="along">The axis that scrolls.</param>
public abstract class RecyclingList(int along) : Component
{
    /// <summary>
    /// A window that starts inside a line touches one line more than it holds whole: for 5 visible
    /// rows, 7 rows of nodes are made.
    /// </summary>
    private const int SpareLines = 2;

    private static readonly Vector2 TopLeft = new(0, 1);

    [FromLayout] public int itemWidth;
    [FromLayout] public int itemHeight;
    [FromLayout] public int columnCount;
    [FromLayout] public int rowCount;
    [FromLayout] public int offsetX;
    [FromLayout] public int offsetY;

    private readonly Dictionary<int, Node> dic_itemIndex = [];
    private ScrollView? scrollRect;
    private Node itemParent = null!;
    private Node itemObj = null!;
    private Vector2 m_maskSize;
    private int m_createCount;
    private int m_listCount;
    private int m_startIndex;
    private UpdateListItemEvent? m_updateItem;

    public delegate void UpdateListItemEvent(Node item, int index);

    /// <summary>
    /// Rounds up, so that a part-filled last line counts: 10 entries at 4 per line give (10 + 3) /
    /// 4 = 3.
    /// </summary>
    protected int LineCount => (Math.Max(m_listCount, 0) + PerLine - 1) / Math.Max(PerLine, 1);

    private int PerLine => along == 1 ? columnCount : rowCount;

    private int ShowCount => Math.Min(m_createCount, m_listCount);

    private Vector2 ItemSize => new(itemWidth, itemHeight);

    private Vector2 Gaps => new(offsetX, offsetY);

    /// <param name="column">With <paramref name="row"/>, the grid that can be seen at once.</param>
    public void Init(int width, int heigh, int column, int row)
    {
        (itemWidth, itemHeight, columnCount, rowCount) = (width, heigh, column, row);
        InitData();
    }

    public void InitData()
    {
        if (columnCount <= 0 || rowCount <= 0)
        {
            m_createCount = 0;
            Log.Error("横纵不能为0！");
            return;
        }

        (along == 1 ? ref rowCount : ref columnCount) += SpareLines;
        m_createCount = rowCount * columnCount;
        scrollRect = Node.TryGet<ScrollView>();
        // Removed first, so that a repeated call leaves a single subscription.
        scrollRect?.Scrolled -= OnValueChange;
        scrollRect?.Scrolled += OnValueChange;
        (itemParent, itemObj) = (Node["Viewport/Content"], Node["Viewport/item"]);
        itemParent.Pin(TopLeft);
        itemObj.Pin(TopLeft);
        itemObj.Active = false;
        m_maskSize = Node.Size;
    }

    public void SetOffset(int x, int y) => (offsetX, offsetY) = (x, y);

    /// <summary>Fills the list and shows its start.</summary>
    public void InitList(int count, UpdateListItemEvent? updateItem)
    {
        if (m_createCount > 0)
        {
            scrollRect?.Halt();
            // Must precede Refresh, which picks the first entry from this offset.
            itemParent.Offset = Vector2.Zero;
            Refresh(count, updateItem);
        }
    }

    /// <summary>Fills the list anew where it is scrolled to.</summary>
    public void Refresh(int count, UpdateListItemEvent? updateItem)
    {
        if (m_createCount <= 0)
        {
            return;
        }

        (m_listCount, m_updateItem) = (count, updateItem);
        var grid = new Vector2(PerLine).WithElement(along, LineCount);
        // The gap after the last line is taken off: 3 lines of 100 with gaps of 10 give 330 - 10 =
        // 320. An empty list would give -10, hence the floor. FindStart reads this size, so it is
        // set first.
        itemParent.Size = Vector2.Max((ItemSize + Gaps) * grid - Gaps, Vector2.Zero);
        dic_itemIndex.Clear();
        if (count < 0)
        {
            Log.Error("列表有问题！");
            return;
        }

        m_startIndex = FindStart();
        for (var i = 0; i < ShowCount; i++)
        {
            SetItem(GetItem(i), m_startIndex + i);
        }

        ShowListCount(itemParent, ShowCount);
    }

    /// <summary>The content's child of that number, or a new one.</summary>
    public Node GetItem(int index)
    {
        var item = index < itemParent.Children.Count ? itemParent.Children[index] : itemObj.Clone(itemParent);
        (item.Name, item.Scale) = (NameOf(index), Vector2.One);
        return item;
    }

    public void SetItem(Node item, int index)
    {
        dic_itemIndex[index] = item;
        (item.LocalPosition, item.Name) = (GetPos(index), NameOf(index));
        // Called last, so that the owner gets an item already recorded, placed and named.
        m_updateItem?.Invoke(item, index);
    }

    public Vector2 GetPos(int index)
    {
        var (line, place) = Math.DivRem(index, PerLine);
        return new Vector2(place).WithElement(along, line) * (ItemSize + Gaps) * new Vector2(1, -1);
    }

    /// <param name="position">The content's, on the axis that scrolls.</param>
    public int GetStartIndex(float position)
    {
        var scrolled = along == 1 ? position : -position;
        if (scrolled <= ItemSize[along])
        {
            return 0;
        }

        // Scrolled by 250 with steps of 110 and 4 per line, the ceiling 3 less 1, times 4, gives
        // entry 8, whose line begins at 220. At the far end the last m_createCount entries are
        // taken, which need not begin a line.
        return scrolled < (itemParent.Size - m_maskSize)[along]
            ? ((int)MathF.Ceiling(scrolled / (ItemSize + Gaps)[along]) - 1) * PerLine
            : Math.Max(0, m_listCount - m_createCount);
    }

    /// <summary>Shows so many children and hides the rest, unless there are fewer.</summary>
    public static void ShowListCount(Node trans, int num)
    {
        for (var i = 0; i < trans.Children.Count && num <= trans.Children.Count; i++)
        {
            trans.Children[i].Active = i < num;
        }
    }

    public void OnValueChange()
    {
        if (m_listCount <= m_createCount || FindStart() is var start && start == m_startIndex)
        {
            return;
        }

        m_startIndex = start;
        // With 24 nodes, a start that moves from 4 to 8 frees 4 to 7 and needs 28 to 31. Both are
        // copied to lists because the loop changes the dictionary.
        var leaving = dic_itemIndex.Keys.Where(index => index < start || index >= start + m_createCount).ToList();
        var entering = Enumerable.Range(start, m_createCount).Except(dic_itemIndex.Keys).ToList();
        foreach (var (from, to) in leaving.Zip(entering))
        {
            if (dic_itemIndex.Remove(from, out var item))
            {
                SetItem(item, to);
            }
        }
    }

    private static string NameOf(int index) => index.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The cap keeps the run inside the list: 50 entries on 24 nodes start at 26 at the latest.
    /// </summary>
    private int FindStart() => Math.Min(GetStartIndex(itemParent.Offset[along]), m_listCount - ShowCount);
}
