using System.Numerics;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Clans.Wars.Screens;

/// <summary>
/// The war board's recycling list: a fixed pool of row views, the children of the scroll content, placed over the
/// board's rows by their heights. A view that scrolls a band's width past one end moves a pool's length along to
/// the other and is bound to the row it shows there, so a board of any length costs only the pool's views.
/// </summary>
public sealed class ClanWarLeaderBoardPopUpScroller : Behaviour
{
    private readonly List<ClanWarLeaderBoardItem> items = [];
    private float[] heights = [];
    private ScrollRect? scrollRect;
    private RectTransform? content;
    private float spacing;
    private float topPadding;
    private float padding;
    private float sidePadding;
    private float disableMarginY;

    /// <summary>Binds a row view: the row's index, the view, and the index of a row to mark (the board never marks one: -1).</summary>
    public Action<int, ClanWarLeaderBoardItem, int>? OnItemIndexChangedEvent { get; set; }

    /// <summary>The views showing rows now, in pool order.</summary>
    public IReadOnlyList<ClanWarLeaderBoardItem> Items => items;

    public int RowCount => heights.Length;

    /// <summary>Lays the list out over rows of these heights; fewer rows than views in use release the pool first.</summary>
    public void CalcContentSize(float[] rowHeights, int changedIndex)
    {
        if (scrollRect is null || content is null)
        {
            return;
        }

        heights = rowHeights;
        content.SizeDelta = new Vector2(content.SizeDelta.X, padding + Span(0, heights.Length));
        if (heights.Length < items.Count)
        {
            foreach (var item in items)
            {
                item.Index = -1;
            }

            items.Clear();
        }

        for (var c = items.Count; c < content.Object.ChildCount; c++)
        {
            var child = content.Object.GetChild(c);
            if (child.GetComponent<ClanWarLeaderBoardItem>() is not { } view)
            {
                continue;
            }

            if (c < heights.Length)
            {
                child.SetActive(true);
                items.Add(view);
                Show(view, c, changedIndex);
            }
            else
            {
                child.SetActive(false);
            }
        }

        Margin();
    }

    public void ScrollToTop()
    {
        if (scrollRect is not null)
        {
            scrollRect.StopMovement();
            scrollRect.VerticalNormalizedPosition = 1f;
        }
    }

    protected override void Awake()
    {
        scrollRect = GetComponent<ScrollRect>();
        if (scrollRect?.Content is not { } rect)
        {
            Log.Error("UI_InfiniteScroll => No ScrollRect component found");
            return;
        }

        content = rect;
        scrollRect.OnValueChanged.RemoveAllListeners();
        scrollRect.OnValueChanged.AddListener(_ => OnScrollVertical());
        if (scrollRect.Horizontal)
        {
            Log.Error("UI_InfiniteScroll doesn't support scrolling in horizontal directions");
        }

        if (content.GetComponent<VerticalLayoutGroup>() is { } group)
        {
            group.Enabled = false;
            (padding, topPadding, spacing, sidePadding) = (group.Padding.Top + group.Padding.Bottom, group.Padding.Top, group.Spacing, group.Padding.Left);
        }
        else
        {
            padding = content.SizeDelta.Y;
        }

        if (content.GetComponent<ContentSizeFitter>() is { } fitter)
        {
            fitter.Enabled = false;
        }
    }

    // A view far above the band shows the row a pool's length further down, one far below the row a pool's length up.
    private void OnScrollVertical()
    {
        if (scrollRect is null)
        {
            return;
        }

        var view = scrollRect.Rect;
        var pool = items.Count;
        foreach (var item in items)
        {
            var rect = item.Object.Rect;
            var y = view.InverseTransformPoint(rect.Position).Y - (rect.SizeDelta.Y / 2);
            var k = item.Index;
            if (y > disableMarginY + (rect.SizeDelta.Y / 2) && k + pool < heights.Length)
            {
                Show(item, k + pool, -1);
            }
            else if (y < -disableMarginY && k - pool >= 0)
            {
                Show(item, k - pool, -1);
            }

            Margin();
        }
    }

    private void Show(ClanWarLeaderBoardItem view, int index, int changedIndex)
    {
        view.Index = index;
        var rect = view.Object.Rect;
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(-2 * sidePadding, heights[index]);
        rect.AnchoredPosition = new Vector2(0, -(topPadding + Span(0, index)));
        OnItemIndexChangedEvent?.Invoke(index, view, changedIndex);
    }

    private void Margin()
    {
        var sum = 0f;
        foreach (var item in items)
        {
            sum += item.Index >= 0 && item.Index < heights.Length ? heights[item.Index] + spacing : 0;
        }

        disableMarginY = 0.5f * sum;
    }

    private float Span(int from, int to)
    {
        var sum = 0f;
        for (var i = from; i < to && i < heights.Length; i++)
        {
            sum += heights[i] + spacing;
        }

        return sum;
    }
}
