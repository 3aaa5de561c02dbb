/*
 * Steers a scroll view's velocity so that one item settles on LockPos, without writing the
 * content's position itself. Awake picks the axis, Update keeps the cached item list in step with
 * the content's children, and LateUpdate chooses the nearest item and sets a damped velocity
 * towards it. The drag events suspend that steering from begin to end.
 */
using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Menus.Widgets.Scrolling;

/// <summary>
/// Snaps its scroll view so that the nearest active child of the content comes to rest at the lock
/// marker once the view slows down (or runs past an end).
/// </summary>
public sealed class ScrollRectLockItem : Behaviour, IBeginDragHandler, IEndDragHandler
{
    private readonly List<RectTransform> items = [];
    private ScrollRect? sr;
    private bool isBeingDraged;
    private bool isVertical;

    public Transform LockPos { get; set; } = null!;

    public float Elasticity { get; set; } = 0.1f;

    public float MinSpeed { get; set; } = 200f;

    public bool CareAboutEndOfList { get; set; } = true;

    public int NearestItemIndex { get; private set; } = -1;

    /// <summary>The scroll view's speed along its axis.</summary>
    public float Velocity
    {
        get => sr is null ? 0 : isVertical ? sr.Velocity.Y : sr.Velocity.X;
        set
        {
            if (sr is not null)
            {
                sr.Velocity = isVertical ? new Vector2(sr.Velocity.X, value) : new Vector2(value, sr.Velocity.Y);
            }
        }
    }

    /// <summary>Re-reads the active children of the content, in order.</summary>
    public void RefreshItems()
    {
        items.Clear();
        if (sr?.Content is not { } content)
        {
            return;
        }

        foreach (var child in content.Object.Children)
        {
            if (child.ActiveSelf)
            {
                items.Add(child.Rect);
            }
        }
    }

    public void OnBeginDrag(PointerEventData data) => isBeingDraged = true;

    public void OnEndDrag(PointerEventData data) => isBeingDraged = false;

    protected override void Awake()
    {
        sr = GetComponent<ScrollRect>();
        if (sr is not null)
        {
            sr.MovementType = MovementType.Unrestricted;
            // Read once, so a later change of the scroll view's direction isn't followed here.
            isVertical = sr.Vertical;
        }
    }

    protected override void Update()
    {
        // The child count includes inactive children while the list holds only active ones, so the
        // list is rebuilt every frame as long as some child is inactive.
        if (sr?.Content is { } content && items.Count != content.Object.ChildCount)
        {
            RefreshItems();
        }
    }

    protected override void LateUpdate()
    {
        if (sr?.Content is not { } content || isBeingDraged || LockPos is null)
        {
            return;
        }

        // A fast fling coasts on untouched, but past either end the pull starts at any speed.
        if (MathF.Abs(Velocity) >= MinSpeed && !AtEnd())
        {
            return;
        }

        NearestItemIndex = Nearest();
        if (NearestItemIndex < 0)
        {
            return;
        }

        var marker = Axis(LockPos.Position);
        var item = Axis(items[NearestItemIndex].Position);
        var contentAt = Axis(content.Position);
        // Scrolling keeps the item's offset from the content, so this is where the content must
        // stand: with marker 100, content 40 and item 340 the offset is 300 and the target -200.
        var target = marker - (item - contentAt);
        Velocity = Damp.Velocity(contentAt, target, Elasticity, MinSpeed, Time.UnscaledDeltaTime);
    }

    private int Nearest()
    {
        var active = 0;
        foreach (var item in items)
        {
            active += item.Object.ActiveSelf ? 1 : 0;
        }

        if (active == 0)
        {
            // Emptying the list makes Update read the children again if the content has any.
            items.Clear();
            return -1;
        }

        var best = -1;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < Math.Min(active, items.Count); i++)
        {
            var distance = Vector2.Distance(items[i].Position, LockPos.Position);
            if (distance < bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }

        return best;
    }

    private bool AtEnd()
    {
        if (!CareAboutEndOfList)
        {
            return false;
        }

        if (items.Count == 0)
        {
            // Lets LateUpdate go on to Nearest even at speed, so NearestItemIndex becomes -1
            // instead of keeping a stale value.
            return true;
        }

        var marker = Axis(LockPos.Position);
        var first = Axis(items[0].Position);
        var last = Axis(items[^1].Position);
        // Vertical items are taken to run downwards, so Y falls along the list and both
        // comparisons flip.
        return isVertical ? first < marker || last > marker : first > marker || last < marker;
    }

    private float Axis(Vector2 point) => isVertical ? point.Y : point.X;
}
