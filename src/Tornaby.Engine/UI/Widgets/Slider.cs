/*
 * Turns a press or drag into a number within a range and draws that number by moving anchors.
 * Pointer input goes through FollowPointer, which works out a fraction of the track and hands it
 * to NormalizedValue; that scales it into the range and, like every other write to the value, ends
 * in Set. Set bounds and stores the number, redraws through UpdateVisuals, then raises
 * OnValueChanged if asked. The rect and direction setters only redraw.
 */
using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.Maths;

namespace Tornaby.Engine.UI.Widgets;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, set by pressing or dragging along it.
/// The fill grows from the start (a filled image fills, any other rect stretches); the handle follows the value.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float value;
    private float minValue;
    private float maxValue = 1f;
    private bool wholeNumbers;
    private SliderDirection direction;
    private RectTransform? fillRect;
    private RectTransform? handleRect;

    public RectTransform? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            UpdateVisuals();
        }
    }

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

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Set(this.value, notify: true);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            // Passes the current value through Set again so that it fits the new range: with the
            // value at 8, lowering this to 5 stores 5 and raises OnValueChanged.
            Set(this.value, notify: true);
        }
    }

    /// <summary>Rounds the value to whole numbers (half to even).</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, notify: true);
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float NormalizedValue
    {
        get => Mathf.Approximately(minValue, maxValue) ? 0f : Mathf.InverseLerp(minValue, maxValue, value);
        set => Value = Mathf.Lerp(minValue, maxValue, value);
    }

    public UiEvent<float> OnValueChanged { get; } = new();

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (IsInteractable())
        {
            FollowPointer(data.Position);
        }
    }

    public void OnDrag(PointerEventData data)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            FollowPointer(data.Position);
        }
    }

    public void OnInitializePotentialDrag(PointerEventData data)
    {
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void FollowPointer(Vector2 screenPoint)
    {
        // Anchors are fractions of the parent, so the pointer is measured against the parent of
        // the moving rect; with no such rect or no parent, the slider's own rect serves.
        var area = (handleRect ?? fillRect)?.ParentRect ?? Rect;
        var local = RectUtility.ScreenToLocal(area, screenPoint);
        var bounds = area.LocalRect;
        var axis = direction.Axis();
        var t = Mathf.InverseLerp(Axes.Get(bounds.Min, axis), Axes.Get(bounds.Max, axis), Axes.Get(local, axis));
        // Mirrors the fraction for reversed directions: RightToLeft pressed a quarter of the way
        // from the left gives 0.75, and UpdateVisuals mirrors that back to draw the handle at
        // 0.25.
        NormalizedValue = direction.Reversed() ? 1 - t : t;
    }

    private void Set(float input, bool notify)
    {
        // Math.Clamp throws when its lower bound exceeds its upper, so the ends are sorted first
        // and MinValue may stand above MaxValue. NaN would pass through the clamp, so it becomes
        // minValue.
        var clamped = float.IsNaN(input) ? minValue : Math.Clamp(input, MathF.Min(minValue, maxValue), MathF.Max(minValue, maxValue));
        if (wholeNumbers)
        {
            clamped = MathF.Round(clamped, MidpointRounding.ToEven);
        }

        if (clamped == value)
        {
            return;
        }

        value = clamped;
        // Drawn before the event, so listeners find both the new value and the new anchors in
        // place.
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void UpdateVisuals()
    {
        var axis = direction.Axis();
        var reversed = direction.Reversed();
        var t = NormalizedValue;
        if (fillRect is not null)
        {
            // Anchors from 0 to 1 cover the parent, which a filled image keeps; other rects have
            // one end moved along the axis. At 0.3 the far anchor becomes 0.3 or, when reversed,
            // the near one becomes 0.7.
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (fillRect.Object.GetComponent<Image>() is { Type: ImageType.Filled } image)
            {
                image.FillAmount = t;
            }
            else if (reversed)
            {
                min = Axes.With(min, axis, 1 - t);
            }
            else
            {
                max = Axes.With(max, axis, t);
            }

            fillRect.AnchorMin = min;
            fillRect.AnchorMax = max;
        }

        if (handleRect is not null)
        {
            var at = reversed ? 1 - t : t;
            handleRect.AnchorMin = Axes.With(Vector2.Zero, axis, at);
            handleRect.AnchorMax = Axes.With(Vector2.One, axis, at);
        }
    }
}
