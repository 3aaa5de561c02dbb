/*
 * Measures the content against the viewport and converts between content position and scroll
 * fractions. UpdateBounds puts both rectangles into the viewport's local space, and the other
 * methods work from the two fields it fills, so it has to run after a move and before a read. The
 * fraction getters and setters of the class go through GetNormalized and SetNormalized, while
 * dragging, wheel and glide use CalculateOffset to learn how far the content has left the edges.
 */
using System.Numerics;
using Tornaby.Engine.Layout;

namespace Tornaby.Engine.UI.Widgets;

/// <summary>The content's bounds in the viewport, how far it overshoots, and positions as fractions.</summary>
public sealed partial class ScrollRect
{
    private float GetNormalized(int axis)
    {
        UpdateBounds();
        var hidden = Axes.Get(contentBounds.Size, axis) - Axes.Get(viewBounds.Size, axis);
        var viewMin = Axes.Get(viewBounds.Min, axis);
        var contentMin = Axes.Get(contentBounds.Min, axis);
        if (hidden <= 0.001f)
        {
            // With nothing hidden there is no range to divide by, so the answer snaps to one end.
            return viewMin > contentMin + 0.001f ? 1 : 0;
        }

        // With a view of 0..100 and content of -50..250, 200 units are hidden and the result is 50
        // / 200 = 0.25.
        return (viewMin - contentMin) / hidden;
    }

    private void SetNormalized(float value, int axis)
    {
        if (Content is not { IsDestroyed: false })
        {
            return;
        }

        // Pending layout could still change the content's size, which would make the hidden length
        // below stale.
        LayoutRebuilder.RunIfDirty();
        UpdateBounds();
        var hidden = Axes.Get(contentBounds.Size, axis) - Axes.Get(viewBounds.Size, axis);
        var wantedMin = Axes.Get(viewBounds.Min, axis) - (value * hidden);
        // Shifts the anchored position by the distance the content's lower edge must travel, so
        // anchors and pivot need no separate handling.
        var anchored = Axes.Get(Content.AnchoredPosition, axis) + wantedMin - Axes.Get(contentBounds.Min, axis);
        if (MathF.Abs(Axes.Get(Content.AnchoredPosition, axis) - anchored) > 0.01f)
        {
            Content.AnchoredPosition = Axes.With(Content.AnchoredPosition, axis, anchored);
            // Stops the glide on this axis only, so it cannot carry the content off the requested
            // position.
            Velocity = Axes.With(Velocity, axis, 0);
            UpdateBounds();
        }
    }

    private void UpdateBounds()
    {
        var view = ViewRect;
        viewBounds = view.LocalRect;
        if (Content is not { IsDestroyed: false })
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
        // Content 60 high in a view of 100 with pivot Y 1 grows by 40 downwards only, so it rests
        // against the top.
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

        contentBounds = Tornaby.Engine.Maths.Rect.FromMinMax(min, max);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must come back to cover the view.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == MovementType.Unrestricted)
        {
            return offset;
        }

        // Takes a proposed move as delta, so callers can test a position before applying it.
        // Content starting 20 right of the view's left edge gives an offset of -20.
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

    /// <summary>
    /// Resistance that grows with the pull and stays below the view's size: 100 units of stretch in
    /// a view of 100 show as about 35.5. The sign follows the stretch.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - (1 / ((MathF.Abs(overStretching) * 0.55f / viewSize) + 1))) * viewSize * MathF.Sign(overStretching);
}
