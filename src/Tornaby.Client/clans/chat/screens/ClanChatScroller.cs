using System.Collections;
using System.Numerics;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Clans.Chat.Screens;

/// <summary>
/// The clan chat's recycling list. The row views are the children of the content; the list places them over
/// the messages by the heights measured for them, moves a view past the band at one end to the other as the
/// player scrolls, and asks its owner to fill a view whenever it shows another message. It follows new
/// messages while the player is near the bottom, offers a go-down button otherwise, and refills the rows
/// every 61 s so their ages stay current.
/// </summary>
public sealed class ClanChatScroller : Behaviour
{
    /// <summary>Closer than this to the bottom, a new message scrolls the list down.</summary>
    public const float FollowDistance = 450f;

    /// <summary>Farther than this above the bottom, the go-down button shows.</summary>
    public const float GoDownDistance = 600f;

    public const float RefreshSeconds = 61f;

    private readonly List<ClanChatMessageBody> items = [];
    private readonly List<int> itemsIndex = [];
    private float[] messageSizes = [];
    private ScrollRect? scrollRect;
    private RectTransform? content;
    private int itemCount;
    private float itemSpacing;
    private float topPadding;
    private float pad;
    private float disableMarginY;
    private int changedIndex = -1;
    private Routine? scrollToPosCoroutine;
    private float lastUpdateTimeStamp;

    public int maxCount { get; private set; }

    /// <summary>Fills a row: message index, the view, whether it shows as new.</summary>
    public Action<int, ClanChatMessageBody, bool>? OnItemIndexChangedEvent { get; set; }

    public SceneObject? scrollDownButton { get; set; }

    /// <summary>The go-down button's mark, blue while new messages wait below.</summary>
    public Image? scrollDownMark { get; set; }

    public AnimationCurve animCurve { get; set; } = AnimationCurve.Constant(1f);

    public IReadOnlyList<ClanChatMessageBody> Items => items;

    public IReadOnlyList<int> ItemsIndex => itemsIndex;

    public bool GoDownShown => scrollDownButton?.ActiveSelf == true;

    /// <summary>Lays the list out for a new set of heights; <paramref name="changed"/> is the message to show as new, or -1.</summary>
    public void CalcContentSize(float[] sizes, int changed)
    {
        if (scrollRect is null || content is null)
        {
            return;
        }

        messageSizes = sizes;
        changedIndex = changed;
        var p = scrollRect.VerticalNormalizedPosition;
        var first = maxCount <= 0;
        var grown = !first && maxCount < sizes.Length;
        if (first)
        {
            lastUpdateTimeStamp = Time.UnscaledElapsed;
        }

        maxCount = sizes.Length;
        var total = Span(0, sizes.Length);
        content.SizeDelta = new Vector2(content.SizeDelta.X, pad + total);

        if (sizes.Length < itemCount)
        {
            items.Clear();
            itemsIndex.Clear();
        }

        BindUnused();
        if (!first && !grown)
        {
            for (var i = 0; i < items.Count; i++)
            {
                if (itemsIndex[i] >= maxCount)
                {
                    itemsIndex[i] -= itemCount;
                }

                Place(i, itemsIndex[i]);
            }

            var lastChanged = maxCount == changed + 1;
            for (var i = 0; i < items.Count; i++)
            {
                if (!lastChanged || itemsIndex[i] == changed)
                {
                    Fill(i, itemsIndex[i] == changed);
                }
            }

            changedIndex = -1;
            if (!lastChanged)
            {
                Margin();
                return;
            }
        }
        else if (first)
        {
            ScrollToPos(0f, 0.5f, 0.5f);
            Margin();
            return;
        }

        if (p * (pad + total) < FollowDistance)
        {
            ScrollToBottom();
        }

        SetScrollDownButtonToRed(true);
        Margin();
    }

    public void RemoveMessages() => CalcContentSize([], -1);

    public void ScrollToBottom() => ScrollToPos(0f, -1f, 0.3f);

    /// <summary>Glides the normalised position to <paramref name="pos"/> from <paramref name="startPos"/> (-1: from where it is).</summary>
    public void ScrollToPos(float pos, float startPos, float lerpTime)
    {
        StopRoutine(scrollToPosCoroutine);
        scrollToPosCoroutine = Object.ActiveInHierarchy ? StartRoutine(Glide(pos, startPos, lerpTime)) : null;
        if (scrollToPosCoroutine is null && scrollRect is not null)
        {
            scrollRect.VerticalNormalizedPosition = Mathf.Clamp01(pos);
        }
    }

    public void SetScrollDownButton(bool shown)
    {
        if (scrollDownButton is null || scrollDownButton.ActiveSelf == shown)
        {
            return;
        }

        scrollDownButton.SetActive(shown);
        if (!shown)
        {
            SetScrollDownButtonToRed(false);
        }
    }

    public void SetScrollDownButtonToRed(bool marked)
    {
        if (scrollDownMark is not null)
        {
            scrollDownMark.Color = marked && GoDownShown ? Constants.blueColor : Color.White;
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
        scrollRect.OnValueChanged.AddListener(_ => OnScrollVertical());
        if (scrollRect.Horizontal)
        {
            Log.Error("UI_InfiniteScroll doesn't support scrolling in horizontal directions");
        }

        if (content.GetComponent<VerticalLayoutGroup>() is { } group)
        {
            group.Enabled = false;
            pad = group.Padding.Top + group.Padding.Bottom;
            topPadding = group.Padding.Top;
            itemSpacing = group.Spacing;
        }
        else
        {
            pad = content.SizeDelta.Y;
        }

        if (content.GetComponent<ContentSizeFitter>() is { } fitter)
        {
            fitter.Enabled = false;
        }
    }

    protected override void Update()
    {
        if (items.Count > 0 && Time.UnscaledElapsed - lastUpdateTimeStamp > RefreshSeconds)
        {
            lastUpdateTimeStamp = Time.UnscaledElapsed;
            for (var i = 0; i < items.Count; i++)
            {
                Fill(i, false);
            }
        }
    }

    /// <summary>Moves views that left the band to the other end, then shows or hides the go-down button.</summary>
    private void OnScrollVertical()
    {
        if (scrollRect is null || content is null)
        {
            return;
        }

        var view = scrollRect.Rect;
        for (var i = 0; i < items.Count; i++)
        {
            var rect = items[i].Rect;
            var y = view.InverseTransformPoint(rect.Position).Y - (rect.SizeDelta.Y / 2);
            var k = itemsIndex[i];
            if (y > disableMarginY + (rect.SizeDelta.Y / 2) && k + itemCount < maxCount)
            {
                itemsIndex[i] = k + itemCount;
                Place(i, k + itemCount);
                Fill(i, false);
            }
            else if (y < -disableMarginY && k - itemCount >= 0)
            {
                itemsIndex[i] = k - itemCount;
                Place(i, k - itemCount);
                Fill(i, false);
            }

            Margin();
        }

        var room = content.SizeDelta.Y - view.SizeDelta.Y;
        SetScrollDownButton(room > 0 && scrollRect.VerticalNormalizedPosition > GoDownDistance / room);
    }

    private void BindUnused()
    {
        // Views join in pool order only while every message has one, so a view's pool position is its message.
        for (var c = items.Count; c < content!.Object.ChildCount; c++)
        {
            var child = content.Object.GetChild(c);
            if (child.GetComponent<ClanChatMessageBody>() is not { } body)
            {
                continue;
            }

            if (c < messageSizes.Length)
            {
                child.SetActive(true);
                items.Add(body);
                itemsIndex.Add(c);
                Place(items.Count - 1, c);
                Fill(items.Count - 1, c == changedIndex);
            }
            else
            {
                child.SetActive(false);
            }
        }

        itemCount = items.Count;
    }

    private void Place(int view, int index) => SetRect(items[view].Rect, messageSizes[index], topPadding + Span(0, index));

    private void Fill(int view, bool isNew)
    {
        var index = itemsIndex[view];
        if (isNew && index == changedIndex)
        {
            changedIndex = -1;
        }

        OnItemIndexChangedEvent?.Invoke(index, items[view], isNew);
    }

    private static void SetRect(RectTransform rect, float height, float top)
    {
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(0, height);
        rect.AnchoredPosition = new Vector2(0, -top);
    }

    private void Margin()
    {
        var sum = 0f;
        foreach (var index in itemsIndex)
        {
            sum += index < messageSizes.Length ? messageSizes[index] + itemSpacing : 0;
        }

        disableMarginY = 0.5f * sum;
    }

    private float Span(int from, int to)
    {
        var sum = 0f;
        for (var i = from; i < to && i < messageSizes.Length; i++)
        {
            sum += messageSizes[i] + itemSpacing;
        }

        return sum;
    }

    private IEnumerator Glide(float pos, float startPos, float lerpTime)
    {
        var scroll = scrollRect!;
        if (startPos == -1)
        {
            startPos = scroll.VerticalNormalizedPosition;
        }

        pos = Mathf.Clamp01(pos);
        var t = 0f;
        var x = 0f;
        while (t <= lerpTime)
        {
            scroll.VerticalNormalizedPosition = startPos + ((pos - startPos) * (t / lerpTime));
            t += Time.DeltaTime * animCurve.Evaluate(t / lerpTime);
            x += Time.DeltaTime;
            if (x > 0.05f)
            {
                OnScrollVertical();
                x = 0;
            }

            yield return null;
        }

        scroll.VerticalNormalizedPosition = pos;
        yield return null;
        OnScrollVertical();
        scrollToPosCoroutine = null;
    }
}
