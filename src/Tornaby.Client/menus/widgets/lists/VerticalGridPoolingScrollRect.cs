/*
 * Keeps a small set of cells over a long grid, ordered by item index from the first entry of items
 * to the last. Init returns old cells to the pool, adds rows to cover the band between the
 * boundaries and places them; Update then sees which way the content moved and carries cells from
 * one end of the list to the other, reloading each with its new index. The first cell's size sets
 * the whole geometry. Scroll, the boundaries, RowSize, Spacing and CellFactory must be set before
 * Init.
 */
using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Menus.Widgets.Lists;

/// <summary>
/// A vertical grid of equal cells, <see cref="RowSize"/> a row, for any number of items: only the whole
/// rows that fit between the two boundaries exist, the content is sized for every row, and cells leaving
/// the band are shown the next items. The data stays with the owner; a cell reads item n itself.
/// </summary>
public sealed class VerticalGridPoolingScrollRect : Behaviour
{
    private readonly List<VerticalGridPoolingScrollRectBaseItem> items = [];
    /// <summary>
    /// Cells from earlier Init calls, switched off, which AddCell reuses before it asks
    /// CellFactory.
    /// </summary>
    private readonly List<VerticalGridPoolingScrollRectBaseItem> unusedItems = [];
    private Vector2 itemSize;
    private Vector2 firstItemPos;
    private float currentHeight;
    private float lastpos;

    public ScrollRect Scroll { get; set; } = null!;

    public Transform TopBoundary { get; set; } = null!;

    public Transform BottomBoundary { get; set; } = null!;

    public int RowSize { get; set; } = 1;

    /// <summary>Gap between columns (x) and between rows (y).</summary>
    public Vector2 Spacing { get; set; }

    public Func<SceneObject, VerticalGridPoolingScrollRectBaseItem> CellFactory { get; set; } = null!;

    public int ItemCount { get; private set; }

    public IReadOnlyList<VerticalGridPoolingScrollRectBaseItem> Items => items;

    private float Pitch => itemSize.Y + Spacing.Y;

    /// <summary>Builds the grid for that many items and scrolls to the top.</summary>
    public void Init(int itemCount)
    {
        currentHeight = 0;
        Scroll.MovementType = MovementType.Elastic;
        foreach (var item in items)
        {
            item.Object.SetActive(false);
            unusedItems.Add(item);
        }

        items.Clear();
        // Set before the loop, because Size, called for the first cell, works out the content
        // height from it.
        ItemCount = itemCount;
        var band = TopBoundary.LocalPosition.Y - BottomBoundary.LocalPosition.Y;
        // A started row is filled up unless the items run out, and the first is built whatever the
        // band. With RowSize 3, a pitch of 100 and a band of 350, rows are added until 400 would
        // exceed 350, giving 4 rows or 12 cells.
        while (items.Count < itemCount && (items.Count == 0 || items.Count % RowSize != 0 || currentHeight + itemSize.Y + Spacing.Y <= band))
        {
            AddCell();
        }

        if (itemCount == 0)
        {
            // Size does not run without a cell, so the old height has to be cleared here.
            Scroll.Content!.SizeDelta = new Vector2(Scroll.Content.SizeDelta.X, 0);
        }

        for (var i = 0; i < items.Count; i++)
        {
            items[i].Rect.AnchoredPosition = new Vector2(
                firstItemPos.X + ((itemSize.X + Spacing.X) * (i % RowSize)),
                firstItemPos.Y - (Pitch * (i / RowSize)));
        }

        Scroll.VerticalNormalizedPosition = 1f;
        // Taken after the jump to the top, so that the next Update does not count the jump as
        // scrolling.
        lastpos = Scroll.Content!.Position.Y;
    }

    public void TurnOffItems()
    {
        foreach (var item in items)
        {
            item.TurnOffItem();
        }
    }

    public void TurnOnItems()
    {
        foreach (var item in items)
        {
            item.TurnOnItem();
        }
    }

    protected override void Update()
    {
        if (items.Count == 0)
        {
            return;
        }

        var y = Scroll.Content!.Position.Y;
        var movedUp = y > lastpos;
        lastpos = y;
        if (movedUp)
        {
            // A moved cell keeps its x. That fits because the cell count is a multiple of RowSize
            // whenever items are left to show: with 12 cells in rows of 3, item 0's cell takes
            // item 12, both in column 0.
            while (items[0].Rect.Position.Y > TopBoundary.Position.Y && items[^1].ItemIndex + 1 < ItemCount)
            {
                var cell = items[0];
                items.RemoveAt(0);
                // Anchors on the last complete row, not on the last cell: items 12, 13 and 14 all
                // go one pitch below item 11.
                var anchor = LastInColumn(RowSize - 1) ?? items[^1];
                cell.Rect.AnchoredPosition = new Vector2(cell.Rect.AnchoredPosition.X, anchor.Rect.AnchoredPosition.Y - Pitch);
                cell.Object.SetActive(true);
                cell.ReloadItem(items[^1].ItemIndex + 1);
                items.Add(cell);
            }

            return;
        }

        while (items[^1].Rect.Position.Y < BottomBoundary.Position.Y && items[0].ItemIndex > 0)
        {
            var cell = items[^1];
            items.RemoveAt(items.Count - 1);
            // The mirror case: items 2, 1 and 0 all go one pitch above item 3, the first one in
            // column 0.
            var anchor = FirstInColumn(0) ?? items[0];
            cell.Rect.AnchoredPosition = new Vector2(cell.Rect.AnchoredPosition.X, anchor.Rect.AnchoredPosition.Y + Pitch);
            cell.Object.SetActive(true);
            cell.ReloadItem(items[0].ItemIndex - 1);
            items.Insert(0, cell);
        }
    }

    private void AddCell()
    {
        VerticalGridPoolingScrollRectBaseItem cell;
        if (unusedItems.Count > 0)
        {
            cell = unusedItems[0];
            unusedItems.RemoveAt(0);
        }
        else
        {
            cell = CellFactory(Scroll.Content!.Object);
            // Size works out positions from the centre of the content, so the anchors must be
            // there too.
            cell.Rect.AnchorMin = cell.Rect.AnchorMax = cell.Rect.Pivot = new Vector2(0.5f, 0.5f);
        }

        items.Add(cell);
        cell.Object.SetActive(true);
        if (items.Count == 1)
        {
            // Measured before ReloadItem fills the cell, so the size must not depend on the item.
            Size(cell);
        }

        cell.ReloadItem(items.Count - 1);
        var row = (items.Count - 1) / RowSize;
        if (row > 0)
        {
            currentHeight = Pitch * row;
        }
    }

    /// <summary>Sizes the content for every row, from the first cell's size.</summary>
    private void Size(VerticalGridPoolingScrollRectBaseItem first)
    {
        itemSize = first.Rect.Size;
        // Rounds up to count a partial last row. Cells of 100 by 80, spacing 10 both ways, RowSize
        // 3 and 7 items give 3 rows, a content of 340 by 280 and the first centre at (−110, 90).
        var rows = (ItemCount + RowSize - 1) / RowSize;
        var width = Spacing.X + ((itemSize.X + Spacing.X) * RowSize);
        var height = Spacing.Y + (Pitch * rows);
        Scroll.Content!.SizeDelta = new Vector2(width, height);
        firstItemPos = new Vector2(Spacing.X - (width / 2) + (itemSize.X / 2), (height / 2) - Spacing.Y - (itemSize.Y / 2));
    }

    private VerticalGridPoolingScrollRectBaseItem? LastInColumn(int column)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (items[i].ItemIndex % RowSize == column)
            {
                return items[i];
            }
        }

        return null;
    }

    private VerticalGridPoolingScrollRectBaseItem? FirstInColumn(int column)
    {
        foreach (var item in items)
        {
            if (item.ItemIndex % RowSize == column)
            {
                return item;
            }
        }

        return null;
    }
}
