/*
 * Maps a 0..1 value to a handle's place in its track and back. Presses and drags go through
 * FollowPointer, which turns the pointer's place into a value; Set then clamps it, redraws the
 * handle and raises the event if the visible value changed. Drawing works through the handle's
 * anchors, as fractions of its parent, so the handle follows the track's size without further
 * updates.
 */
using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.Maths;

namespace Tornaby.Engine.UI.Widgets;

/// <summary>
/// A handle in a track: <see cref="Size"/> is the visible fraction, <see cref="Value"/> 0..1 where the
/// handle sits. Scroll views drive it and follow it.
/// </summary>
public class Scrollbar : Selectable, IBeginDragHandler, IDragHandler, IInitializePotentialDragHandler
{
    /// <summary>
    /// Kept unsnapped; the Value getter applies the steps on reading, so changing the step count
    /// loses no precision.
    /// </summary>
    private float value;
    private float size = 0.2f;
    private int numberOfSteps;
    private SliderDirection direction;
    private RectTransform? handleRect;
    /// <summary>
    /// Distance from the handle's centre to the grabbed point, set on press and used for the rest
    /// of the drag.
    /// </summary>
    private Vector2 grabOffset;

    public RectTransform? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            UpdateVisuals();
        }
    }

    public SliderDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            UpdateVisuals();
        }
    }

    public float Value
    {
        get => Stepped(value);
        set => Set(value, notify: true);
    }

    /// <summary>The handle's length as a fraction of the track.</summary>
    public float Size
    {
        get => size;
        set
        {
            size = Mathf.Clamp01(value);
            UpdateVisuals();
        }
    }

    /// <summary>0 or 1 moves freely; more snaps the value to that many positions.</summary>
    public int NumberOfSteps
    {
        get => numberOfSteps;
        set
        {
            numberOfSteps = value;
            Set(this.value, notify: true);
        }
    }

    public UiEvent<float> OnValueChanged { get; } = new();

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (!IsInteractable() || handleRect is null)
        {
            return;
        }

        // Pressing the handle keeps the grab point; pressing the track centres the handle there.
        grabOffset = RectUtility.ContainsScreenPoint(handleRect, data.Position)
            ? RectUtility.ScreenToLocal(handleRect, data.Position) - handleRect.LocalRect.Center
            : Vector2.Zero;
        // Zero means the track was pressed, or the handle exactly at its centre, where following
        // the pointer leaves an unstepped handle in place.
        if (grabOffset == Vector2.Zero)
        {
            FollowPointer(data.Position);
        }
    }

    public void OnInitializePotentialDrag(PointerEventData data)
    {
    }

    public void OnBeginDrag(PointerEventData data)
    {
    }

    public void OnDrag(PointerEventData data)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            FollowPointer(data.Position);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void FollowPointer(Vector2 screenPoint)
    {
        if (handleRect?.ParentRect is not { } track)
        {
            return;
        }

        var axis = direction.Axis();
        var local = RectUtility.ScreenToLocal(track, screenPoint) - grabOffset;
        var bounds = track.LocalRect;
        var trackLength = Axes.Get(bounds.Size, axis);
        var remaining = trackLength * (1 - size);
        // A handle as long as its track has nowhere to go, and the division below would fail.
        if (remaining <= 0)
        {
            return;
        }

        // The pointer marks the handle's centre, so half its length is taken off. On a track of
        // 200 with size 0.2, a pointer 100 along gives 100 - 20 = 80 of 160 free units, or 0.5.
        var handleStart = Axes.Get(local, axis) - Axes.Get(bounds.Min, axis) - (trackLength * size / 2);
        var t = Mathf.Clamp01(handleStart / remaining);
        Value = direction.Reversed() ? 1 - t : t;
    }

    /// <summary>
    /// With 5 steps the positions are 0, 0.25, 0.5, 0.75 and 1; a raw 0.6 becomes 2.4, rounds to 2
    /// and reads as 0.5.
    /// </summary>
    private float Stepped(float raw) =>
        numberOfSteps > 1 ? MathF.Round(raw * (numberOfSteps - 1), MidpointRounding.ToEven) / (numberOfSteps - 1) : raw;

    private void Set(float input, bool notify)
    {
        // Old and new are compared after snapping, so dragging within one step raises no event.
        var old = Value;
        // NaN would pass through a clamp and spoil the anchors, so it becomes 0.
        value = float.IsNaN(input) ? 0 : Mathf.Clamp01(input);
        var now = Value;
        UpdateVisuals();
        if (notify && now != old)
        {
            OnValueChanged.Invoke(now);
        }
    }

    private void UpdateVisuals()
    {
        if (handleRect is null)
        {
            return;
        }

        var axis = direction.Axis();
        var v = Value;
        // Only the part of the track not covered by the handle is travel: value 0.5 with size 0.2
        // starts at 0.4 and ends at 0.6. Reversed directions measure from the other end.
        var start = direction.Reversed() ? (1 - v) * (1 - size) : v * (1 - size);
        // Across the scrolling axis the anchors stay at 0 and 1, so the handle spans the track's
        // thickness.
        handleRect.AnchorMin = Axes.With(Vector2.Zero, axis, start);
        handleRect.AnchorMax = Axes.With(Vector2.One, axis, start + size);
    }
}
