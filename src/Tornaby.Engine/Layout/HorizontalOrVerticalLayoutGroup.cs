/*
 * Lays children out in a line, with IsVertical choosing the direction. Calculate adds up what the
 * children ask for on one axis and stores it through SetTotals; SetLayout for that axis reads
 * those totals back, so it must run afterwards. Both get each child's sizes from GetChildSizes,
 * which keeps measuring and placing in agreement. Along the line children share the room, while
 * across it each is sized and aligned on its own.
 */
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;

namespace Tornaby.Engine.Layout;

/// <summary>
/// Places children in a row or a column with spacing. A controlled size is set between the child's
/// minimum and preferred size as the room allows, plus a share of what is left by flexibility; force
/// expand counts every child as at least flexible 1.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float spacing;
    private bool childControlWidth = true;
    private bool childControlHeight = true;
    private bool childForceExpandWidth = true;
    private bool childForceExpandHeight = true;
    private bool reverseArrangement;

    public float Spacing { get => spacing; set => Set(ref spacing, value); }

    public bool ChildControlWidth { get => childControlWidth; set => Set(ref childControlWidth, value); }

    public bool ChildControlHeight { get => childControlHeight; set => Set(ref childControlHeight, value); }

    public bool ChildForceExpandWidth { get => childForceExpandWidth; set => Set(ref childForceExpandWidth, value); }

    public bool ChildForceExpandHeight { get => childForceExpandHeight; set => Set(ref childForceExpandHeight, value); }

    /// <summary>Lays the last child first.</summary>
    public bool ReverseArrangement { get => reverseArrangement; set => Set(ref reverseArrangement, value); }

    protected abstract bool IsVertical { get; }

    protected override void Calculate(int axis)
    {
        var combinedPadding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        // True when the axis runs across the line: height for a row, width for a column.
        var alongOtherAxis = IsVertical ^ (axis == 1);
        var totalMin = combinedPadding;
        var totalPreferred = combinedPadding;
        var totalFlexible = 0f;
        var count = RectChildren.Count;
        for (var i = 0; i < count; i++)
        {
            GetChildSizes(RectChildren[i], axis, out var min, out var preferred, out var flexible);
            if (alongOtherAxis)
            {
                // Across the line the largest child decides. Starting from the padding makes an
                // empty group ask for just that.
                totalMin = MathF.Max(min + combinedPadding, totalMin);
                totalPreferred = MathF.Max(preferred + combinedPadding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + spacing;
                totalPreferred += preferred + spacing;
                totalFlexible += flexible;
            }
        }

        if (!alongOtherAxis && count > 0)
        {
            // The loop added a gap after every child, and the last has none: three children of 50
            // with spacing 10 come to 180 - 10 = 170 plus padding.
            totalMin -= spacing;
            totalPreferred -= spacing;
        }

        SetTotals(axis, totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible);
    }

    internal override void SetLayout(int axis)
    {
        var size = Axes.Get(Rect.Size, axis);
        var controlSize = axis == 0 ? childControlWidth : childControlHeight;
        var alignment = AlignmentOnAxis(axis);
        var alongOtherAxis = IsVertical ^ (axis == 1);
        var count = RectChildren.Count;
        if (alongOtherAxis)
        {
            var innerSize = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            for (var i = 0; i < count; i++)
            {
                var child = RectChildren[i];
                GetChildSizes(child, axis, out var min, out var preferred, out var flexible);
                // A child that is not flexible stops at its preferred size, while a flexible one
                // fills the inner size: with 200 inside, minimum 50 and preferred 120, they get
                // 120 and 200.
                var required = Math.Clamp(innerSize, min, flexible > 0 ? size : preferred);
                var start = GetStartOffset(axis, required);
                if (controlSize)
                {
                    SetChildAlongAxis(child, axis, start, required);
                }
                else
                {
                    // The child keeps its own size and is aligned within its slot: a slot of 120,
                    // a child of 80 and alignment 0.5 shift it by 20.
                    var offsetInCell = (required - Axes.Get(child.Size, axis)) * alignment;
                    SetChildAlongAxis(child, axis, start + offsetInCell);
                }
            }

            return;
        }

        var position = axis == 0 ? Padding.Left : Padding.Top;
        var flexibleMultiplier = 0f;
        var totalMin = TotalMin(axis);
        var totalPreferred = TotalPreferred(axis);
        var totalFlexible = TotalFlexible(axis);
        var surplus = size - totalPreferred;
        if (surplus > 0)
        {
            if (totalFlexible == 0)
            {
                // Nobody takes the spare room, so the whole line is aligned instead. The totals
                // include padding, which is taken off to pass the content size alone.
                position = GetStartOffset(axis, totalPreferred - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            }
            else
            {
                // Spare room per unit of flexibility: 60 left over and a total of 3 give 20, so a
                // child with flexible 2 grows by 40.
                flexibleMultiplier = surplus / totalFlexible;
            }
        }

        // How far children get from minimum to preferred: totals of 100 and 200 in a size of 150
        // give 0.5. Equal totals give 0, which avoids dividing by zero.
        var minToPreferred = totalMin != totalPreferred ? Mathf.Clamp01((size - totalMin) / (totalPreferred - totalMin)) : 0f;
        for (var n = 0; n < count; n++)
        {
            var child = RectChildren[reverseArrangement ? count - 1 - n : n];
            GetChildSizes(child, axis, out var min, out var preferred, out var flexible);
            // A child with minimum 20 and preferred 60 at 0.5 gets 40. The flexible part is zero
            // unless the size exceeds the preferred total, so children grow beyond preferred only
            // once all preferred sizes are met.
            var childSize = Mathf.LerpUnclamped(min, preferred, minToPreferred) + (flexible * flexibleMultiplier);
            if (controlSize)
            {
                SetChildAlongAxis(child, axis, position, childSize);
            }
            else
            {
                var offsetInCell = (childSize - Axes.Get(child.Size, axis)) * alignment;
                SetChildAlongAxis(child, axis, position + offsetInCell);
            }

            // Moves on by the slot, not by the child's own size, so a child whose size is not
            // controlled does not shift the ones after it.
            position += childSize + spacing;
        }
    }

    private void GetChildSizes(RectTransform child, int axis, out float min, out float preferred, out float flexible)
    {
        var controlSize = axis == 0 ? childControlWidth : childControlHeight;
        var forceExpand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        if (controlSize)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            // A size that is not controlled is taken as it stands, with minimum equal to
            // preferred, so the slot never shrinks below the child.
            min = preferred = Axes.Get(child.Size, axis);
            flexible = 0;
        }

        if (forceExpand)
        {
            // Raises 0 to 1 but leaves 3 at 3. An uncontrolled child then gets a larger slot while
            // its own size stays the same.
            flexible = MathF.Max(flexible, 1);
        }
    }
}
