/*
 * Keeps a pool of items bound to the entries in view. SetChildCount grows the pool before it asks
 * for an update; scrolling asks for one when the first line changes. UpdateRectItem sets the range
 * of entries, lets SortOutPool split the pool into items that stay and items that are free, then
 * gives free items to the entries without one. The items' names carry the binding between updates,
 * so they must stay numbers.
 */
using System.Globalization;
using System.Numerics;
using QZ.Engine.Scene;

namespace QZ.UI.Lists;

// The window is the run of entries that have an item. An item is named after the entry that it shows.
public sealed partial class ScrollList
{
    private readonly List<Node> mItems = [];
    private readonly HashSet<int> mHideIdxItems = [];
    private readonly Dictionary<int, int> mContains = [];
    private readonly Queue<int> mOutOfContains = [];
    private int mScrollLineIndex;
    private int mTotalCount;
    private int mStartIndex;
    private int mEndIndex;
    private int _updates;

    /// <summary>Renders every item of the window again.</summary>
    public void RefreshViewItem() => UpdateRectItem(GetCurLineIndex(), forceRender: true);

    private static string NameOf(int index) => index.ToString(CultureInfo.InvariantCulture);

    private void OnValueChanged()
    {
        if (GetCurLineIndex() is var line && line != mScrollLineIndex)
        {
            UpdateRectItem(line, forceRender: false);
        }
    }

    private void GrowPool(int size)
    {
        while (mItems.Count < size)
        {
            // Not simply the next child: sorting may have moved a pooled item there.
            var child = mContent!.Children.FirstOrDefault(spare => !mItems.Contains(spare)) ?? item!.Clone(mContent);
            child.Name = NameOf(mItems.Count);
            child.Pin(TopLeft);
            (child.Scale, child.Size) = (Vector2.One, mItemSize);
            // The name already claims the entry of this number, and UpdateRectItem does not place
            // an item that it finds in the window.
            Place(child, mItems.Count);
            mItems.Add(child);
        }
    }

    private void UpdateRectItem(int line, bool forceRender)
    {
        // BackBottom passes a negative line when the list is shorter than the window: 3 lines with
        // mTotalCount 6 give -2, and the window stays as it is.
        if (line < 0 || !IsBuilt)
        {
            return;
        }

        var isGoingBack = line < mScrollLineIndex;
        (mScrollLineIndex, mStartIndex) = (line, line * maxPerLine);
        mEndIndex = Math.Min((line + mTotalCount) * maxPerLine, childCount);
        SortOutPool();

        // A callback may change the count; the update which that starts takes over.
        var update = ++_updates;
        for (var index = mStartIndex; index < mEndIndex && update == _updates; index++)
        {
            if (!mContains.TryGetValue(index, out var position))
            {
                // The window holds at most the number of entries that GrowPool was asked for, so
                // there is a free item for each one missing.
                var free = mItems[mOutOfContains.Dequeue()];
                (free.Name, free.Active) = (NameOf(index), true);
                Place(free, index);
                Render(free, index, isGoingBack);
            }
            else if (forceRender || (mForceRender && mHideIdxItems.Contains(index)))
            {
                Render(mItems[position], index, isGoingBack);
            }
        }
    }

    /// <summary>Shows the items whose entry is in the window, and frees the others.</summary>
    private void SortOutPool()
    {
        mHideIdxItems.Clear();
        mContains.Clear();
        mOutOfContains.Clear();
        for (var position = 0; position < mItems.Count; position++)
        {
            var child = mItems[position];
            var index = int.Parse(child.Name, CultureInfo.InvariantCulture);
            // TryAdd keeps one item to an entry; a second of the same name would be freed.
            var isInside = index >= mStartIndex && index < mEndIndex && mContains.TryAdd(index, position);
            if (!isInside)
            {
                mOutOfContains.Enqueue(position);
            }
            else if (!child.Active)
            {
                // Freed earlier but not reused, it still has its old entry's content, so it is
                // rendered again only on demand.
                mHideIdxItems.Add(index);
            }

            child.Active = isInside;
        }
    }

    private void Render(Node child, int index, bool isGoingBack)
    {
        if (mIsSort)
        {
            // Going back, entry 7 of a window from 6 takes child place 1; otherwise each item asks
            // for the last place, in ascending order.
            child.Index = isGoingBack ? index - mStartIndex : int.MaxValue;
        }

        onItemRender?.Invoke(index, child);
        OnCellForRowAtIndex(child, index);
    }

    private void OnCellForRowAtIndex(Node child, int index)
    {
        if (onCellForRowAtIndexPath is not null)
        {
            // A stored null is looked up again at each render, and the callback may get null.
            var cell = mListCells.GetValueOrDefault(child.GetHashCode()) ?? child.TryGet<UICell>();
            AddCell(child.GetHashCode(), cell);
            onCellForRowAtIndexPath(index, child, cell);
        }
    }
}
