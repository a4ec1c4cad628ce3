using System.Numerics;
using QZ.Engine.Animation;
using QZ.Engine.Input;
using QZ.Engine.Scene;
using QZ.Engine.Timing;
using QZ.UI.Controls;

namespace QZ.UI.Pagers;

/// <summary>A carousel of pages as wide as its node. A few page objects, reused in a loop, show any number of pages.</summary>
public sealed class QZPageView : Component
{
    private const float SecondsPerPage = 0.3f;

    /// <summary>The steps of the swipe that a flip plays.</summary>
    private static readonly float[] Swipe = [13, 49.8f, 93.1f, 67.1f, 93.1f, 86.6f, 101.7f, 108.2f, 49.8f, 30.3f];

    public OnItemRender? onItemRender;

    /// <summary>Runs before the page objects are placed: the moment to fill them with the first pages.</summary>
    public OnInitViewPage? onInitViewPage;

    [FromLayout] public Node[] m_Items = [];
    [FromLayout] public int TotalPageNum;

    /// <summary>The share of a page's width at which the next page counts as the centre one.</summary>
    [FromLayout] public float m_PivotX = 0.5f;

    /// <summary>Despite its name, the view takes the pointer only while this is true.</summary>
    [FromLayout] public bool m_DisableDrag = true;

    private int mCachePageIndex;
    private float mRectWidth;
    private Vector2 mStartPos;
    private int _glides;

    public delegate void OnItemRender(int index, Node child);

    public delegate void OnInitViewPage();

    public bool AutoMoving { get; set; }

    /// <summary>The page at the centre.</summary>
    public int PageIndex => mCachePageIndex;

    /// <summary>Which of <see cref="m_Items"/> is at the centre.</summary>
    public int CenterPageId { get; private set; }

    /// <summary>Which of <see cref="m_Items"/> is leftmost.</summary>
    public int LeftPageId { get; private set; }

    /// <summary>The page that the leftmost object shows.</summary>
    public int LeftPageIndex { get; private set; }

    private bool HasPagesToTurn => TotalPageNum >= 2;

    private bool IsReady => mRectWidth > 0 && m_Items.Length > 0;

    private float Threshold => mRectWidth * m_PivotX;

    public static int LoopIndex(int idx, int total) => total == 0 ? idx : (idx % total + total) % total;

    /// <summary>The shorter way round a loop, with its sign.</summary>
    public static int LoopDiff(int center, int target, int total)
    {
        var direct = target - center;
        var around = direct < 0 ? direct + total : direct - total;
        return Math.Abs(direct) < Math.Abs(around) ? direct : around;
    }

    public int LoopPageId(int pageId) => LoopIndex(pageId, m_Items.Length);

    public int LoopPageIndex(int pageIndex) => LoopIndex(pageIndex, TotalPageNum);

    public void OnPageChange(int targetPage) => mCachePageIndex = targetPage;

    /// <summary>Glides to the nearest page, unless a glide is running.</summary>
    public void StartToCenter() => Run(AutoMove(0));

    /// <summary>Flips to the next page.</summary>
    public void OnUpPage() => PlaySwipe(-1);

    public void OnDownPage() => PlaySwipe(1);

    public void OnPointerDown(PointerEvent pointer) => AutoMoving &= !HasPagesToTurn;

    public void OnPointerUp(PointerEvent pointer)
    {
        if (HasPagesToTurn)
        {
            StartToCenter();
        }
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        OnPointerDown(pointer);
        mStartPos = pointer.PressPosition;
    }

    public void OnDrag(PointerEvent pointer)
    {
        var pulled = pointer.Position.X - mStartPos.X;
        var isPastAnEnd = (mCachePageIndex == 0 && pulled >= 0) || (mCachePageIndex == TotalPageNum - 1 && pulled <= 0);
        if (HasPagesToTurn && !isPastAnEnd)
        {
            MoveItem(pointer.Delta);
            AutoMoving = false;
        }
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        OnPointerUp(pointer);
        mStartPos = Vector2.Zero;
    }

    /// <summary>Moves all pages sideways. An object that leaves on the side that they move to comes in on the other.</summary>
    public void MoveItem(Vector2 offset)
    {
        if (!IsReady)
        {
            return;
        }

        foreach (var page in m_Items)
        {
            page.Offset += offset with { Y = 0 };
        }

        while (offset.X < 0 && InSlot(0) is var leftmost && leftmost.LocalPosition.X + leftmost.Rect.Max.X < -Threshold)
        {
            Recycle(leftmost, step: 1, toSlot: m_Items.Length - 1);
        }

        while (offset.X >= 0 && InSlot(-1) is var rightmost && rightmost.LocalPosition.X + rightmost.Rect.X > Threshold)
        {
            Recycle(rightmost, step: -1, toSlot: 0);
        }

        FindCenter();
    }

    /// <summary>The glide, for <see cref="Component.Run"/>. It starts fast and slows down.</summary>
    /// <param name="targetOffset">In pages from the centre one.</param>
    public IEnumerable<Wait> AutoMove(int targetOffset)
    {
        if (AutoMoving || !IsReady)
        {
            yield break;
        }

        AutoMoving = true;
        var glide = ++_glides;
        var distance = -m_Items[CenterPageId].LocalPosition.X - mRectWidth * targetOffset;
        var (start, duration, moved) = (Clock.Time, Math.Abs(distance) / mRectWidth * SecondsPerPage, 0f);
        while (Clock.Time < start + duration)
        {
            var position = distance * Ease.OutQuad.Apply((float)(Clock.Time - start) / duration);
            MoveBy(position - moved);
            moved = position;
            yield return Wait.NextFrame;

            // A tap may stop this glide and start another between two of its steps.
            if (!AutoMoving || glide != _glides)
            {
                yield break;
            }
        }

        MoveBy(distance - moved);
        MoveBy(-m_Items[CenterPageId].LocalPosition.X);
        AutoMoving = false;
    }

    protected override void OnFirstFrame()
    {
        Node.GetOrAdd<GraphicRect>();
        if (m_DisableDrag)
        {
            var relay = Node.GetOrAdd<PointerRelay>();
            relay.Pressed += OnPointerDown;
            relay.Released += OnPointerUp;
            relay.Dragged += OnDrag;
            relay.DragStarted += OnBeginDrag;
            relay.DragEnded += OnEndDrag;
        }

        mRectWidth = Node.Size.X;
        onInitViewPage?.Invoke();
        for (var i = 0; i < m_Items.Length; i++)
        {
            m_Items[i].LocalPosition = m_Items[i].LocalPosition with { X = mRectWidth * i };
        }
    }

    protected override void OnDisabled() => AutoMoving = false;

    private Node InSlot(int slot) => m_Items[LoopPageId(LeftPageId + slot)];

    private void MoveBy(float step)
    {
        if (step != 0)
        {
            MoveItem(new Vector2(step, 0));
        }
    }

    private void Recycle(Node page, int step, int toSlot)
    {
        page.LocalPosition = page.LocalPosition with { X = InSlot(toSlot).LocalPosition.X + step * mRectWidth };
        (LeftPageId, LeftPageIndex) = (LoopPageId(LeftPageId + step), LoopPageIndex(LeftPageIndex + step));
        onItemRender?.Invoke(LoopPageIndex(LeftPageIndex + toSlot), page);
    }

    private void FindCenter()
    {
        for (var slot = 0; slot < m_Items.Length; slot++)
        {
            var index = LoopPageIndex(LeftPageIndex + slot);
            if (index != mCachePageIndex && Math.Abs(InSlot(slot).LocalPosition.X) < Threshold)
            {
                (mCachePageIndex, CenterPageId) = (index, LoopPageId(LeftPageId + slot));
                onItemRender?.Invoke(index, InSlot(slot));
                return;
            }
        }
    }

    private void PlaySwipe(int direction)
    {
        // A glide that ran on would end at its old distance, between two pages.
        AutoMoving = false;
        foreach (var step in Swipe)
        {
            MoveBy(step * direction);
        }

        StartToCenter();
    }
}
