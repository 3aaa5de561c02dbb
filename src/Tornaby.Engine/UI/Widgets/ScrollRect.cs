/*
 * Scrolls content by changing its anchored position, from drags, the wheel, scrollbars, code that
 * sets a normalized position, and its own glide. Pointer handlers move the content at once;
 * LateUpdate then settles the frame by springing or gliding, sampling the drag speed, and
 * reporting changes to the scrollbars and OnValueChanged. Bounds are cached in fields shared by
 * these steps, so they are refreshed before each calculation that relies on them. Scrollbars feed
 * back through listeners that set the normalized position, while updates towards them are silent,
 * which keeps the two from looping.
 */
using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.Maths;

namespace Tornaby.Engine.UI.Widgets;

/// <summary>
/// Moves its content inside a viewport (put a <see cref="Mask"/> on the viewport to clip it) by drag and
/// wheel, gliding on after release and springing back past the ends. Normalized positions run 0..1:
/// horizontal 0 shows the left end, vertical 1 shows the top.
/// </summary>
public sealed partial class ScrollRect : Behaviour,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Rect viewBounds;
    private Rect contentBounds;
    /// <summary>
    /// The previous values are what LateUpdate last reported; it compares against them to notice
    /// movement or resizing from any source.
    /// </summary>
    private Rect previousView;
    private Rect previousContent;
    private Vector2 previousPosition;
    /// <summary>
    /// Pointer and content positions at the start of the drag, the first in the viewport's local
    /// space. OnDrag measures from this pair.
    /// </summary>
    private Vector2 pointerStart;
    private Vector2 contentStart;
    private Scrollbar? horizontalScrollbar;
    private Scrollbar? verticalScrollbar;
    /// <summary>
    /// False until the first report, and again after a scrollbar is swapped. It forces a scrollbar
    /// refresh but holds back OnValueChanged for that pass.
    /// </summary>
    private bool hasPrevious;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; its own rect when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the spring takes to bring stretched content back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the glide speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Hands a drag across the axis it does not scroll to a scroll view above it.</summary>
    public bool ForwardCrossDrags { get; set; } = true;

    /// <summary>Content units per second; set it to fling, zero it to stop.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>
    /// While true, LateUpdate leaves the position to the pointer and only samples its speed.
    /// </summary>
    public bool IsDragging { get; private set; }

    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public Scrollbar? HorizontalScrollbar
    {
        get => horizontalScrollbar;
        set => hasPrevious = Hook(ref horizontalScrollbar, value, SetHorizontalFromBar);
    }

    public Scrollbar? VerticalScrollbar
    {
        get => verticalScrollbar;
        set => hasPrevious = Hook(ref verticalScrollbar, value, SetVerticalFromBar);
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    private RectTransform ViewRect => Viewport ?? Rect;

    /// <summary>Stops the glide where it is.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>
    /// A press alone halts a running glide, before any drag starts.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData data) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData data)
    {
        if (!IsActiveAndEnabled || Content is not { IsDestroyed: false })
        {
            return;
        }

        var moved = data.Position - data.PressPosition;
        // Only a view with a single scrolling axis can be crossed. A vertical list dragged by (30,
        // 10) counts as across; an exact diagonal does not.
        var across = (Horizontal && !Vertical && MathF.Abs(moved.Y) > MathF.Abs(moved.X))
            || (Vertical && !Horizontal && MathF.Abs(moved.X) > MathF.Abs(moved.Y));
        if (ForwardCrossDrags && across)
        {
            EventSystem.ForwardDrag(data, Object);
            // A drag target still set after forwarding means the drag has a taker. With none, this
            // view claims it and scrolls as usual.
            if (data.PointerDrag is not null)
            {
                return;
            }

            data.PointerDrag = Object;
        }

        UpdateBounds();
        // Starts from the press position, not the current one, so the distance covered before the
        // drag was recognised is not lost.
        pointerStart = RectUtility.ScreenToLocal(ViewRect, data.PressPosition);
        contentStart = Content.AnchoredPosition;
        IsDragging = true;
    }

    public void OnDrag(PointerEventData data)
    {
        if (!IsDragging || Content is not { IsDestroyed: false } || !IsActiveAndEnabled)
        {
            return;
        }

        UpdateBounds();
        var cursor = RectUtility.ScreenToLocal(ViewRect, data.Position);
        // Worked out from the drag's start instead of adding up steps, so clamping or rubber
        // resistance in one event does not build up as error in the next.
        var position = contentStart + (cursor - pointerStart);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        // Puts the content back at the edge. Clamped stops here; Elastic then gives back part of
        // the overshoot, so a pull 100 past the edge of a 100 unit view shows about 35.5.
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            if (offset.X != 0)
            {
                position.X -= RubberDelta(offset.X, viewBounds.Width);
            }

            if (offset.Y != 0)
            {
                position.Y -= RubberDelta(offset.Y, viewBounds.Height);
            }
        }

        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData data) => IsDragging = false;

    public void OnScroll(PointerEventData data)
    {
        if (!IsActiveAndEnabled || Content is not { IsDestroyed: false })
        {
            return;
        }

        UpdateBounds();

        // Wheel up looks further up (or further left in a row): the content moves down (or right).
        var delta = new Vector2(data.ScrollDelta.X, -data.ScrollDelta.Y);
        // A view with one axis takes the stronger wheel direction, so an ordinary vertical wheel
        // also scrolls a horizontal row.
        if (Vertical && !Horizontal)
        {
            delta = new Vector2(0, MathF.Abs(delta.X) > MathF.Abs(delta.Y) ? delta.X : delta.Y);
        }
        else if (Horizontal && !Vertical)
        {
            delta = new Vector2(MathF.Abs(delta.Y) > MathF.Abs(delta.X) ? delta.Y : delta.X, 0);
        }

        var position = Content.AnchoredPosition + (delta * ScrollSensitivity);
        // Elastic is left to overshoot here, and LateUpdate springs it back.
        if (MovementType == MovementType.Clamped)
        {
            position += CalculateOffset(position - Content.AnchoredPosition);
        }

        SetContentPosition(position);
        UpdateBounds();
    }

    protected override void OnDisable()
    {
        // Clearing both keeps a drag or glide from resuming when the component is enabled again.
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (Content is not { IsDestroyed: false })
        {
            return;
        }

        // Layout runs first so that the bounds, the offset and the scrollbars below see this
        // frame's sizes.
        LayoutRebuilder.RunIfDirty();
        UpdateBounds();
        var dt = Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        // A zero time step would divide by zero in the speed sample, so movement is skipped while
        // change reporting still runs.
        if (dt > 0)
        {
            if (!IsDragging && (offset != Vector2.Zero || Velocity != Vector2.Zero))
            {
                Glide(dt, offset);
            }

            if (IsDragging && Inertia)
            {
                var fresh = (Content.AnchoredPosition - previousPosition) / dt;
                // Blends towards the latest speed to smooth jitter: a 0.02 second frame takes 20%
                // of the new sample, and frames of 0.1 seconds or more take it whole. The result
                // is the glide speed on release.
                Velocity = Vector2.Lerp(Velocity, fresh, MathF.Min(1f, dt * 10));
            }
        }

        if (!hasPrevious || viewBounds != previousView || contentBounds != previousContent || Content.AnchoredPosition != previousPosition)
        {
            UpdateScrollbars(offset);
            if (hasPrevious)
            {
                // Scrollbars are already up to date when listeners run.
                OnValueChanged.Invoke(NormalizedPosition);
            }

            previousView = viewBounds;
            previousContent = contentBounds;
            previousPosition = Content.AnchoredPosition;
            hasPrevious = true;
        }
    }

    private void Glide(float dt, Vector2 offset)
    {
        var position = Content!.AnchoredPosition;
        var velocity = Velocity;
        for (var axis = 0; axis < 2; axis++)
        {
            var speed = Axes.Get(velocity, axis);
            var axisOffset = Axes.Get(offset, axis);
            var current = Axes.Get(position, axis);
            // Stretched content springs back even with Inertia off, because this case is tested
            // first.
            if (MovementType == MovementType.Elastic && axisOffset != 0)
            {
                // The target is the edge itself, and the current speed feeds the spring, so a
                // fling past the end slows and returns smoothly.
                var next = Mathf.SmoothDamp(current, current + axisOffset, ref speed, Elasticity, dt);
                position = Axes.With(position, axis, next);
                speed = MathF.Abs(speed) < 1 ? 0 : speed;
            }
            else if (Inertia)
            {
                // The power of dt makes the decay independent of frame rate: at 0.135, a speed of
                // 1000 falls to about 367 after half a second. Speeds under 1 unit per second are
                // cut to zero so the glide ends.
                speed *= MathF.Pow(DecelerationRate, dt);
                speed = MathF.Abs(speed) < 1 ? 0 : speed;
                position = Axes.With(position, axis, current + (speed * dt));
            }
            else
            {
                speed = 0;
            }

            velocity = Axes.With(velocity, axis, speed);
        }

        Velocity = velocity;
        if (MovementType == MovementType.Clamped)
        {
            UpdateBounds();
            // Pulls the step back to the edge before it is applied, so clamped content does not
            // show past its end.
            position += CalculateOffset(position - Content.AnchoredPosition);
        }

        SetContentPosition(position);
    }

    private void SetContentPosition(Vector2 position)
    {
        var content = Content!;
        var current = content.AnchoredPosition;
        // A locked axis keeps its current value, whatever the callers computed for it.
        var next = new Vector2(Horizontal ? position.X : current.X, Vertical ? position.Y : current.Y);
        if (next != current)
        {
            content.AnchoredPosition = next;
            UpdateBounds();
        }
    }

    private void UpdateScrollbars(Vector2 offset)
    {
        if (horizontalScrollbar is not null)
        {
            // Overshoot shortens the handle: a view of 100 over content of 400 gives 0.25, or 0.2
            // while stretched by 20. Empty content fills the track.
            horizontalScrollbar.Size = contentBounds.Width > 0
                ? Mathf.Clamp01((viewBounds.Width - MathF.Abs(offset.X)) / contentBounds.Width) : 1;
            // Setting it silently keeps the bar's listener from moving the content in reply.
            horizontalScrollbar.SetValueWithoutNotify(HorizontalNormalizedPosition);
        }

        if (verticalScrollbar is not null)
        {
            verticalScrollbar.Size = contentBounds.Height > 0
                ? Mathf.Clamp01((viewBounds.Height - MathF.Abs(offset.Y)) / contentBounds.Height) : 1;
            verticalScrollbar.SetValueWithoutNotify(VerticalNormalizedPosition);
        }
    }

    private void SetHorizontalFromBar(float value) => SetNormalized(value, 0);

    private void SetVerticalFromBar(float value) => SetNormalized(value, 1);

    /// <summary>Swaps the bar's listener; returns false so that the next frame shows the new bar.</summary>
    private static bool Hook(ref Scrollbar? field, Scrollbar? value, Action<float> listener)
    {
        // The old bar is released first, so it can no longer move this content.
        field?.OnValueChanged.RemoveListener(listener);
        field = value;
        field?.OnValueChanged.AddListener(listener);
        return false;
    }
}
