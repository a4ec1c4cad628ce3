using System.Numerics;
using QZ.Engine.Scene;

namespace QZ.UI.Lists;

// A line is a row of a vertical list or a column of a horizontal one. The sums are done in distances from the
// content's top-left corner, so that both arrangements share them; Outward turns such a distance into an offset.
public sealed partial class ScrollList
{
    private static readonly Vector2 TopLeft = new(0, 1);
    private static readonly Vector2 Outward = new(1, -1);

    private Vector2 mStartPos;

    /// <summary>The axis that scrolls.</summary>
    private int Along => (int)arrangement;

    private int Across => 1 - Along;

    private Vector2 Gaps => new(columuSpace, rowSpace);

    private Vector2 Step => mItemSize + Gaps;

    private Vector2 NearMargins => new(marginLeft, marginTop);

    private Vector2 FarMargins => new(marginRight, marginBottom);

    private int LineCount => (childCount + maxPerLine - 1) / maxPerLine;

    private int LinesInView => (int)((viewPort[Along] + mItemSize[Along]) / Math.Max(Step[Along], 1));

    /// <summary>How much of the content has passed the start of the window.</summary>
    private float Scrolled => -(GetCutContentPosition() * Outward)[Along];

    private float ScrollRange => Math.Max(ContentSize[Along] - viewPort[Along], 0);

    public Vector2 GetCutContentPosition() => mContent?.Offset ?? Vector2.Zero;

    public void SetCutContentPosition(Vector2 pos) => mContent?.Offset = pos;

    public void BackTop()
    {
        ScrollTo(0);
        UpdateRectItem(0, forceRender: true);
    }

    public void BackBottom()
    {
        if (IsBuilt)
        {
            ScrollTo(ScrollRange);
            UpdateRectItem(LineCount + 1 - mTotalCount, forceRender: true);
        }
    }

    /// <summary>Scrolls as far through the list as the entry's line is among the lines.</summary>
    /// <param name="ani">Makes no difference: the jump is at once.</param>
    public void JumpToViewItem(int index, bool ani)
    {
        if (IsBuilt && childCount > 0)
        {
            var fraction = (float)(index / maxPerLine) / LineCount;
            mScrollRect!.ScrollTo(new Vector2(fraction, 1 - fraction));
        }
    }

    /// <param name="align">0 puts the entry's line at the start of the window, 1 at its end.</param>
    public void JumpToViewItem(int index, float align)
    {
        if (IsBuilt)
        {
            var lineStart = NearMargins[Along] + Step[Along] * (index / maxPerLine);
            ScrollTo(Math.Clamp(lineStart + Math.Clamp(align, 0, 1) * (Step[Along] - viewPort[Along]), 0, ScrollRange));
            RefreshViewItem();
        }
    }

    private int GetCurLineIndex() => (int)(Math.Max(Scrolled - NearMargins[Along] + Gaps[Along], 0) / Math.Max(Step[Along], 1));

    private void ScrollTo(float distance)
    {
        mScrollRect?.Halt();
        SetCutContentPosition(Vector2.Zero.WithElement(Along, -distance) * Outward);
    }

    /// <summary>The length of so many items with the gaps between them.</summary>
    private float Span(int axis, int count) => mItemSize[axis] * count + Gaps[axis] * (count - 1);

    private void FitAcross(Vector2 size)
    {
        var room = (viewPort - NearMargins - FarMargins)[Across];
        var share = (room - Gaps[Across] * (maxPerLine - 1)) / maxPerLine;
        mItemSize = size;
        if (maxPerLine < 2)
        {
            mItemSize[Across] = Math.Min(size[Across], share);
        }
        else if (mIsAutoLayout && size[Across] > share)
        {
            mItemSize *= share / size[Across];
        }
        else if (mIsAutoLayout)
        {
            var gaps = Gaps.WithElement(Across, (room - size[Across] * maxPerLine) / (maxPerLine - 1));
            (columuSpace, rowSpace) = (gaps.X, gaps.Y);
        }
    }

    private Vector2 FindStart()
    {
        var alignment = arrangement == Arrangement.Vertical ? (VerticalAlign)horizontalAlign : verticalAlign;
        var spare = viewPort[Across] - Span(Across, maxPerLine);
        var start = NearMargins.WithElement(Across, alignment switch
        {
            VerticalAlign.Middle => spare / 2,
            VerticalAlign.Bottom => spare - FarMargins[Across],
            _ => NearMargins[Across],
        });
        if (arrangement == Arrangement.Horizontal && alignment == VerticalAlign.Middle && mHorizontalCenter && childCount < LinesInView)
        {
            start.X = (viewPort.X - Span(Along, childCount)) / 2;
        }

        return start * Outward;
    }

    private void Place(Node child, int index)
    {
        var (line, column) = Math.DivRem(index, maxPerLine);
        child.Offset = mStartPos + new Vector2(column).WithElement(Along, line) * Step * Outward;
    }

    private void SizeContent(Node content)
    {
        var length = (NearMargins + FarMargins)[Along] + Span(Along, LineCount);
        content.Size = viewPort.WithElement(Along, length) + new Vector2(0, AddContentY);
        if (Scrolled > ScrollRange)
        {
            content.Offset = content.Offset.WithElement(Along, -ScrollRange * Outward[Along]);
        }
    }
}
