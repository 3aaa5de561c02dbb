using System.Numerics;
using Tornaby.Engine.Core;

namespace Tornaby.Engine.Layout;

/// <summary>
/// Places the active children of its object. A disabled group leaves its children where they are (a
/// recycler can still read its padding and spacing); children that are inactive or ignore layout are
/// skipped. Positions count from the top left, as a page reads.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    private readonly float[] totalMin = new float[2];
    private readonly float[] totalPreferred = new float[2];
    private readonly float[] totalFlexible = new float[2];
    private Padding padding;
    private TextAlign childAlignment = TextAlign.TopLeft;

    public Padding Padding
    {
        get => padding;
        set => Set(ref padding, value);
    }

    /// <summary>Where the children sit when they take less room than the group has.</summary>
    public TextAlign ChildAlignment
    {
        get => childAlignment;
        set => Set(ref childAlignment, value);
    }

    /// <summary>The children laid out in the last pass, in order.</summary>
    protected List<RectTransform> RectChildren { get; } = [];

    internal float TotalMin(int axis) => totalMin[axis];

    internal float TotalPreferred(int axis) => totalPreferred[axis];

    internal float TotalFlexible(int axis) => totalFlexible[axis];

    /// <summary>Measures the children along an axis, after they measured themselves.</summary>
    internal void CalculateInput(int axis)
    {
        if (axis == 0)
        {
            CollectChildren();
        }

        Calculate(axis);
    }

    /// <summary>Places the children along an axis within the group's current size.</summary>
    internal abstract void SetLayout(int axis);

    protected abstract void Calculate(int axis);

    protected void SetTotals(int axis, float min, float preferred, float flexible)
    {
        totalMin[axis] = min;
        totalPreferred[axis] = preferred;
        totalFlexible[axis] = flexible;
    }

    /// <summary>0 start, 0.5 middle, 1 end of the axis (x: left to right, y: top to bottom).</summary>
    protected float AlignmentOnAxis(int axis)
    {
        var index = (int)childAlignment;
        return axis == 0 ? index % 3 * 0.5f : index / 3 * 0.5f;
    }

    /// <summary>Where children that need <paramref name="requiredSpaceWithoutPadding"/> start, after alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + (axis == 0 ? padding.Horizontal : padding.Vertical);
        var available = Axes.Get(Rect.Size, axis);
        var surplus = available - required;
        return (axis == 0 ? padding.Left : padding.Top) + (surplus * AlignmentOnAxis(axis));
    }

    /// <summary>Puts a child <paramref name="position"/> from the group's top-left corner, optionally sizing it.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float? size = null)
    {
        var current = child.Size;
        var length = size ?? Axes.Get(current, axis);
        child.AnchorMin = child.AnchorMax = new Vector2(0, 1);
        child.SizeDelta = Axes.With(current, axis, length);

        var pivot = Axes.Get(child.Pivot, axis);
        var anchored = axis == 0 ? position + (length * pivot) : -position - (length * (1 - pivot));
        child.AnchoredPosition = Axes.With(child.AnchoredPosition, axis, anchored);
    }

    protected void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            World.LayoutDirty = true;
        }
    }

    protected override void OnEnable() => World.LayoutDirty = true;

    protected override void OnDisable() => World.LayoutDirty = true;

    private void CollectChildren()
    {
        RectChildren.Clear();
        var children = Object.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveInHierarchy && children[i].Transform is RectTransform rect && !LayoutUtility.Ignores(rect))
            {
                RectChildren.Add(rect);
            }
        }
    }
}
