/*
 * Paints a fixed placeholder, a magenta block with dark border and diagonals, through one shared
 * instance that restyles its two static paints on every draw.
 */
using System.Numerics;
using SkiaSharp;
using Tornaby.Engine.Rendering;

namespace Tornaby.Engine.Sprites;

/// <summary>The stand-in for a picture that is not there: a magenta and black check with a cross, hard to miss.</summary>
public sealed class MissingSprite : Sprite
{
    private static readonly SKPaint Magenta = new() { Color = new SKColor(255, 0, 220), IsAntialias = true };
    private static readonly SKPaint Ink = new()
    {
        Color = new SKColor(20, 0, 20),
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = 8,
    };

    private MissingSprite()
    {
        Name = "missing";
    }

    public static MissingSprite Instance { get; } = new();

    public override Vector2 Size => new(64, 64);

    public override void Draw(SKCanvas canvas, SKRect destination, SKPaint paint, float pixelScale)
    {
        // Takes only the alpha of the caller's paint; its colour and filters have no effect here.
        var fade = paint.Color.Alpha;
        Magenta.Color = Magenta.Color.WithAlpha(fade);
        Ink.Color = Ink.Color.WithAlpha(fade);
        // An eighth of the shorter side, at least 1: 64 by 64 gives 8, 4 by 40 gives 1, not 0.5.
        Ink.StrokeWidth = MathF.Max(1f, MathF.Min(destination.Width, destination.Height) / 8f);
        canvas.DrawRect(destination, Magenta);
        // The stroke straddles the edge, so half its width falls outside the destination.
        canvas.DrawRect(destination, Ink);
        canvas.DrawLine(destination.Left, destination.Top, destination.Right, destination.Bottom, Ink);
        canvas.DrawLine(destination.Right, destination.Top, destination.Left, destination.Bottom, Ink);
    }
}
