/*
 * Draws a sprite centred and scaled until it covers the rect, then clips it to that rect; with no
 * sprite, or one lacking a positive size, a plain ink rectangle is painted instead.
 */
using SkiaSharp;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Kit.Draw;

/// <summary>A picture that covers its whole rect at its own proportions, cropping what overflows.</summary>
public sealed class CoverImage : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <inheritdoc/>
    public override long? Look => Sprite is { Settled: false } ? null : Sprite?.Id ?? 0L;

    public override void Draw(DrawContext context, Rect rect)
    {
        var box = DrawContext.ToCanvas(rect);
        if (Sprite is not { Size: { X: > 0, Y: > 0 } size })
        {
            context.Canvas.DrawRect(box, Ink.Fill(context, Theme.Ink));
            return;
        }

        // Taking the larger ratio leaves no gap: a 200 by 100 sprite in a 100 by 100 box gets
        // max(0.5, 1) = 1, and 50 units are cropped on each side.
        var scale = MathF.Max(box.Width / size.X, box.Height / size.Y);
        var w = size.X * scale;
        var h = size.Y * scale;
        var destination = SKRect.Create(box.MidX - (w / 2), box.MidY - (h / 2), w, h);
        var canvas = context.Canvas;
        canvas.Save();
        canvas.ClipRect(box);
        Sprite.Draw(canvas, destination, Paints.Picture(context.Tint(Color), Grey), context.PixelScale);
        canvas.Restore();
    }
}
