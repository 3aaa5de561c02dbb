using System.Numerics;
using SkiaSharp;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Kit;

/// <summary>
/// Vector art drawn through a raster cache: the picture is rasterised once for each size it is shown at.
/// One picture is often shown at several sizes in the same frame (a chest on its slot and on the battle
/// button, an icon that breathes), so a few sizes are kept and the one used longest ago gives way.
/// </summary>
public sealed class ArtSprite : Sprite
{
    public const int CachedSizes = 4;

    private readonly SKPicture picture;
    private readonly Entry[] cache = new Entry[CachedSizes];
    private long uses;
    private long drawnFrame;

    public ArtSprite(SKPicture picture) => this.picture = picture;

    /// <summary>Rasterisations this sprite has done so far.</summary>
    public int RasterCount { get; private set; }

    public override Vector2 Size => new(picture.CullRect.Width, picture.CullRect.Height);

    public override void Draw(SKCanvas canvas, SKRect destination, SKPaint paint, float pixelScale)
    {
        var size = new SKSizeI(
            Math.Max(1, (int)MathF.Ceiling(destination.Width * pixelScale)),
            Math.Max(1, (int)MathF.Ceiling(destination.Height * pixelScale)));
        drawnFrame = Time.FrameCount;
        canvas.DrawImage(RasterOf(size), destination, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);
    }

    /// <summary>Drops the cached rasters when nothing drew the sprite in the last <paramref name="frames"/> frames.</summary>
    public void ReleaseRastersIdleFor(long frames)
    {
        if (Time.FrameCount - drawnFrame >= frames)
        {
            ReleaseRasters();
        }
    }

    /// <summary>Drops every cached raster (the picture stays); the next draw rasterises again.</summary>
    public void ReleaseRasters()
    {
        for (var i = 0; i < cache.Length; i++)
        {
            cache[i].Image?.Dispose();
            cache[i] = default;
        }
    }

    private SKImage RasterOf(SKSizeI size)
    {
        uses++;
        var oldest = 0;
        for (var i = 0; i < cache.Length; i++)
        {
            if (cache[i].Image is { } image && cache[i].Size == size)
            {
                cache[i].LastUse = uses;
                return image;
            }

            if (cache[i].LastUse < cache[oldest].LastUse)
            {
                oldest = i;
            }
        }

        cache[oldest].Image?.Dispose();
        var raster = Rasterise(size);
        cache[oldest] = new Entry { Image = raster, Size = size, LastUse = uses };
        return raster;
    }

    private SKImage Rasterise(SKSizeI size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        var bounds = picture.CullRect;
        canvas.Scale(size.Width / bounds.Width, size.Height / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        RasterCount++;
        return surface.Snapshot();
    }

    private struct Entry
    {
        public SKImage? Image;
        public SKSizeI Size;
        public long LastUse;
    }
}
