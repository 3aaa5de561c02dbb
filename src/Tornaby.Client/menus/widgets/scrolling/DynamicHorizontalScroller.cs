/*
 * Lays rows of unequal width end to end and reuses a fixed set of views for them, so each offset
 * is a sum of widths. Awake must run first: it finds the scroll view, reads padding and spacing,
 * and turns the layout components off. CalcContentSize sizes the content and binds the views, then
 * OnScroll moves them by whole blocks through MoveRight and MoveLeft. A jump of the position needs
 * RefreshScroll, as one scroll notice moves a view by one block at most.
 */
using System.Numerics;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Menus.Widgets.Scrolling;

/// <summary>
/// A horizontal recycling list whose rows have their own widths: a fixed set of pre-made row views
/// (children of the content) moves over the data, and the owner hears which data row a view shows.
/// Children named "ignored…" are left alone.
/// </summary>
public sealed partial class DynamicHorizontalScroller : Behaviour
{
    private readonly List<RectTransform> items = [];
    /// <summary>
    /// Runs parallel to items: entry i is the data row shown by items[i].
    /// </summary>
    private readonly List<int> itemsIndex = [];
    /// <summary>
    /// The caller's own list, not a copy, and read again at each move; changed widths need a new
    /// CalcContentSize call.
    /// </summary>
    private IReadOnlyList<float> messageSizes = [];
    private ScrollRect? scrollRect;
    /// <summary>
    /// Half the total width, spacing included, of the rows now shown; it changes as views move,
    /// since widths differ.
    /// </summary>
    private float disableMarginX;
    private float itemSpacing;
    private float leftPadding;
    private float rightPadding;
    /// <summary>
    /// The glide in progress, kept so that a new ScrollToPos can stop it; null once a glide has run
    /// to its end.
    /// </summary>
    private Routine? animatedScroll;

    /// <summary>A view now shows the data row of that index: fill it.</summary>
    public Action<int, SceneObject>? OnItemIndexChangedEvent { get; set; }

    /// <summary>A view is in sight, on every scroll notice.</summary>
    public Action<int, SceneObject>? OnItemIndexEnterEvent { get; set; }

    /// <summary>Speed of an animated scroll along its way (0..1 in, factor out).</summary>
    public AnimationCurve AnimCurve { get; set; } = AnimationCurve.Constant(1f);

    public int MaxCount { get; private set; }

    public IReadOnlyList<RectTransform> Items => items;

    public IReadOnlyList<int> ItemsIndex => itemsIndex;

    /// <summary>Sets the data (one width per row) and lays the views over its first rows.</summary>
    public void CalcContentSize(IReadOnlyList<float> sizes)
    {
        if (scrollRect?.Content is not { } content)
        {
            return;
        }

        messageSizes = sizes;
        MaxCount = sizes.Count;
        var total = leftPadding + rightPadding;
        foreach (var size in sizes)
        {
            // One gap is counted per row, the last included: widths 100 and 200, spacing 10 and
            // padding 5 on each side give 330.
            total += size + itemSpacing;
        }

        content.SizeDelta = new Vector2(total, content.SizeDelta.Y);
        var startChild = 0;
        // Fewer rows than live views means binding again from the first child. Otherwise the views
        // keep their rows and places, only their widths are renewed, and the loop below adds the
        // children after them, so the handler hears only of those.
        if (sizes.Count < items.Count)
        {
            items.Clear();
            itemsIndex.Clear();
        }
        else
        {
            startChild = items.Count == 0 ? 0 : items[^1].Object.SiblingIndex + 1;
            for (var i = 0; i < items.Count; i++)
            {
                SetWidth(items[i], messageSizes[itemsIndex[i]]);
            }
        }

        // Ignored children before startChild have to be counted, or the first new view would get
        // too high a row.
        var skipped = CountSkipped(content, startChild);
        for (var c = startChild; c < content.Object.ChildCount; c++)
        {
            var child = content.Object.GetChild(c);
            if (IsIgnored(child))
            {
                skipped++;
                continue;
            }

            var index = c - skipped;
            if (index >= MaxCount)
            {
                child.SetActive(false);
                continue;
            }

            child.SetActive(true);
            // Views are left to add only if the earlier rows each had their own view, and in that
            // state none can have moved, so the widths in items add up to the next free place.
            // Left padding 5, spacing 10 and widths 100 and 200 put the third view at 325.
            var x = leftPadding;
            for (var i = 0; i < items.Count; i++)
            {
                x += items[i].SizeDelta.X + itemSpacing;
            }

            SetWidth(child.Rect, sizes[index]);
            child.Rect.AnchoredPosition = new Vector2(x, child.Rect.AnchoredPosition.Y);
            items.Add(child.Rect);
            itemsIndex.Add(index);
            OnItemIndexChangedEvent?.Invoke(index, child);
        }

        RecomputeMargin();
    }

    /// <summary>Re-binds every view after a jump of the scroll position, moving them one way only.</summary>
    public void RefreshScroll(bool forward)
    {
        if (items.Count == 0)
        {
            return;
        }

        var moved = true;
        // A jump can span several blocks, so passes repeat until none moves a view. This ends
        // because each move shifts a row index by items.Count in one direction, and the guards
        // stop it at MaxCount or 0.
        while (moved)
        {
            moved = false;
            for (var i = 0; i < items.Count; i++)
            {
                moved |= forward ? MoveRight(i) : MoveLeft(i);
            }
        }

        // Unmoved views are announced too, so the handler must cope with hearing the same row
        // again.
        for (var i = 0; i < items.Count; i++)
        {
            OnItemIndexChangedEvent?.Invoke(itemsIndex[i], items[i].Object);
        }
    }

    protected override void Awake()
    {
        scrollRect = GetComponent<ScrollRect>();
        if (scrollRect?.Content is not { } content)
        {
            Log.Error($"{Object.Name}: no scroll view was found");
            return;
        }

        scrollRect.OnValueChanged.RemoveAllListeners();
        scrollRect.OnValueChanged.AddListener(OnScroll);
        if (content.GetComponent<HorizontalLayoutGroup>() is { } group)
        {
            leftPadding = group.Padding.Left;
            rightPadding = group.Padding.Right;
            itemSpacing = group.Spacing;
            group.Enabled = false;
        }

        if (content.GetComponent<GridLayoutGroup>() is { } grid)
        {
            grid.Enabled = false;
        }

        if (content.GetComponent<ContentSizeFitter>() is { } fitter)
        {
            fitter.Enabled = false;
        }
    }

    private void OnScroll(Vector2 position)
    {
        var viewWidth = (scrollRect!.Viewport ?? scrollRect.Rect).Size.X;
        for (var i = 0; i < items.Count; i++)
        {
            if (MoveRight(i) || MoveLeft(i))
            {
                OnItemIndexChangedEvent?.Invoke(itemsIndex[i], items[i].Object);
            }

            var x = ViewX(items[i]);
            var w = items[i].SizeDelta.X;
            // Zero is taken as the middle: in a view 600 wide, a row 100 wide is in sight while
            // its left edge lies between −400 and 300.
            if (x < viewWidth / 2 && x > (-viewWidth / 2) - w)
            {
                OnItemIndexEnterEvent?.Invoke(itemsIndex[i], items[i].Object);
            }
        }
    }

    /// <summary>A view past the left edge jumps a block to the right.</summary>
    private bool MoveRight(int i)
    {
        var w = items[i].SizeDelta.X;
        // With 5 views on rows 100 wide and spacing 10, the margin is 275: a view moves once below
        // −325 and lands 550 further on, near 225, short of the 242 or so at which MoveLeft would
        // send it back.
        if (ViewX(items[i]) >= (-w / 2) - disableMarginX || itemsIndex[i] + items.Count >= MaxCount)
        {
            return false;
        }

        // Summed before the index changes: the distance from the old row's left edge to the new
        // one's. With 3 views, widths 100, 200 and 150 and spacing 10, going from row 0 to row 3
        // is 480.
        var shift = Span(itemsIndex[i], itemsIndex[i] + items.Count);
        itemsIndex[i] += items.Count;
        Place(items[i], shift, messageSizes[itemsIndex[i]]);
        return true;
    }

    /// <summary>A view past the right edge jumps a block to the left.</summary>
    private bool MoveLeft(int i)
    {
        var w = items[i].SizeDelta.X;
        if (ViewX(items[i]) <= disableMarginX - (w / 3) || itemsIndex[i] - items.Count < 0)
        {
            return false;
        }

        // Covers the rows stepped back over, from the new row up to but not including the old one.
        var shift = Span(itemsIndex[i] - items.Count, itemsIndex[i]);
        itemsIndex[i] -= items.Count;
        Place(items[i], -shift, messageSizes[itemsIndex[i]]);
        return true;
    }

    private void Place(RectTransform item, float shift, float width)
    {
        item.AnchoredPosition += new Vector2(shift, 0);
        SetWidth(item, width);
        // The margin is summed from itemsIndex, so callers must update the index before they call
        // Place.
        RecomputeMargin();
    }

    private float Span(int from, int to)
    {
        var sum = 0f;
        for (var d = from; d < to; d++)
        {
            sum += messageSizes[d] + itemSpacing;
        }

        return sum;
    }

    private void RecomputeMargin()
    {
        var sum = 0f;
        foreach (var index in itemsIndex)
        {
            sum += messageSizes[index] + itemSpacing;
        }

        disableMarginX = sum / 2;
    }

    /// <summary>The view's left edge in the scroll view's own space.</summary>
    private float ViewX(RectTransform item) =>
        scrollRect!.Rect.InverseTransformPoint(item.TransformPoint(new Vector2(item.LocalRect.XMin, 0))).X;

    private static void SetWidth(RectTransform rect, float width) => rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);

    private static bool IsIgnored(SceneObject child) => child.Name.ToLowerInvariant().StartsWith("ignored", StringComparison.Ordinal);

    private static int CountSkipped(RectTransform content, int before)
    {
        var skipped = 0;
        for (var c = 0; c < before; c++)
        {
            if (IsIgnored(content.Object.GetChild(c)))
            {
                skipped++;
            }
        }

        return skipped;
    }
}
