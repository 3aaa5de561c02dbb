using System.Numerics;

namespace Tornaby.Engine;

/// <summary>
/// Moves its content inside a viewport (put a <see cref="Mask"/> on the viewport to clip it) by drag and
/// wheel, gliding on after release and springing back past the ends. Normalized positions run 0..1:
/// horizontal 0 shows the left end, vertical 1 shows the top.
/// </summary>
public sealed class ScrollRect : Behaviour,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Rect viewBounds;
    private Rect contentBounds;
    private Rect previousView;
    private Rect previousContent;
    private Vector2 previousPosition;
    private Vector2 pointerStart;
    private Vector2 contentStart;
    private Scrollbar? horizontalScrollbar;
    private Scrollbar? verticalScrollbar;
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

    public void OnInitializePotentialDrag(PointerEventData data) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData data)
    {
        if (!IsActiveAndEnabled || Content is null)
        {
            return;
        }

        var moved = data.Position - data.PressPosition;
        var across = (Horizontal && !Vertical && MathF.Abs(moved.Y) > MathF.Abs(moved.X))
            || (Vertical && !Horizontal && MathF.Abs(moved.X) > MathF.Abs(moved.Y));
        if (ForwardCrossDrags && across)
        {
            EventSystem.ForwardDrag(data, Object);
            if (data.PointerDrag is not null)
            {
                return;
            }

            data.PointerDrag = Object;
        }

        UpdateBounds();
        pointerStart = RectUtility.ScreenToLocal(ViewRect, data.PressPosition);
        contentStart = Content.AnchoredPosition;
        IsDragging = true;
    }

    public void OnDrag(PointerEventData data)
    {
        if (!IsDragging || Content is null || !IsActiveAndEnabled)
        {
            return;
        }

        UpdateBounds();
        var cursor = RectUtility.ScreenToLocal(ViewRect, data.Position);
        var position = contentStart + (cursor - pointerStart);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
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
        if (!IsActiveAndEnabled || Content is null)
        {
            return;
        }

        UpdateBounds();

        // Wheel up looks further up (or further left in a row): the content moves down (or right).
        var delta = new Vector2(data.ScrollDelta.X, -data.ScrollDelta.Y);
        if (Vertical && !Horizontal)
        {
            delta = new Vector2(0, MathF.Abs(delta.X) > MathF.Abs(delta.Y) ? delta.X : delta.Y);
        }
        else if (Horizontal && !Vertical)
        {
            delta = new Vector2(MathF.Abs(delta.Y) > MathF.Abs(delta.X) ? delta.Y : delta.X, 0);
        }

        var position = Content.AnchoredPosition + (delta * ScrollSensitivity);
        if (MovementType == MovementType.Clamped)
        {
            position += CalculateOffset(position - Content.AnchoredPosition);
        }

        SetContentPosition(position);
        UpdateBounds();
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (Content is null)
        {
            return;
        }

        LayoutRebuilder.RunIfDirty();
        UpdateBounds();
        var dt = Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        if (dt > 0)
        {
            if (!IsDragging && (offset != Vector2.Zero || Velocity != Vector2.Zero))
            {
                Glide(dt, offset);
            }

            if (IsDragging && Inertia)
            {
                var fresh = (Content.AnchoredPosition - previousPosition) / dt;
                Velocity = Vector2.Lerp(Velocity, fresh, MathF.Min(1f, dt * 10));
            }
        }

        if (!hasPrevious || viewBounds != previousView || contentBounds != previousContent || Content.AnchoredPosition != previousPosition)
        {
            UpdateScrollbars(offset);
            if (hasPrevious)
            {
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
            if (MovementType == MovementType.Elastic && axisOffset != 0)
            {
                var next = Mathf.SmoothDamp(current, current + axisOffset, ref speed, Elasticity, dt);
                position = Axes.With(position, axis, next);
                speed = MathF.Abs(speed) < 1 ? 0 : speed;
            }
            else if (Inertia)
            {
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
            position += CalculateOffset(position - Content.AnchoredPosition);
        }

        SetContentPosition(position);
    }

    private void SetContentPosition(Vector2 position)
    {
        var content = Content!;
        var current = content.AnchoredPosition;
        var next = new Vector2(Horizontal ? position.X : current.X, Vertical ? position.Y : current.Y);
        if (next != current)
        {
            content.AnchoredPosition = next;
            UpdateBounds();
        }
    }

    private float GetNormalized(int axis)
    {
        UpdateBounds();
        var hidden = Axes.Get(contentBounds.Size, axis) - Axes.Get(viewBounds.Size, axis);
        var viewMin = Axes.Get(viewBounds.Min, axis);
        var contentMin = Axes.Get(contentBounds.Min, axis);
        if (hidden <= 0.001f)
        {
            return viewMin > contentMin + 0.001f ? 1 : 0;
        }

        return (viewMin - contentMin) / hidden;
    }

    private void SetNormalized(float value, int axis)
    {
        if (Content is null)
        {
            return;
        }

        LayoutRebuilder.RunIfDirty();
        UpdateBounds();
        var hidden = Axes.Get(contentBounds.Size, axis) - Axes.Get(viewBounds.Size, axis);
        var wantedMin = Axes.Get(viewBounds.Min, axis) - (value * hidden);
        var anchored = Axes.Get(Content.AnchoredPosition, axis) + wantedMin - Axes.Get(contentBounds.Min, axis);
        if (MathF.Abs(Axes.Get(Content.AnchoredPosition, axis) - anchored) > 0.01f)
        {
            Content.AnchoredPosition = Axes.With(Content.AnchoredPosition, axis, anchored);
            Velocity = Axes.With(Velocity, axis, 0);
            UpdateBounds();
        }
    }

    private void UpdateBounds()
    {
        var view = ViewRect;
        viewBounds = view.LocalRect;
        if (Content is null)
        {
            contentBounds = default;
            return;
        }

        var local = Content.LocalRect;
        var matrix = Content.LocalToWorld * view.WorldToLocal;
        var a = Vector2.Transform(local.Min, matrix);
        var b = Vector2.Transform(local.Max, matrix);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);

        // Content smaller than the view counts as the view's size, placed by its pivot.
        var excess = viewBounds.Size - (max - min);
        var pivot = Content.Pivot;
        if (excess.X > 0)
        {
            min.X -= excess.X * pivot.X;
            max.X += excess.X * (1 - pivot.X);
        }

        if (excess.Y > 0)
        {
            min.Y -= excess.Y * pivot.Y;
            max.Y += excess.Y * (1 - pivot.Y);
        }

        contentBounds = Tornaby.Engine.Rect.FromMinMax(min, max);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must come back to cover the view.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == MovementType.Unrestricted)
        {
            return offset;
        }

        var min = contentBounds.Min + delta;
        var max = contentBounds.Max + delta;
        if (Horizontal)
        {
            if (min.X > viewBounds.XMin)
            {
                offset.X = viewBounds.XMin - min.X;
            }
            else if (max.X < viewBounds.XMax)
            {
                offset.X = viewBounds.XMax - max.X;
            }
        }

        if (Vertical)
        {
            if (max.Y < viewBounds.YMax)
            {
                offset.Y = viewBounds.YMax - max.Y;
            }
            else if (min.Y > viewBounds.YMin)
            {
                offset.Y = viewBounds.YMin - min.Y;
            }
        }

        return offset;
    }

    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - (1 / ((MathF.Abs(overStretching) * 0.55f / viewSize) + 1))) * viewSize * MathF.Sign(overStretching);

    private void UpdateScrollbars(Vector2 offset)
    {
        if (horizontalScrollbar is not null)
        {
            horizontalScrollbar.Size = contentBounds.Width > 0
                ? Mathf.Clamp01((viewBounds.Width - MathF.Abs(offset.X)) / contentBounds.Width) : 1;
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
        field?.OnValueChanged.RemoveListener(listener);
        field = value;
        field?.OnValueChanged.AddListener(listener);
        return false;
    }
}
