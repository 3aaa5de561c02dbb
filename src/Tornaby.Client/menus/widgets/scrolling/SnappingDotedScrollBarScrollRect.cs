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

namespace Tornaby.Client.Menus.Widgets.Scrolling;

/// <summary>
/// A horizontal paged carousel over the items of a grid: one dot per item, the dots of the items in view
/// lit, arrows that open while more items lie that way, and a snap that brings an item to the left edge
/// once a fling slows down. When every item fits, the items are centred and nothing moves.
/// </summary>
public sealed partial class SnappingDotedScrollBarScrollRect : Behaviour, IBeginDragHandler, IEndDragHandler
{
    private readonly List<Toggle> dots = [];
    private ScrollRect? sr;
    private GridLayoutGroup? contentGLG;
    private float itemWidth;
    private bool isBeingDraged;
    private bool findNearestItemIndex = true;
    private bool isMoving;
    private int targetIndex;
    private bool initWhenShown;
    private ArrowState lastLeftArrowTrigger;
    private ArrowState lastRightArrowTrigger;

    /// <summary>Makes one dot under the given parent.</summary>
    public Func<SceneObject, Toggle>? DotFactory { get; set; }

    public Color DotColor { get; set; } = Color.White;

    public SceneObject? DotParent { get; set; }

    /// <summary>Smoothing time of the snap.</summary>
    public float Elasticity { get; set; } = 0.15f;

    /// <summary>Speed below which the snap starts; also the snap's speed limit.</summary>
    public float MinSpeed { get; set; } = 600f;

    public Animator? LeftArrow { get; set; }

    public Animator? RightArrow { get; set; }

    public float FocusMoveDuration { get; set; } = 0.4f;

    public AnimationCurve FocusMoveCurve { get; set; } = new(new Keyframe(0, 0), new Keyframe(1, 1));

    public int ItemCount { get; private set; }

    /// <summary>How many items fit in the view at once.</summary>
    public int ActiveDotCount { get; private set; }

    public int ActiveDotMinIndex { get; private set; }

    public float ItemsDistance { get; private set; }

    public bool IsInited { get; private set; }

    public IReadOnlyList<Toggle> Dots => dots;

    public ArrowState LeftArrowState => lastLeftArrowTrigger;

    public ArrowState RightArrowState => lastRightArrowTrigger;

    private int LastLock => Math.Max(0, ItemCount - ActiveDotCount);

    /// <summary>Sets up at the end of this frame, after the owner has filled the content.</summary>
    public void Init() => StartRoutine(SetUpAtEndOfFrame());

    /// <summary>
    /// Sets up now when the row shows, else in the first frame it shows: a card built on a page not shown yet waits
    /// for its page.
    /// </summary>
    public void InitWhenShown()
    {
        initWhenShown = !IsActiveAndEnabled;
        if (!initWhenShown)
        {
            Init();
        }
    }

    protected override void Update()
    {
        if (initWhenShown)
        {
            initWhenShown = false;
            Init();
        }
    }

    /// <summary>Brings the item into view (as the last visible one), then runs <paramref name="onEnd"/>.</summary>
    public void FocusOnItem(int itemIndex, Action? onEnd)
    {
        if (itemIndex >= ActiveDotMinIndex && itemIndex < ActiveDotMinIndex + ActiveDotCount)
        {
            onEnd?.Invoke();
            return;
        }

        var index = Math.Clamp(itemIndex - ActiveDotCount + 1, 0, LastLock);
        StartRoutine(FocusMove(-ItemsDistance * index, onEnd));
    }

    public void OnBeginDrag(PointerEventData data)
    {
        isBeingDraged = true;
        findNearestItemIndex = true;
    }

    public void OnEndDrag(PointerEventData data) => isBeingDraged = false;

    private IEnumerator SetUpAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        SetUp();
    }

    private void SetUp()
    {
        sr = GetComponent<ScrollRect>();
        contentGLG = sr?.Content?.GetComponent<GridLayoutGroup>();
        if (sr?.Content is not { } content || contentGLG is null)
        {
            Log.Warning($"{Object.Name}: a carousel needs a scroll view whose content has a grid");
            return;
        }

        ItemCount = content.Object.Children.Count(c => c.ActiveSelf);
        MatchDots();
        itemWidth = contentGLG.CellSize.X;
        var viewWidth = (sr.Viewport ?? Rect).Size.X;
        var spacing = contentGLG.Spacing.X;
        var fit = 0;
        var room = viewWidth - contentGLG.Padding.Left;
        while (room > 0 && fit < dots.Count)
        {
            if (room > itemWidth)
            {
                fit++;
            }

            room -= itemWidth + spacing;
        }

        ActiveDotCount = fit;
        var padding = contentGLG.Padding;
        if (fit >= ItemCount)
        {
            var inset = MathF.Floor((viewWidth - (itemWidth * fit) - (spacing * Math.Max(0, fit - 1))) / 2);
            contentGLG.Padding = padding with { Left = inset, Right = inset };
            sr.MovementType = MovementType.Clamped;
            Trigger(LeftArrow, ref lastLeftArrowTrigger, ArrowState.Closed, force: true);
            Trigger(RightArrow, ref lastRightArrowTrigger, ArrowState.Closed, force: true);
            LayoutRebuilder.ForceRebuild(content);
            DotParent?.SetActive(false);
            IsInited = false;
            return;
        }

        ItemsDistance = itemWidth + spacing;
        var right = MathF.Ceiling(viewWidth - padding.Left - (itemWidth * fit) - (spacing * (fit - 1)));
        contentGLG.Padding = padding with { Right = right };
        sr.MovementType = MovementType.Unrestricted;
        lastLeftArrowTrigger = lastRightArrowTrigger = ArrowState.Unset;
        DotParent?.SetActive(true);
        findNearestItemIndex = true;
        IsInited = true;
    }

    private void MatchDots()
    {
        while (dots.Count > ItemCount)
        {
            dots[0].Object.Destroy();
            dots.RemoveAt(0);
        }

        while (dots.Count < ItemCount && DotFactory is not null && DotParent is not null)
        {
            var dot = DotFactory(DotParent);
            if (dot.Graphic is { } graphic)
            {
                graphic.Color = DotColor;
            }

            dots.Add(dot);
        }
    }

    private IEnumerator FocusMove(float destination, Action? onEnd)
    {
        isMoving = true;
        var content = sr!.Content!;
        var start = content.AnchoredPosition.X;
        var elapsed = 0f;
        while (true)
        {
            var fraction = FocusMoveDuration <= 0 ? 1 : elapsed / FocusMoveDuration;
            if (fraction >= 1)
            {
                break;
            }

            sr.StopMovement();
            content.AnchoredPosition = new Vector2(Mathf.LerpUnclamped(start, destination, FocusMoveCurve.Evaluate(fraction)), content.AnchoredPosition.Y);
            yield return Wait.EndOfFrame;
            elapsed += Time.DeltaTime;
        }

        sr.StopMovement();
        content.AnchoredPosition = new Vector2(destination, content.AnchoredPosition.Y);
        findNearestItemIndex = true;
        isMoving = false;
        onEnd?.Invoke();
    }
}
