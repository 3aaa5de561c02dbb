/*
 * Scrolls a long list with few row views, by moving those that leave the band to the other end and
 * binding them to the next record. Indexes count from the start of the whole list: topIndex is the
 * first shown row, bottomIndex one past the last, and dataList begins at topUnloadItemCount, hence
 * the subtraction on each lookup. Recycling may also request a page; sendLoadAction allows one
 * request at a time until AddItems clears it.
 */
using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Menus.Widgets.Lists;

/// <summary>Per frame: row views that left the band are moved to the other end and shown the next rows.</summary>
public partial class LazyScrollRect<TView, TData>
{
    protected override void Update()
    {
        if (!isReArranged || itemList.Count == 0)
        {
            return;
        }

        RecycleDown();
        RecycleUp();
        // A zero minScrollbarPos means no range is set yet; otherwise content at minScrollbarPos
        // gives 1 and at maxScrollbarPos gives 0.
        if (Scrollbar is not null && minScrollbarPos != 0)
        {
            Scrollbar.SetValueWithoutNotify(1 - ((Content.AnchoredPosition.Y - minScrollbarPos) / (maxScrollbarPos - minScrollbarPos)));
        }
    }

    private void RecycleDown()
    {
        var moved = false;
        // A fast scroll can move several views in one frame, but never past the last loaded
        // record.
        while (Above(itemList[0], TopLimit) && bottomIndex < dataList.Count + topUnloadItemCount)
        {
            var view = itemList[0];
            itemList.RemoveAt(0);
            var rect = view.GetRectTransform();
            var last = itemList.Count > 0 ? itemList[^1].GetRectTransform().AnchoredPosition : rect.AnchoredPosition + new Vector2(0, Pitch);
            rect.AnchoredPosition = new Vector2(last.X, last.Y - Pitch);
            itemList.Add(view);
            view.SetData(dataList[bottomIndex - topUnloadItemCount]);
            SetDataAction?.Invoke(view, bottomIndex);
            topIndex++;
            bottomIndex++;
            moved = true;
        }

        if (!moved)
        {
            return;
        }

        RequestNextPage();
        CheckItems();
    }

    private void RecycleUp()
    {
        var moved = false;
        while (Below(itemList[^1], BottomLimit) && topIndex > topUnloadItemCount)
        {
            var view = itemList[^1];
            itemList.RemoveAt(itemList.Count - 1);
            var rect = view.GetRectTransform();
            var first = itemList.Count > 0 ? itemList[0].GetRectTransform().AnchoredPosition : rect.AnchoredPosition - new Vector2(0, Pitch);
            rect.AnchoredPosition = new Vector2(first.X, first.Y + Pitch);
            itemList.Insert(0, view);
            // Stepped back before binding because topIndex is a row already shown, whereas
            // bottomIndex is the next unshown one and is advanced after use.
            topIndex--;
            bottomIndex--;
            view.SetData(dataList[topIndex - topUnloadItemCount]);
            SetDataAction?.Invoke(view, topIndex);
            moved = true;
        }

        if (!moved)
        {
            return;
        }

        if (!sendLoadAction && topUnloadItemCount > 0 && topIndex <= topUnloadItemCount && loadAction is not null)
        {
            // With LoadCount 20 and 30 unloaded rows, this takes 20 after skipping 10; with 5
            // left, it takes 5 from 0.
            var take = Math.Min(topUnloadItemCount, LoadCount);
            var skip = topUnloadItemCount < LoadCount ? 0 : topUnloadItemCount - LoadCount;
            sendLoadAction = true;
            loadFromTop = true;
            currentLoadCount = take;
            loadAction(skip + SkipOffset, take);
        }

        CheckItems();
    }

    /// <summary>Asks for the page below the loaded rows once the views come within a page of their end.</summary>
    private void RequestNextPage()
    {
        // A full first page of 40 with LoadCount 20 and no count offset puts the threshold at 20.
        if (sendLoadAction || reachedEndOfList || bottomIndex < botLoadTreshold || loadAction is null)
        {
            return;
        }

        // Set before the call, because an owner answering at once enters AddItems, which reads and
        // resets this state.
        sendLoadAction = true;
        loadFromTop = false;
        currentLoadCount = LoadCount;
        loadAction(dataList.Count + SkipOffset + topUnloadItemCount, LoadCount);
    }

    private static bool Above(TView view, Transform limit) => view.GetRectTransform().Position.Y > limit.Position.Y;

    private static bool Below(TView view, Transform limit) => view.GetRectTransform().Position.Y < limit.Position.Y;
}
