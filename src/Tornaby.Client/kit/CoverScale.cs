using System.Numerics;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Kit;

/// <summary>
/// Scales its rect about its middle as a backdrop's <see cref="CoverImage"/> scales its picture, so
/// what stands on a spot of the picture (the sea, the quay) stays on it at any window shape.
/// </summary>
public sealed class CoverScale : Behaviour
{
    /// <summary>The scale that covers a parent of that size with a rect of this size, cropping what overflows.</summary>
    public static float For(Vector2 parent, Vector2 own) =>
        own.X <= 0f || own.Y <= 0f || parent.X <= 0f || parent.Y <= 0f ? 1f : MathF.Max(parent.X / own.X, parent.Y / own.Y);

    protected override void LateUpdate()
    {
        if (Object.Parent?.Transform is not RectTransform parent)
        {
            return;
        }

        var scale = For(parent.Size, Object.Rect.SizeDelta);
        if (MathF.Abs(Transform.LocalScale.X - scale) > 0.0005f)
        {
            Transform.LocalScale = new Vector2(scale, scale);
        }
    }
}
