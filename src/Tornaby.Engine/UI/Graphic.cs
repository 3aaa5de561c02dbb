using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;

namespace Tornaby.Engine.UI;

/// <summary>
/// Something an interface draws inside its rect transform: images, text, shapes, figures.
/// Drawn in tree order within its canvas; a later sibling covers an earlier one.
/// </summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplied into <see cref="Color"/> when drawn; buttons tint their states here so the colour stays the caller's.</summary>
    public Color TintColor { get; set; } = Color.White;

    /// <summary>Whether pointer rays stop at it. Decorative pieces turn this off.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Draws in greyscale (the disabled look).</summary>
    public bool Grey { get; set; }

    /// <summary>Draws in the object's local space; <paramref name="rect"/> is its local rect, y up.</summary>
    public abstract void Draw(DrawContext context, Rect rect);

    /// <summary>
    /// Everything but its rect, colour, tint and grey that changes the graphic's pixels, folded into one number;
    /// null while it cannot tell (it changes by itself, or a picture it shows is still being made). A tree kept as
    /// one picture (<see cref="HeldTree"/>) is drawn live while any graphic under it cannot tell its look.
    /// </summary>
    public virtual long? Look => null;

    /// <summary>Whether a screen point (pixels, y up) falls on it; graphics with holes may narrow this.</summary>
    public virtual bool HitTest(Vector2 screenPoint)
    {
        if (Object.Transform is not RectTransform rect)
        {
            return false;
        }

        var canvas = GetComponentInParent<Canvas>();
        var world = canvas is null ? screenPoint : canvas.ScreenToWorld(screenPoint);
        var local = rect.InverseTransformPoint(world);
        return rect.LocalRect.Contains(local);
    }
}
