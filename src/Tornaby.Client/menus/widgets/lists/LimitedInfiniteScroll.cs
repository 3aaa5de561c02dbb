/*
 * Recycles a fixed set of row views over a longer list. Awake finds the scroll view, takes over
 * its scroll notices and turns the layout components off; CalcContentSize then stacks the views,
 * binds them to the first rows and sizes the content; from there OnScroll moves views by whole
 * blocks. The handler must be set before CalcContentSize, or the first rows go unannounced. Rows
 * need one common height, since a single pitch, taken from the first two views, drives each later
 * move.
 */
using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Menus.Widgets.Lists;

/// <summary>
/// A vertical list over the row views already laid out under its content: it shows up to
/// <see cref="MaxCount"/> data rows by moving the whole block of views down or up as they leave the band,
/// and tells its owner which data row a view now shows. Children named "ignored…" (a header) stay put.
/// </summary>
public sealed class LimitedInfiniteScroll : Behaviour
{
    private readonly List<RectTransform> items = [];
    /// <summary>
    /// Runs parallel to items: entry i is the data row shown by items[i], so the two lists must be
    /// filled and cleared together.
    /// </summary>
    private readonly List<int> itemsIndex = [];
    private ScrollRect? scrollRect;
    private VerticalLayoutGroup? verticalGroup;
    private float recordOffsetY;
    /// <summary>
    /// Half the height of the whole block of views; OnScroll takes it as the edge of the band.
    /// </summary>
    private float disableMarginY;
    private int itemCount;

    public int MaxCount { get; private set; } = 50;

    /// <summary>How far past the top edge a view may go before it moves.</summary>
    public float Treshold { get; set; } = 20f;

    /// <summary>A view now shows the data row of that index: fill it. Setting it replaces the handler.</summary>
    public Action<int, SceneObject>? OnItemIndexChangedEvent { get; set; }

    public IReadOnlyList<RectTransform> Items => items;

    public IReadOnlyList<int> ItemsIndex => itemsIndex;

    /// <summary>The number of views that move as one block.</summary>
    public int BlockCount => itemCount;

    /// <summary>Lays the views out for <paramref name="maxCount"/> rows below a header of <paramref name="topOffset"/>.</summary>
    public void CalcContentSize(int maxCount, float topOffset)
    {
        // Before Awake has found the scroll view, a call returns quietly and has no effect.
        if (scrollRect?.Content is not { } content)
        {
            return;
        }

        MaxCount = maxCount;
        items.Clear();
        itemsIndex.Clear();
        var y = -topOffset - (verticalGroup?.Padding.Top ?? 0);
        var skipped = 0;
        var views = 0;
        for (var c = 0; c < content.Object.ChildCount; c++)
        {
            var child = content.Object.GetChild(c);
            if (child.Name.ToLowerInvariant().StartsWith("ignored", StringComparison.Ordinal))
            {
                skipped++;
                continue;
            }

            views++;
            var height = child.Rect.Size.Y;
            // Placed before the maxCount test, so switched-off views have valid positions too: the
            // pitch is measured from the first two views even when maxCount is 1. With no header,
            // rows 80 high and spacing 10 land at −40, −130 and −220.
            child.Rect.AnchoredPosition = new Vector2(child.Rect.AnchoredPosition.X, y - (height / 2));
            y -= height + (verticalGroup?.Spacing ?? 0);
            // Ignored children must not use up a data row: with a header as child 0, child 3 shows
            // row 2.
            var index = c - skipped;
            if (index >= maxCount)
            {
                child.SetActive(false);
                continue;
            }

            child.SetActive(true);
            items.Add(child.Rect);
            itemsIndex.Add(index);
            OnItemIndexChangedEvent?.Invoke(index, child);
        }

        float contentHeight;
        if (views >= 2)
        {
            var (first, second) = FirstTwoViews(content);
            recordOffsetY = first.AnchoredPosition.Y - second.AnchoredPosition.Y;
            disableMarginY = recordOffsetY * views / 2;
            contentHeight = recordOffsetY * maxCount;
        }
        else
        {
            contentHeight = views == 1 ? FirstTwoViews(content).First.Size.Y : 0;
        }

        if (verticalGroup is not null)
        {
            contentHeight += verticalGroup.Padding.Top + verticalGroup.Padding.Bottom;
        }

        content.SizeDelta = new Vector2(content.SizeDelta.X, contentHeight + topOffset);
        // Equals items.Count. When every row has its own view, this makes the guards in OnScroll
        // block all moves.
        itemCount = Math.Min(maxCount, views);
        scrollRect.VerticalNormalizedPosition = 1f;
        scrollRect.HorizontalNormalizedPosition = 1f;
    }

    protected override void Awake()
    {
        scrollRect = GetComponent<ScrollRect>();
        if (scrollRect?.Content is not { } content)
        {
            Log.Error($"{Object.Name}: no scroll view was found");
            return;
        }

        // Drops listeners added by others as well, so further ones must be added after Awake.
        scrollRect.OnValueChanged.RemoveAllListeners();
        scrollRect.OnValueChanged.AddListener(OnScroll);
        verticalGroup = content.GetComponent<VerticalLayoutGroup>();
        if (verticalGroup is not null)
        {
            // An enabled group would write its own positions over those set here; its padding and
            // spacing are still read.
            verticalGroup.Enabled = false;
        }

        if (content.GetComponent<HorizontalLayoutGroup>() is { } row)
        {
            row.Enabled = false;
        }

        if (content.GetComponent<GridLayoutGroup>() is { } grid)
        {
            grid.Enabled = false;
        }

        if (content.GetComponent<ContentSizeFitter>() is { } fitter)
        {
            fitter.Enabled = false;
        }

        if (scrollRect.Horizontal)
        {
            Log.Error("The infinite list doesn't support scrolling in horizontal directions");
        }
    }

    private void OnScroll(Vector2 position)
    {
        var view = scrollRect!.Rect;
        for (var i = 0; i < items.Count; i++)
        {
            var y = view.InverseTransformPoint(items[i].Position).Y;
            // With 10 views, a pitch of 90 and the default Treshold, the band runs from −450 to
            // 470. A view rising past 470 drops by 900 to about −430, inside the band, so it is
            // not sent straight back. Each view moves at most one block per notice.
            if (y > disableMarginY + Treshold)
            {
                // Stays put when there is no row a block further on: with 10 views and 25 rows,
                // row 15 cannot become row 25.
                if (itemsIndex[i] + itemCount >= MaxCount)
                {
                    continue;
                }

                itemsIndex[i] += itemCount;
                items[i].AnchoredPosition -= new Vector2(0, recordOffsetY * itemCount);
            }
            else if (y < -disableMarginY)
            {
                if (itemsIndex[i] - itemCount < 0)
                {
                    continue;
                }

                itemsIndex[i] -= itemCount;
                items[i].AnchoredPosition += new Vector2(0, recordOffsetY * itemCount);
            }
            else
            {
                continue;
            }

            OnItemIndexChangedEvent?.Invoke(itemsIndex[i], items[i].Object);
        }
    }

    private static (RectTransform First, RectTransform Second) FirstTwoViews(RectTransform content)
    {
        RectTransform? first = null;
        foreach (var child in content.Object.Children)
        {
            if (child.Name.ToLowerInvariant().StartsWith("ignored", StringComparison.Ordinal))
            {
                continue;
            }

            if (first is null)
            {
                first = child.Rect;
            }
            else
            {
                return (first, child.Rect);
            }
        }

        // A lone view comes back as both parts; with no views both are null, so callers check the
        // count first.
        return (first!, first!);
    }
}
