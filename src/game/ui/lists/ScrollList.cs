using System.Numerics;
using QZ.Engine;
using QZ.Engine.Scene;
using QZ.Engine.UI;

namespace QZ.UI.Lists;

/// <summary>
/// A long list or grid on the <see cref="ScrollView"/> of its node, shown with just enough items to fill the window.
/// It builds itself before its first frame; until then counts and settings are only stored.
/// </summary>
public sealed partial class ScrollList : Component
{
    public OnInitScrollList? onInitScrollList;
    public OnFirstInitScrollList? onFirstInitScrollList;
    public OnItemRender? onItemRender;
    public OnCellForRowAtIndexPath? onCellForRowAtIndexPath;

    [FromLayout] public int AddContentY;
    [FromLayout] public Arrangement arrangement = Arrangement.Vertical;
    [FromLayout] public float rowSpace;
    [FromLayout] public float columuSpace;
    [FromLayout] public HorizontalAlign horizontalAlign;
    [FromLayout] public VerticalAlign verticalAlign;
    [FromLayout] public float marginTop;
    [FromLayout] public float marginBottom;
    [FromLayout] public float marginLeft;
    [FromLayout] public float marginRight;

    private readonly Dictionary<int, UICell?> mListCells = [];
    private bool mIsAutoLayout = true;
    private bool mForceRender;
    private bool mHorizontalCenter;
    private bool mIsSort;
    private Node? item;
    private ScrollView? mScrollRect;
    private Node? mContent;
    private Vector2 viewPort;
    private Vector2 mItemSize;
    private int childCount;
    private int maxPerLine;
    private bool _hasStarted;

    public delegate void OnInitScrollList();

    public delegate void OnFirstInitScrollList();

    public delegate void OnItemRender(int index, Node child);

    public delegate void OnCellForRowAtIndexPath(int index, Node child, UICell? cell);

    public enum Arrangement
    {
        Horizontal,
        Vertical,
    }

    public enum HorizontalAlign
    {
        Left,
        Middle,
        Right,
    }

    public enum VerticalAlign
    {
        Top,
        Middle,
        Bottom,
    }

    public int ChildCount { get => childCount; set => SetChildCount(value); }

    public int MaxPerLine { get => maxPerLine; set => SetMaxPerLine(value); }

    /// <summary>Whether items are scaled down, or their gaps widened, so that a line fills the window.</summary>
    public bool IsAutoLayout { get => mIsAutoLayout; set => mIsAutoLayout = value; }

    /// <summary>Whether an item that comes back into view is rendered again.</summary>
    public bool ForceRender { get => mForceRender; set => mForceRender = value; }

    /// <summary>Whether a horizontal list that is aligned to the middle is also centred sideways while it is short.</summary>
    public bool HorizontalCenter { get => mHorizontalCenter; set => mHorizontalCenter = value; }

    /// <summary>Whether the items' drawing order follows the data.</summary>
    public bool IsSort { get => mIsSort; set => mIsSort = value; }

    /// <summary>The template of an item: a hidden node outside the content.</summary>
    public Node? Item { get => item; set => item = value; }

    public Node? Child { get => item; set => SetItem(value); }

    public Vector2 ViewPort { get => viewPort; set => SetViewPort(value); }

    public ScrollView? ScrollRect => mScrollRect;

    /// <summary>By the hash code of the item's node.</summary>
    public IReadOnlyDictionary<int, UICell?> ListCells => mListCells;

    public Vector2 ItemSize => mItemSize;

    public Vector2 ContentSize => mContent?.Size ?? Vector2.Zero;

    private bool IsBuilt => mTotalCount > 0;

    public void SetArrangement(int value) => arrangement = (Arrangement)value;

    public void SetHorizontal(int value) => horizontalAlign = (HorizontalAlign)value;

    public void SetVerticle(int value) => verticalAlign = (VerticalAlign)value;

    public void SetMaxPerLine(int max)
    {
        maxPerLine = _hasStarted ? Math.Max(max, 1) : max;
        ReBuild();
    }

    public void SetViewPort(Vector2 port)
    {
        if (Vector2.DistanceSquared(port, viewPort) >= 1e-10f)
        {
            viewPort = port;
            ReBuild();
        }
    }

    public void SetItem(Node? child)
    {
        item = child ?? item;
        if (child is not null && _hasStarted)
        {
            child.Pin(TopLeft);
            child.Offset = Vector2.Zero;
            FitAcross(child.Size);
            ReBuild();
        }
    }

    /// <param name="nsize">The items' new size; zero keeps the template's.</param>
    public void ReSize(Vector2 nsize)
    {
        columuSpace = 0;
        viewPort = mScrollRect is not null && Node.Size.X != 0 ? Node.Size : viewPort;
        if (nsize != Vector2.Zero)
        {
            item?.Size = nsize;
        }

        SetItem(item);
    }

    /// <summary>Lays the list out again and scrolls back to its start.</summary>
    public void ReBuild()
    {
        if (!_hasStarted || mScrollRect is null || mContent is null || item is null)
        {
            return;
        }

        mItems.Clear();
        foreach (var child in mContent.Children)
        {
            child.Active = false;
        }

        mTotalCount = LinesInView + 1;
        mStartPos = FindStart();
        SetChildCount(childCount);
        BackTop();
        mScrollRect.ClearListeners();
        mScrollRect.Scrolled += OnValueChanged;
    }

    /// <param name="forceRender">Makes no difference: every item in the window is rendered again.</param>
    public void SetChildCount(int value, bool forceRender = false)
    {
        var wasEmpty = childCount == 0;
        childCount = Math.Max(value, 0);
        if (!IsBuilt)
        {
            return;
        }

        GrowPool(Math.Min(childCount, mTotalCount * maxPerLine));
        SizeContent(mContent!);
        RefreshViewItem();
        if (wasEmpty && childCount > 0)
        {
            onFirstInitScrollList?.Invoke();
        }
    }

    /// <summary>One entry more. The index names no place: the owner renders the window anew.</summary>
    public void AddChild(int index)
    {
        if (index >= 0)
        {
            SetChildCount(childCount + 1);
        }
    }

    public void RemoveChild(int index)
    {
        if (index >= 0 && index < childCount)
        {
            SetChildCount(childCount - 1);
        }
    }

    /// <summary>The first cell that is stored for an item stays.</summary>
    public void AddCell(int hashCode, UICell? cell) => mListCells.TryAdd(hashCode, cell);

    protected override void OnCreated()
    {
        mScrollRect = Node.TryGet<ScrollView>();
        mContent = mScrollRect?.Content;
        mContent?.Pin(TopLeft);
    }

    protected override void OnFirstFrame()
    {
        maxPerLine = Math.Max(maxPerLine, 1);
        if (mContent is null)
        {
            Log.Info($"ScrollRect {Node.Name} Has No Content, Please Check And Retry.");
            return;
        }

        _hasStarted = true;
        viewPort = Node.Size;
        SetItem(item);
        onInitScrollList?.Invoke();
    }
}
