using System.Numerics;
using QZ.Engine;
using QZ.Engine.Input;
using QZ.Engine.Scene;
using QZ.Engine.Timing;
using QZ.Engine.UI;

namespace QZ.UI.Pagers;

/// <summary>After a drag, glides the horizontal scroll view of its node to the nearest page: a child of the content.</summary>
public sealed class PageView : Component, IDragHandler
{
    public Action<int>? OnPageChanged;

    /// <summary>A glide takes one second divided by this.</summary>
    [FromLayout] public float smooting = 4;

    /// <summary>How much further than the drag itself the page is looked for, as a multiple of the drag.</summary>
    [FromLayout] public float sensitivity;

    /// <summary>The pages that may be turned to; a drag to a later one glides back.</summary>
    [FromLayout] public int mChildCount;

    private readonly List<float> posList = [];
    private int currentPageIndex = -1;
    private float targethorizontal;
    private bool isDrag;
    private bool stopMove = true;
    private float startTime;
    private float startDragHorizontal;
    private bool mInit;

    private ScrollView rect => Node.Get<ScrollView>();

    /// <summary>0 at the left end, 1 at the right.</summary>
    private float Position { get => rect.Fraction.X; set => rect.ScrollTo(new Vector2(value, rect.Fraction.Y)); }

    /// <summary>To be called once the pages are in place, and again after the component was disabled.</summary>
    public void Init()
    {
        Stage.Arrange();
        var (content, width) = (rect.Content!, Node.Size.X);
        var inner = Enumerable.Range(1, Math.Max(content.Children.Count - 2, 0));
        posList.Clear();
        posList.AddRange([0, .. inner.Select(page => width * page / Math.Max(content.Size.X - width, 1)), 1]);
        Log.Info($"子预制数量：{posList.Count}");
        mInit = true;
    }

    /// <summary>Jumps at once.</summary>
    public void pageTo(int index)
    {
        if (index < 0 || index >= posList.Count)
        {
            Log.Warning("页码不存在");
            return;
        }

        Position = targethorizontal = posList[index];
        SetPageIndex(index);
    }

    public void SetPageIndex(int index)
    {
        if (index != currentPageIndex)
        {
            currentPageIndex = index;
            OnPageChanged?.Invoke(index);
        }
    }

    public int GetPageCount() => posList.Count;

    /// <summary>The pager looks the same in every theme.</summary>
    public void ChangeTheme(int theme)
    {
    }

    void IDragHandler.OnDragStart(PointerEvent pointer) => (isDrag, startDragHorizontal) = (true, Position);

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        // The scroll view moves the content.
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer)
    {
        (isDrag, startTime, stopMove) = (false, 0, false);
        if (posList.Count == 0)
        {
            return;
        }

        var aim = Math.Clamp(Position + (Position - startDragHorizontal) * sensitivity, 0, 1);
        var best = Enumerable.Range(0, posList.Count).MinBy(page => Math.Abs(posList[page] - aim));
        if (best < mChildCount)
        {
            targethorizontal = posList[best];
            SetPageIndex(best);
        }
        else
        {
            Log.Warning($"由于目标页码和子预制数量不匹配，不做操作：{best}---子预制数量：{mChildCount}");
        }
    }

    protected override void OnFrame()
    {
        if (mInit && !isDrag && !stopMove)
        {
            startTime += Clock.Delta;
            Position = float.Lerp(Position, targethorizontal, Math.Clamp(startTime * smooting, 0, 1));
            stopMove = startTime * smooting >= 1;
            Frames.Want();
        }
    }

    protected override void OnDisabled() => mInit = isDrag = false;
}
