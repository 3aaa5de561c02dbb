using System.Numerics;
using Tornaby.Client.Menus.Widgets.Scrolling;

namespace Tornaby.Client.Menus.Widgets.Lists;

/// <summary>Starting in the middle of a list: a page the owner holds, centred on the player's own row.</summary>
public partial class LazyScrollRect<TView, TData>
{
    /// <summary>
    /// Shows <paramref name="list"/>, which begins <paramref name="itemCountBeforeTheseItems"/> rows into the
    /// whole list, with the player's row (<paramref name="playerstartIndex"/> within it) in view.
    /// </summary>
    public virtual void InitWithData(PageRequest loadAction, IReadOnlyList<TData> list, int itemCountBeforeTheseItems, bool hasItemsAfterTheseItems, int playerstartIndex)
    {
        this.loadAction = loadAction;
        isReArranged = false;
        sendLoadAction = false;
        loadFromTop = false;
        reachedEndOfList = !hasItemsAfterTheseItems;
        var capacity = itemList.Count > 0 ? itemList.Count : BandCapacity();
        ReturnAllViews();

        var count = list.Count;
        var shown = Math.Min(capacity, count);
        var start = ((count - shown) / 2) + 1;

        // A page too short for the views to sit past its middle row shows the views around the player's row.
        if (start + shown > count)
        {
            start = Math.Clamp(playerstartIndex - ((shown - 1) / 2), 0, count - shown);
        }

        topUnloadItemCount = itemCountBeforeTheseItems;
        topIndex = bottomIndex = start + itemCountBeforeTheseItems;
        srli = GetComponent<ScrollRectLockItem>();
        botLoadTreshold = itemCountBeforeTheseItems + count;
        minScrollbarPos = maxScrollbarPos = firstItemPos = 0;

        var filled = false;
        for (var i = start; i < start + shown; i++)
        {
            filled |= !AddItem(list[i], addToTop: false);
        }

        for (var i = start - 1; i >= 0; i--)
        {
            filled |= !AddItem(list[i], addToTop: true);
        }

        for (var i = start + shown; i < count; i++)
        {
            filled |= !AddItem(list[i], addToTop: false);
        }

        ArrangeAndCheck(relayout: true);
        if (itemList.Count > 0)
        {
            // The player's row is brought to the middle of the view rather than to a fraction of the content.
            var row = itemList[Math.Clamp(playerstartIndex + itemCountBeforeTheseItems - topIndex, 0, itemList.Count - 1)].GetRectTransform();
            Scroll.StopMovement();
            Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, -row.AnchoredPosition.Y);
        }

        if (filled && Scrollbar is not null)
        {
            var total = Spacing + (Pitch * (dataList.Count + topUnloadItemCount));
            var half = count / 2;
            maxScrollbarPos = (itemHeight * (half - 0.5f)) + (Spacing * half) - (ViewHeight / 2);
            minScrollbarPos = maxScrollbarPos - (total - ViewHeight);
        }

        RequestNextPage();
    }

    /// <summary>How many row views the band holds; one view is made to measure when none ever was.</summary>
    private int BandCapacity()
    {
        if (itemHeight <= 0)
        {
            var probe = TakeView();
            itemHeight = probe.GetRectTransform().Size.Y;
            probe.GetRectTransform().Object.SetActive(false);
            unusedItems.Add(probe);
        }

        if (Pitch <= 0)
        {
            return 1;
        }

        var capacity = 0;
        while (Spacing + ((capacity + 1) * Pitch) < Band)
        {
            capacity++;
        }

        return Math.Max(1, capacity);
    }
}
