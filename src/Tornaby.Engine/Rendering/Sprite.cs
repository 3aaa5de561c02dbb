using System.Numerics;
using SkiaSharp;

namespace Tornaby.Engine.Rendering;

/// <summary>
/// A picture to draw: a raster image (or a part of one) or vector art. <see cref="Size"/> is its
/// natural size in pixels; <see cref="Pivot"/> is where its origin sits, as fractions from bottom left.
/// </summary>
public abstract class Sprite
{
    private static long made;
    private SKImage? raster;
    private float rasterScale;

    /// <summary>A number no other sprite made in this run has, for telling a graphic's look.</summary>
    public long Id { get; } = Interlocked.Increment(ref made);

    /// <summary>
    /// Whether what it draws now is what it keeps drawing: false while the raster of the size asked for is still
    /// being made (another stands in) or when the picture changes by itself (a camera's).
    /// </summary>
    public virtual bool Settled => true;

    public string Name { get; init; } = "";

    public abstract Vector2 Size { get; }

    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>Pixels per world unit when drawn by a sprite renderer.</summary>
    public float PixelsPerUnit { get; init; } = 100f;

    /// <summary>Draws the whole picture into <paramref name="destination"/> (canvas units, y down).</summary>
    public abstract void Draw(SKCanvas canvas, SKRect destination, SKPaint paint, float pixelScale);

    /// <summary>
    /// A raster of the picture at least <paramref name="pixelsPerSpritePixel"/> times its natural size, and
    /// the rectangle of it that holds the whole picture; for batched drawing (particles).
    /// </summary>
    public virtual SKImage RasterFor(float pixelsPerSpritePixel, out SKRect source)
    {
        var scale = MathF.Max(pixelsPerSpritePixel, 1f / 64f);
        if (raster is null || scale > rasterScale * 1.01f)
        {
            var w = Math.Max(1, (int)MathF.Ceiling(Size.X * scale));
            var h = Math.Max(1, (int)MathF.Ceiling(Size.Y * scale));
            using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
            surface.Canvas.Clear(SKColors.Transparent);
            using var paint = new SKPaint { IsAntialias = true };
            Draw(surface.Canvas, SKRect.Create(0, 0, Size.X * scale, Size.Y * scale), paint, 1f);
            raster?.Dispose();
            raster = surface.Snapshot();
            rasterScale = scale;
        }

        source = SKRect.Create(0, 0, Size.X * rasterScale, Size.Y * rasterScale);
        return raster;
    }

    public override string ToString() => Name;
}
