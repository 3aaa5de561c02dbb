using System.Collections;
using System.Numerics;
using Tornaby.Client.Menus.Widgets.Scrolling;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Menus.Widgets.Lists;

/// <summary>
/// A vertical list over a long server-side list fetched a page at a time. It keeps only the row views
/// that fit in the band between <see cref="TopLimit"/> and <see cref="BottomLimit"/>, re-binds them as
/// they scroll out, asks its owner for the next page a page before the loaded rows run out, asks for
/// earlier rows when scrolled above the loaded range, and stops once a page comes back short.
/// </summary>
public partial class LazyScrollRect<TView, TData> : Behaviour
    where TView : class, IListItem<TData>
{
    private readonly List<TData> dataList = [];
    private readonly List<TView> itemList = [];
    private readonly List<TView> unusedItems = [];
    private PageRequest? loadAction;
    private float size;
    private float itemHeight;
    private int topIndex;
    private int bottomIndex;
    private int topUnloadItemCount;
    private int botLoadTreshold;
    private bool isReArranged;
    private bool reachedEndOfList;
    private bool sendLoadAction;
    private bool loadFromTop;
    private int currentLoadCount;
    private bool delayCall;
    private float minScrollbarPos;
    private float maxScrollbarPos;
    private float firstItemPos;
    private ScrollRectLockItem? srli;

    public ScrollRect Scroll { get; set; } = null!;

    public RectTransform Viewport { get; set; } = null!;

    /// <summary>Row views passing above this marker are recycled to the bottom.</summary>
    public Transform TopLimit { get; set; } = null!;

    /// <summary>Row views passing below this marker are recycled to the top.</summary>
    public Transform BottomLimit { get; set; } = null!;

    /// <summary>Makes a new row view under the given content.</summary>
    public Func<SceneObject, TView> RowFactory { get; set; } = null!;

    /// <summary>The page size; the first request asks for two pages.</summary>
    public int LoadCount { get; set; } = 20;

    /// <summary>The gap between rows, also above the first one.</summary>
    public float Spacing { get; set; }

    public Scrollbar? Scrollbar { get; set; }

    /// <summary>Called whenever a row view is given a record, with the row's index.</summary>
    public Action<TView, int>? SetDataAction { get; set; }

    public IReadOnlyList<TView> ItemList => itemList;

    public IReadOnlyList<TData> DataList => dataList;

    /// <summary>Rows above the first loaded record that are not loaded.</summary>
    public int TopUnloadItemCount => topUnloadItemCount;

    public bool ReachedEndOfList => reachedEndOfList;

    /// <summary>Added to every request's skip except the first page's (a derived list removed rows).</summary>
    protected int SkipOffset { get; set; }

    /// <summary>Added to a received page's count when judging whether it was short.</summary>
    protected int ListCountSkipOffset { get; set; }

    private float Pitch => itemHeight + Spacing;

    private float Band => TopLimit.LocalPosition.Y - BottomLimit.LocalPosition.Y;

    private bool HasRoom => size + itemHeight + Spacing < Band;

    private float ViewHeight => Viewport.Size.Y;

    private RectTransform Content => Scroll.Content!;

    public int GetListCount() => itemList.Count;

    /// <summary>Shows a new list from its top; the first page is asked for at the end of this frame.</summary>
    public virtual void Init(PageRequest loadAction)
    {
        this.loadAction = loadAction;
        isReArranged = false;
        reachedEndOfList = false;
        sendLoadAction = false;
        loadFromTop = false;
        topUnloadItemCount = 0;
        ReturnAllViews();
        topIndex = bottomIndex = botLoadTreshold = 0;
        minScrollbarPos = maxScrollbarPos = firstItemPos = 0;
        srli = GetComponent<ScrollRectLockItem>();
        if (Object.ActiveInHierarchy)
        {
            StartRoutine(FirstPage());
        }
        else
        {
            delayCall = true;
        }
    }

    /// <summary>Hands in the page that answers the last request; null only ends the request.</summary>
    public virtual void AddItems(IReadOnlyList<TData>? list)
    {
        sendLoadAction = false;
        if (list is null)
        {
            return;
        }

        if (loadFromTop)
        {
            loadFromTop = false;
            topUnloadItemCount -= list.Count;
            for (var i = list.Count - 1; i >= 0; i--)
            {
                AddItem(list[i], addToTop: true);
            }

            ArrangeAndCheck(relayout: !isReArranged);
            return;
        }

        var count = list.Count + ListCountSkipOffset;
        var loadedEnd = topUnloadItemCount + dataList.Count;
        if (count < currentLoadCount)
        {
            reachedEndOfList = true;
            botLoadTreshold = count + loadedEnd;
        }
        else
        {
            botLoadTreshold = count + loadedEnd - LoadCount;
        }

        var hadRoom = HasRoom;
        var filled = false;
        var lastFitted = false;
        foreach (var record in list)
        {
            var fitted = AddItem(record, addToTop: false);
            if (!fitted && lastFitted)
            {
                filled = true;
            }

            lastFitted = fitted;
        }

        ArrangeAndCheck(relayout: hadRoom || !isReArranged);
        if (filled)
        {
            Scroll.VerticalNormalizedPosition = 1f;
            if (Scrollbar is not null)
            {
                minScrollbarPos = Content.AnchoredPosition.Y;
                maxScrollbarPos = Spacing + (itemHeight / 2) + MathF.Abs(firstItemPos - (Pitch * (dataList.Count - 1))) - (ViewHeight / 2);
            }
        }
    }

    protected override void OnEnable()
    {
        if (delayCall)
        {
            delayCall = false;
            StartRoutine(FirstPage());
        }
    }

    private IEnumerator FirstPage()
    {
        yield return Wait.EndOfFrame;
        if (loadAction is not null)
        {
            loadFromTop = false;
            currentLoadCount = 2 * LoadCount;
            loadAction(0, 2 * LoadCount);
        }
    }

    /// <summary>Adds one loaded record; returns whether it got a row view.</summary>
    private bool AddItem(TData record, bool addToTop)
    {
        if (addToTop)
        {
            dataList.Insert(0, record);
        }
        else
        {
            dataList.Add(record);
            if (Scrollbar is not null)
            {
                UpdateScrollbarSize();
                if (minScrollbarPos != 0)
                {
                    maxScrollbarPos += Pitch;
                }
            }
        }

        if (!HasRoom)
        {
            return false;
        }

        var view = TakeView();
        if (addToTop)
        {
            itemList.Insert(0, view);
        }
        else
        {
            itemList.Add(view);
        }

        var rect = view.GetRectTransform();
        rect.Object.SetActive(true);
        if (itemList.Count == 1)
        {
            itemHeight = rect.Size.Y;
        }

        view.SetData(record);
        SetDataAction?.Invoke(view, addToTop ? 0 : dataList.Count - 1);
        if (addToTop)
        {
            topIndex--;
        }
        else
        {
            bottomIndex++;
        }

        size += Pitch;
        return true;
    }

    private TView TakeView()
    {
        if (unusedItems.Count > 0)
        {
            var pooled = unusedItems[0];
            unusedItems.RemoveAt(0);
            return pooled;
        }

        var view = RowFactory(Content.Object);
        var rect = view.GetRectTransform();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        return view;
    }

    private void ReturnAllViews()
    {
        foreach (var view in itemList)
        {
            view.GetRectTransform().Object.SetActive(false);
            unusedItems.Add(view);
        }

        dataList.Clear();
        itemList.Clear();
        size = Spacing;
    }

    /// <summary>Rows a later page adds while the band still had room are laid out with the first ones.</summary>
    private void ArrangeAndCheck(bool relayout)
    {
        if (relayout)
        {
            ReArrangeItems();
        }

        CheckItems();
    }

    /// <summary>Centres the block of row views on the content's origin; a short list hangs from the top.</summary>
    private void ReArrangeItems()
    {
        if (itemList.Count == 0)
        {
            return;
        }

        var lift = size < ViewHeight ? (ViewHeight - size) / 2 : 0;
        for (var i = 0; i < itemList.Count; i++)
        {
            var rect = itemList[i].GetRectTransform();
            rect.AnchoredPosition = new Vector2(0, lift + (size / 2) - (itemHeight / 2) - Spacing - (i * Pitch));
        }

        if (Scrollbar is not null)
        {
            firstItemPos = itemList[0].GetRectTransform().AnchoredPosition.Y - (Pitch * topUnloadItemCount);
        }

        isReArranged = true;
    }

    /// <summary>Chooses how the content moves: clamped when short, free between loaded rows, springy at an end.</summary>
    private void CheckItems()
    {
        srli?.RefreshItems();
        if (size < ViewHeight)
        {
            Scroll.MovementType = MovementType.Clamped;
            Content.SizeDelta = new Vector2(Content.SizeDelta.X, ViewHeight);
            return;
        }

        if (topIndex != topUnloadItemCount && bottomIndex != dataList.Count + topUnloadItemCount)
        {
            Scroll.MovementType = MovementType.Unrestricted;
            return;
        }

        var first = MathF.Abs(itemList[0].GetRectTransform().AnchoredPosition.Y);
        var last = MathF.Abs(itemList[^1].GetRectTransform().AnchoredPosition.Y);
        Content.SizeDelta = new Vector2(Content.SizeDelta.X, 2 * (MathF.Max(first, last) + (itemHeight / 2) + Spacing));
        Scroll.MovementType = MovementType.Elastic;
    }

    private void UpdateScrollbarSize()
    {
        var total = Spacing + ((dataList.Count + topUnloadItemCount) * (itemHeight + Spacing));
        var bar = Scrollbar!;
        if (ViewHeight > total)
        {
            bar.Object.SetActive(false);
            return;
        }

        bar.Object.SetActive(true);
        bar.Size = MathF.Max(ViewHeight / total, 0.1f);
    }
}
