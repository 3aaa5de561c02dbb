using System.Numerics;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;

namespace Tornaby.Engine.Sprites;

/// <summary>
/// Draws a sprite at its object, its pivot on the object's origin, sized by the sprite's pixels per unit.
/// The final colour is <see cref="Color"/> times the figure's <see cref="Renderer.Tint"/> times enclosing
/// alpha groups; <see cref="Flash"/> blends towards <see cref="FlashColor"/> for hits.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    // Clips swap sprite renderers' pictures as they do images'.
    static SpriteRenderer() => ClipBindings.RegisterSprite<SpriteRenderer>(static (renderer, sprite) => renderer.Sprite = sprite);

    public Sprite? Sprite { get; set; }

    /// <summary>The renderer's own colour, apart from the tint a figure hands down.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the picture about its pivot (the object's children are not mirrored).</summary>
    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>0 draws the picture as it is; 1 brightens it to near <see cref="FlashColor"/>, its ink still showing.</summary>
    public float Flash { get; set; }

    public Color FlashColor { get; set; } = Color.White;

    public bool Grey { get; set; }

    /// <summary>The sprite's rectangle in local units, y up.</summary>
    public Rect LocalBounds
    {
        get
        {
            if (Sprite is null)
            {
                return default;
            }

            var size = Sprite.Size / Sprite.PixelsPerUnit;
            var pivot = Sprite.Pivot;
            var x = FlipX ? -(1f - pivot.X) * size.X : -pivot.X * size.X;
            var y = FlipY ? -(1f - pivot.Y) * size.Y : -pivot.Y * size.Y;
            return new Rect(x, y, size.X, size.Y);
        }
    }

    public override void Draw(DrawContext context)
    {
        if (Sprite is null)
        {
            return;
        }

        var color = Color * Tint;
        var alpha = color.A * context.Alpha;
        if (alpha <= 0f)
        {
            return;
        }

        var size = Sprite.Size / Sprite.PixelsPerUnit;
        var pivot = Sprite.Pivot;
        var destination = DrawContext.ToCanvas(new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y));
        var canvas = context.Canvas;
        var flipped = FlipX || FlipY;
        if (flipped)
        {
            canvas.Save();
            canvas.Scale(FlipX ? -1f : 1f, FlipY ? -1f : 1f);
        }

        Sprite.Draw(canvas, destination, SpritePaint.For(color.WithAlpha(alpha), Flash, FlashColor, Grey), context.PixelScale);
        if (flipped)
        {
            canvas.Restore();
        }
    }

    /// <summary>Whether a world point falls on the painted picture (or its rectangle, for raster sprites).</summary>
    public bool Covers(Vector2 world)
    {
        if (Sprite is null)
        {
            return false;
        }

        var local = Transform.InverseTransformPoint(world);
        var bounds = LocalBounds;
        if (!bounds.Contains(local))
        {
            return false;
        }

        if (Sprite is not SvgSprite svg)
        {
            return true;
        }

        var fx = (local.X - bounds.X) / bounds.Width;
        var fy = (bounds.YMax - local.Y) / bounds.Height;
        if (FlipX)
        {
            fx = 1f - fx;
        }

        if (FlipY)
        {
            fy = 1f - fy;
        }

        return svg.Covers(new Vector2(fx * svg.Size.X, fy * svg.Size.Y));
    }
}
