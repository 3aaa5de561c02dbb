using System.Numerics;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Kit;

/// <summary>
/// Keeps a piece pinned at its parent's middle standing on the same line of a covering backdrop (figures
/// on the quay) when a window taller than the design grows the backdrop; the piece keeps its own size.
/// A wider window keeps the design's height, and the piece its place.
/// </summary>
public sealed class CoverAnchor : Behaviour
{
    private float foot;

    // The line it stands on, its bottom, as the design places it from the parent's middle.
    protected override void Awake() => foot = Object.Rect.AnchoredPosition.Y - (Object.Rect.SizeDelta.Y * Object.Rect.Pivot.Y);

    /// <summary>How far a line at that height from the middle moves in a parent that tall.</summary>
    public static float Scale(float parentHeight) => MathF.Max(1f, parentHeight / Engine.Rendering.Canvas.DesignSize.Y);

    protected override void LateUpdate()
    {
        if (Object.Parent?.Transform is not RectTransform parent || parent.Size.Y <= 0f)
        {
            return;
        }

        var rect = Object.Rect;
        var y = (foot * Scale(parent.Size.Y)) + (rect.SizeDelta.Y * rect.Pivot.Y);
        if (MathF.Abs(rect.AnchoredPosition.Y - y) > 0.1f)
        {
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);
        }
    }
}
