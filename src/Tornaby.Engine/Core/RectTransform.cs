using System.Numerics;
using Tornaby.Engine.Layout;

namespace Tornaby.Engine.Core;

/// <summary>
/// The placement of an interface object inside its parent's rectangle: anchors (fractions of the
/// parent), a pivot (fraction of itself), an anchored position (pivot from the anchor point) and a
/// size delta (size beyond the anchors' span). Units are canvas units, y up.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100, 100);
    private long sizeAt = -1;
    private Vector2 size;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set
        {
            if (anchoredPosition == value)
            {
                return;
            }

            anchoredPosition = value;
            Moved();

            // Layout reads sizes, never places: a move matters to it only under a group that places its children.
            if (Object.Parent?.GetComponent<LayoutGroup>() is not null)
            {
                World.LayoutDirty = true;
            }
        }
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Change(ref sizeDelta, value);
    }

    /// <summary>Lower-left corner relative to the anchors.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - (sizeDelta * pivot);
        set
        {
            var delta = value - OffsetMin;
            SizeDelta -= delta;
            AnchoredPosition += delta * (Vector2.One - pivot);
        }
    }

    /// <summary>Upper-right corner relative to the anchors.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + (sizeDelta * (Vector2.One - pivot));
        set
        {
            var delta = value - OffsetMax;
            SizeDelta += delta;
            AnchoredPosition += delta * pivot;
        }
    }

    /// <summary>Width and height in its own units.</summary>
    public Vector2 Size
    {
        get
        {
            // Kept while no placement changed, like the world matrix: a deep tree asks its parents' sizes often.
            var now = Placements;
            if (sizeAt != now)
            {
                var parent = ParentRect;
                size = parent is null ? sizeDelta : ((anchorMax - anchorMin) * parent.Size) + sizeDelta;
                sizeAt = now;
            }

            return size;
        }
    }

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public Tornaby.Engine.Maths.Rect LocalRect
    {
        get
        {
            var size = Size;
            return new Tornaby.Engine.Maths.Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The pivot's place in the parent; set through <see cref="AnchoredPosition"/>.</summary>
    public override Vector2 LocalPosition
    {
        get
        {
            var parent = ParentRect;
            if (parent is null)
            {
                return anchoredPosition;
            }

            var parentRect = parent.LocalRect;
            var anchorPivot = Vector2.Lerp(anchorMin, anchorMax, pivot);
            return parentRect.Min + (anchorPivot * parentRect.Size) + anchoredPosition;
        }

        set => AnchoredPosition += value - LocalPosition;
    }

    public RectTransform? ParentRect => Object.Parent?.Transform as RectTransform;

    /// <summary>Stretches to fill the parent with the given margins.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        anchoredPosition = new Vector2(
            (left * (1 - pivot.X)) - (right * pivot.X),
            (bottom * (1 - pivot.Y)) - (top * pivot.Y));
        Moved();
        World.LayoutDirty = true;
    }

    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = ParentRect?.Size ?? Vector2.Zero;
        var span = (anchorMax - anchorMin) * parentSize;
        sizeDelta = axis == Axis.Horizontal
            ? new Vector2(size - span.X, sizeDelta.Y)
            : new Vector2(sizeDelta.X, size - span.Y);
        Moved();
        World.LayoutDirty = true;
    }

    /// <summary>Corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector2[] GetWorldCorners()
    {
        var rect = LocalRect;
        var matrix = LocalToWorld;
        return
        [
            Vector2.Transform(new Vector2(rect.XMin, rect.YMin), matrix),
            Vector2.Transform(new Vector2(rect.XMin, rect.YMax), matrix),
            Vector2.Transform(new Vector2(rect.XMax, rect.YMax), matrix),
            Vector2.Transform(new Vector2(rect.XMax, rect.YMin), matrix),
        ];
    }

    /// <summary>The bounding rectangle in world space.</summary>
    public Tornaby.Engine.Maths.Rect WorldRect
    {
        get
        {
            var corners = GetWorldCorners();
            var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
            var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
            return Tornaby.Engine.Maths.Rect.FromMinMax(min, max);
        }
    }

    private static void Change(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            Moved();
            World.LayoutDirty = true;
        }
    }
}
